namespace Pellwick.Platform;

/// <summary>The small-icon symbols a local notification can carry.</summary>
public enum NotificationSymbol
{
    Bell = 0,
    Clock = 1,
    Event = 2,
    Heart = 3,
    Message = 4,
    Star = 5,
}
