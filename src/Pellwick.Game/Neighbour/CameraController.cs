namespace Pellwick.Game;

/// <summary>Free-flying camera driven by keyboard axes, used outside normal play.</summary>
public class CameraController : GameBehaviour
{
}
