namespace Pellwick.Game;

/// <summary>Enables an object's animation when its own object becomes active.</summary>
public class EnableAnimator : GameBehaviour
{
    /// <summary>Carries the animation controller to enable.</summary>
    public GameObject Object = null!;

    protected override void OnEnable()
    {
        var animator = Object?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}
