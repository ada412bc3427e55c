namespace Pellwick.Platform;

/// <summary>An on-screen stick giving Horizontal and Vertical axes.</summary>
public sealed class MovementJoystick : Behaviour
{
}
