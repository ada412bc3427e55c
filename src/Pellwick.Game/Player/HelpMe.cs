using System.Collections;

namespace Pellwick.Game;

/// <summary>A voice calling for help every 25 seconds.</summary>
public class HelpMe : GameBehaviour
{
    /// <summary>Seconds between two calls.</summary>
    public const float CallInterval = 25f;

    public AudioSource helpMe = null!;

    /// <summary>Set when the component starts; the calls repeat while it stays set.</summary>
    public bool isEnable;

    private static readonly WaitForSeconds callWait = new(CallInterval);

    protected override void Start()
    {
        isEnable = true;
        StartCoroutine(CallForHelp());
    }

    private IEnumerator CallForHelp()
    {
        while (isEnable)
        {
            yield return callWait;
            helpMe?.Play();
        }
    }
}
