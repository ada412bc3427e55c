namespace Pellwick.Platform;

/// <summary>One reminder to show on this computer after <see cref="Delay"/>.</summary>
public sealed record LocalNotification
{
    /// <summary>The large icon of notifications sent "with the app icon".</summary>
    public const string AppIcon = "app_icon";

    public int Id { get; init; }
    public TimeSpan Delay { get; init; }
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public string Ticker { get; init; } = "";
    public bool Sound { get; init; } = true;
    public bool Vibrate { get; init; } = true;
    public bool Lights { get; init; } = true;
    public NotificationSymbol SmallIcon { get; init; } = NotificationSymbol.Bell;
    public Color SmallIconColor { get; init; } = Color.White;
    public string LargeIcon { get; init; } = AppIcon;
}
