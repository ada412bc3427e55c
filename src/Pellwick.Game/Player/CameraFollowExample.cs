namespace Pellwick.Game;

/// <summary>The player's look controller on the player camera.</summary>
public class CameraFollowExample : GameBehaviour
{
}
