namespace Pellwick.Game;

/// <summary>One door record of the door-usage list, stored as JSON.</summary>
[Serializable]
public class DoorModel
{
}
