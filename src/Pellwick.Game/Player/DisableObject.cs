namespace Pellwick.Game;

/// <summary>Hides its object a while after it becomes active.</summary>
public class DisableObject : GameBehaviour
{
    /// <summary>Seconds before the object hides.</summary>
    public float time = 3f;

    protected override void OnEnable() => Invoke(nameof(Disable), time);

    /// <summary>Scheduled by name: deactivates the own object.</summary>
    public void Disable() => GameObject.SetActive(false);
}
