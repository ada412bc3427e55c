namespace Pellwick.Platform;

/// <summary>A replay file that cannot be played: damaged, or written by a newer game.</summary>
public sealed class InputTapeException(string message) : Exception(message);
