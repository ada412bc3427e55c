namespace Pellwick.Game;

/// <summary>Schedules a week of reminder notifications when the app goes to the background and cancels them when it returns.</summary>
public class LocalNotificationManager : SingeltonBase<LocalNotificationManager>
{
    /// <summary>Not read.</summary>
    public List<string> levelsNotificationDetails = [];

    /// <summary>The product name, read at start; title of every reminder.</summary>
    public string gameName = "";

    /// <summary>A reminder line the game does not use.</summary>
    public string NotificationDetail() => "Time to prank the neighbor";
}
