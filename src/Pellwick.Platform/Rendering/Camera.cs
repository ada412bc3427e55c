namespace Pellwick.Platform;

/// <summary>Draws the world from its object's pose into a viewport rectangle.</summary>
public sealed class Camera : Behaviour
{
}
