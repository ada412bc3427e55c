using System.Collections;

namespace Pellwick.Game;

/// <summary>The blinking alert message of the overlay.</summary>
public class AlertIndicator : GameBehaviour
{
    /// <summary>The alert message.</summary>
    public GameObject msg = null!;

    /// <summary>The alert sound, active while the alert shows.</summary>
    public GameObject AlertSOund = null!;

    /// <summary>Seconds between two blinks of the message.</summary>
    public const float BlinkSeconds = 0.5f;

    [NotCopied] private Coroutine? blink;

    /// <summary>Sounds the alert and starts the message blinking; a second call restarts the blink rather than
    /// running two that would toggle the message back and forth in the same frame.</summary>
    public void ShowAlert()
    {
        AlertSOund?.SetActive(true);
        StopCoroutine(blink);
        blink = StartCoroutine(StartIndicator());
    }

    public void StopAlert()
    {
        AlertSOund?.SetActive(false);
        StopCoroutine(blink);
        blink = null;
        msg?.SetActive(false);
    }

    /// <summary>The blink: toggles the message at once and then every 0.5 s, without end.</summary>
    public IEnumerator StartIndicator()
    {
        var wait = new WaitForSeconds(BlinkSeconds);
        while (true)
        {
            if (msg != null) msg.SetActive(!msg.ActiveSelf);
            yield return wait;
        }
    }
}
