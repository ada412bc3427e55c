namespace Pellwick.Game;

/// <summary>Opens a key-locked double door with its key.</summary>
public class UnlockDoor : GameBehaviour
{
}
