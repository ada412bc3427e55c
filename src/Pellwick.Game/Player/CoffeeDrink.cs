namespace Pellwick.Game;

/// <summary>The coffee cup whose tap wins the mission.</summary>
public class CoffeeDrink : GameBehaviour
{
    /// <summary>The player must stand at most this far from the cup.</summary>
    public const float ReachMetres = 3f;

    protected override void OnPointerDown()
    {
        var player = GameObject.FindWithTag(Constant.TAG.PLAYER);
        if (player == null || Vector3.Distance(player.Transform.Position, Transform.Position) > ReachMetres || !(Time.TimeScale > 0f)) return;
        Transform.Translate(-Transform.Forward, Space.Self);
        Time.TimeScale = 0f;
        SceneLookup.Hud()?.ShowLevelWin();
    }
}
