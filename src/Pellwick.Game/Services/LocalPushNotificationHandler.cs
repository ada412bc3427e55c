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

    /// <summary>Large icon of the custom notifications.</summary>
    public const string CustomLargeIcon = "app_icon";

    internal static bool missingServiceReported;

    /// <summary>Schedules a notification with the app icon as its large icon.</summary>
    public static void DefaultNotification(TimeSpan delay, string title, string message, Color smallIconColor, NotificationIcon smallIcon) =>
        Service()?.Send(new LocalNotification
        {
            Delay = delay,
            Title = title,
            Message = message,
            SmallIcon = (NotificationSymbol)(int)smallIcon,
            SmallIconColor = smallIconColor,
            LargeIcon = LocalNotification.AppIcon,
        });

    /// <summary>Schedules a fully described notification with a random id; the sound, vibration, light, icon and colour arguments are ignored.</summary>
    public static void ScheduleCustom(TimeSpan delay, string title, string message, bool sound, bool vibrate, bool lights, NotificationIcon smallIcon, Color smallIconColor) =>
        Service()?.Send(new LocalNotification
        {
            Id = World.Current.Random.Range(0, int.MaxValue),
            Delay = delay,
            Title = title,
            Message = message,
            Ticker = message,
            Sound = true,
            Vibrate = true,
            Lights = true,
            SmallIcon = NotificationSymbol.Heart,
            SmallIconColor = new Color(0f, 0.5f, 0f),
            LargeIcon = CustomLargeIcon,
        });

    /// <summary>Removes every notification this app scheduled.</summary>
    public static void CancelAll() => Service()?.CancelAll();

    private static INotificationService? Service()
    {
        var service = World.Current.Services.Find<INotificationService>();
        if (service == null && !missingServiceReported)
        {
            missingServiceReported = true;
            Pellwick.Platform.Log.Warning("notifications: no notification service is registered; reminders are not scheduled");
        }
        return service;
    }
}
