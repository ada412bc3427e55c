namespace Pellwick.Game;

/// <summary>Double door that swings open for the neighbour and through the player's door buttons.</summary>
public class OpenDoor : GameBehaviour
{
}
