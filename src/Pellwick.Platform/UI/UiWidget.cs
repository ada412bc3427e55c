namespace Pellwick.Platform;

/// <summary>An interactive UI part the UI system drives once per frame in real time (buttons, scroll views, touch widgets).</summary>
public abstract class UiWidget : Behaviour
{
    /// <summary>The element's layout; added when the object has none yet.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Regions (scroll views, touch areas) take the pointer over their whole rectangle without a graphic.</summary>
    internal virtual bool CatchesPointer => false;

    /// <summary>Called after pointer routing with the unscaled frame time, so UI keeps moving while the game is paused.</summary>
    internal virtual void Tick(UiSystem ui, float realDeltaSeconds) { }
}
