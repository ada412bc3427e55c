namespace Pellwick.Game;

/// <summary>Opens the basement door once.</summary>
public class OpenDoorBasement : GameBehaviour
{
}
