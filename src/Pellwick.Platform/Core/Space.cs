namespace Pellwick.Platform;

/// <summary>Whether a rotation or translation is in world axes or the object's own axes.</summary>
public enum Space { World, Self }
