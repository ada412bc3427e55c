namespace Pellwick.Game;

/// <summary>Opens the key-locked double door of mission 4 with its key.</summary>
public class unlockDoor4 : GameBehaviour
{
}
