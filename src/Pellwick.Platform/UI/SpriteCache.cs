namespace Pellwick.Platform;

/// <summary>The sprites a world has asked for by name, made once each; unknown names are reported once.</summary>
internal sealed class SpriteCache
{
    public readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    public Sprite? Missing;
}
