namespace Pellwick.Platform;

/// <summary>Marks its object on the minimap while its <see cref="Active"/> flag is set and the object is active.</summary>
public sealed class MinimapMarker : Behaviour
{
    [NotCopied] private Sprite? resolved;
    [NotCopied] private string? resolvedName;

    /// <summary>The flag game code switches; the object must be active as well for the marker to show.</summary>
    public bool Active { get; set; } = true;

    /// <summary>A <see cref="SpriteFactory"/> name.</summary>
    public string Icon { get; set; } = "shape/circle";

    public Color Color { get; set; } = Color.Yellow;

    /// <summary>Icon size in canvas units.</summary>
    public float Size { get; set; } = 18f;

    public bool IsShown => Active && enabledInWorld;

    internal Sprite ResolveIcon(World world)
    {
        if (resolved == null || !ReferenceEquals(resolvedName, Icon))
        {
            resolvedName = Icon;
            resolved = SpriteFactory.Get(world, Icon);
        }
        return resolved;
    }

    protected internal override void OnBecameLive() => UiSystem.For(World).AddMarker(this);

    protected internal override void OnStoppedBeingLive() => World.GetSystem<UiSystem>()?.RemoveMarker(this);
}
