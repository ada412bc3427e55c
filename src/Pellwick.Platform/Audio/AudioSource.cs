namespace Pellwick.Platform;

/// <summary>Plays audio clips from its object's position.</summary>
public sealed class AudioSource : Behaviour
{
}
