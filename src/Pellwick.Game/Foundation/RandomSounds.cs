namespace Pellwick.Game;

/// <summary>Drops a random patrol sound at its spot from time to time while the target is away.</summary>
public class RandomSounds : GameBehaviour
{
}
