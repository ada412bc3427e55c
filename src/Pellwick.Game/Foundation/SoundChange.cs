namespace Pellwick.Game;

/// <summary>One-shot entrance trigger of the house: arms the matching exit trigger.</summary>
public class SoundChange : GameBehaviour
{
}
