namespace Pellwick.Game;

/// <summary>Writes the door records to the persistent store as JSON and reads them back.</summary>
public class JsonController : GameBehaviour
{
    protected override void Start()
    {
        WriteJson();
        ReadJson();
    }

    /// <summary>Appends two records and stores the whole list under "DOORS_PLAYER_USED".</summary>
    public void WriteJson()
    {
        var list = DoorDataBase.doorModel ??= [];
        list.Add(new DoorModel { id = 1, isLock = true, isTrapPlace = true });
        list.Add(new DoorModel { id = 2, isLock = true, isTrapPlace = false });
        string json = Json.Serialize(list);
        Log.Debug(json);
        PreferenceManager.SetPlayerUsedDoor(json);
    }

    /// <summary>Parses the stored list, makes it the process-wide list and returns it. Stored text that is missing or
    /// not a list of door records reads as an empty list.</summary>
    public List<DoorModel> ReadJson()
    {
        string stored = PreferenceManager.GetPlayerUsedDoor();
        List<DoorModel> list = [];
        if (!string.IsNullOrEmpty(stored))
        {
            if (Json.TryDeserialize<List<DoorModel>>(stored, out var read, out var error) && read != null) list = read;
            else Log.Warning($"stored door records are not readable ({error ?? "no list"}); starting with none");
        }
        list.RemoveAll(static m => m == null);
        DoorDataBase.doorModel = list;
        foreach (var model in list) Log.Debug($"{model.id} {model.isLock} {model.isTrapPlace}");
        return list;
    }
}
