namespace Pellwick.Platform;

/// <summary>Opens a character's mouth from the loudness of the voice clip it plays.</summary>
public sealed class LipSyncPlayer : Behaviour
{
}
