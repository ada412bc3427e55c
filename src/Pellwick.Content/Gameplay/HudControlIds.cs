namespace Pellwick.Content;

/// <summary>Ids of the HUD's controls for the desktop's key bindings (a <c>ControlBinding</c> beside each
/// button). The host binds a default key to each.</summary>
public static class HudControlIds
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
