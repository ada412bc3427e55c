namespace Pellwick.Game;

/// <summary>Schedules a week of reminder notifications when the app goes to the background and cancels them when it returns.</summary>
public class LocalNotificationManager : SingeltonBase<LocalNotificationManager>
{
}
