namespace Pellwick.Game;

/// <summary>Thin wrappers over the local-notification service that the game does not call.</summary>
public static class LocalPushNotificationHandler
{
}
