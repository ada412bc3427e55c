namespace Pellwick.Game;

/// <summary>Starts the skateboard fall's animation.</summary>
public class EnableThings : GameBehaviour
{
    /// <summary>Enables the animation controller on the own object.</summary>
    public void SkateFallEvent()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}
