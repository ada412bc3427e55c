namespace Pellwick.Game;

/// <summary>One door record of the door-usage list, stored as JSON.</summary>
[Serializable]
public class DoorModel
{
    public int id;

    public bool isLock;

    public bool isTrapPlace;
}
