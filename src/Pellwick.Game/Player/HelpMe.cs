namespace Pellwick.Game;

/// <summary>A voice calling for help every 25 seconds.</summary>
public class HelpMe : GameBehaviour
{
    public AudioSource helpMe = null!;

    /// <summary>Set when the component starts; the calls repeat while it stays set.</summary>
    public bool isEnable;
}
