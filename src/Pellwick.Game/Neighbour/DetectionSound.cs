namespace Pellwick.Game;

/// <summary>Plays the one-shot detection sting when the player comes into sight.</summary>
public class DetectionSound : GameBehaviour
{
}
