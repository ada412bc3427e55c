namespace Pellwick.Game;

/// <summary>Door that opens only when the game manager holds a given key.</summary>
public class OpenDoorByKey : GameBehaviour
{
}
