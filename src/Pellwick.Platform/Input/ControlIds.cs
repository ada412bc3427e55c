namespace Pellwick.Platform;

/// <summary>The on-screen controls that keys are bound to by default. Content tags its buttons with these
/// ids (a <see cref="ControlBinding"/> next to the Button) and the host binds a default key to each; any other
/// id works too once a key is bound to it.</summary>
public static class ControlIds
{
    public const string Run = "run";
    public const string Action = "action";
    public const string Hide = "hide";
    public const string OpenDoor = "door_open";
    public const string CloseDoor = "door_close";
    public const string Pause = "pause";
    public const string Back = "back";
    public const string Next = "next";
    public const string Home = "home";
    public const string Retry = "retry";
    public const string FastForward = "fast_forward";
    public const string Skip = "skip";
}
