namespace Pellwick.Game;

/// <summary>The player's movement controller: joystick input turned into walking and sprinting.</summary>
public class Controller3DExample : GameBehaviour
{
}
