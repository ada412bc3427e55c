namespace Pellwick.Game;

/// <summary>Writes the door records to the persistent store as JSON and reads them back.</summary>
public class JsonController : GameBehaviour
{
    /// <summary>Appends two records and stores the whole list under "DOORS_PLAYER_USED".</summary>
    public void WriteJson() => throw new NotImplementedException();

    /// <summary>Parses the stored list, makes it the process-wide list and returns it.</summary>
    public List<DoorModel> ReadJson() => throw new NotImplementedException();
}
