namespace Pellwick.Game;

/// <summary>Marker component of the tutorial content; it only tags a scene object.</summary>
public class RotateTutorialScript : GameBehaviour
{
}
