namespace Pellwick.Game;

/// <summary>Schedules a week of reminder notifications when the app goes to the background and cancels them when it returns.</summary>
public class LocalNotificationManager : SingeltonBase<LocalNotificationManager>
{
    public const string PrankMessage = "Its time to prank your neighbor !";
    public const string PetMessage = "Neighbor has captured your pet. Save them !";

    /// <summary>Small-icon colour of every reminder.</summary>
    public static readonly Color ReminderColor = new(0f, 0.6f, 1f, 1f);

    /// <summary>Not read.</summary>
    public List<string> levelsNotificationDetails = [];

    /// <summary>The product name, read at start; title of every reminder.</summary>
    public string gameName = "";

    // Set by a pause, cleared by a resume, so ending the game while in the background does not schedule twice.
    [NotCopied] private bool scheduled;

    /// <summary>A reminder line the game does not use.</summary>
    public string NotificationDetail() => "Time to prank the neighbor";

    /// <summary>The message of the reminder <paramref name="day"/> days after the pause (1 to 7).</summary>
    public static string MessageForDay(int day) => day == 2 ? PetMessage : PrankMessage;

    protected override void Start()
    {
        if (!GameObject.IsTemplate) DontDestroyOnLoad(GameObject);
        gameName = Application.ProductName;
        // Coming back to the game after it was ended in the background: the reminders left then are withdrawn.
        LocalPushNotificationHandler.CancelAll();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleWeek();
        else
        {
            LocalPushNotificationHandler.CancelAll();
            scheduled = false;
        }
    }

    protected override void OnApplicationQuit()
    {
        // On the desktop, closing the window is how the game ends; it counts as going to the background for good.
        if (!scheduled) ScheduleWeek();
    }

    private void ScheduleWeek()
    {
        if (string.IsNullOrEmpty(gameName)) gameName = Application.ProductName;
        for (int day = 1; day <= 7; day++)
            LocalPushNotificationHandler.DefaultNotification(TimeSpan.FromDays(day), gameName, MessageForDay(day), ReminderColor,
                LocalPushNotificationHandler.NotificationIcon.Message);
        scheduled = true;
    }
}
