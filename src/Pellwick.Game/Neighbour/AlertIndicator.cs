using System.Collections;

namespace Pellwick.Game;

/// <summary>The blinking alert message of the overlay.</summary>
public class AlertIndicator : GameBehaviour
{
    /// <summary>The alert message.</summary>
    public GameObject msg = null!;

    /// <summary>The alert sound, active while the alert shows.</summary>
    public GameObject AlertSOund = null!;

    public void ShowAlert() => throw new NotImplementedException();

    public void StopAlert() => throw new NotImplementedException();

    /// <summary>The blink: toggles the message at once and then every 0.5 s, without end.</summary>
    public IEnumerator StartIndicator() => throw new NotImplementedException();
}
