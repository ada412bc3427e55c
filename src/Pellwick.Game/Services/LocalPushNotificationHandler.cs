namespace Pellwick.Game;

/// <summary>Thin wrappers over the local-notification service that the game does not call.</summary>
public static class LocalPushNotificationHandler
{
    /// <summary>Small-icon symbols offered by the notification service.</summary>
    public enum NotificationIcon
    {
        Bell = 0,
        Clock = 1,
        Event = 2,
        Heart = 3,
        Message = 4,
        Star = 5,
    }

    /// <summary>Schedules a notification with the app icon as its large icon.</summary>
    public static void DefaultNotification(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon) => throw new NotImplementedException();

    /// <summary>Schedules a fully described notification with a random id; the sound, vibration, light, icon and colour arguments are ignored.</summary>
    public static void ScheduleCustom(TimeSpan delay, string title, string message, bool sound, bool vibrate, bool lights, NotificationIcon smallIcon, Color smallIconColor) => throw new NotImplementedException();

    /// <summary>Removes every notification this app scheduled.</summary>
    public static void CancelAll() => throw new NotImplementedException();
}
