namespace Pellwick.Platform;

/// <summary>Hears the world's sources; lives on the main camera.</summary>
public sealed class AudioListener : Behaviour
{
}
