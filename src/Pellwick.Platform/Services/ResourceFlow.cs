namespace Pellwick.Platform;

/// <summary>Whether a resource event gave the player something (Source) or took it (Sink).</summary>
public enum ResourceFlow { Source, Sink }
