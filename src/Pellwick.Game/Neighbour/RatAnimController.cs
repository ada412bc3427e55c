namespace Pellwick.Game;

/// <summary>Trigger volume of the rat prank: a rat running into it stops.</summary>
public class RatAnimController : GameBehaviour
{
    /// <summary>Tag of the rats.</summary>
    public const string RatTag = "rat";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RatTag)) return;
        RatsMovements.AnimatorOf(other.GameObject)?.SetInteger(RatsMovements.StateParameter, RatsMovements.Idle);
    }
}
