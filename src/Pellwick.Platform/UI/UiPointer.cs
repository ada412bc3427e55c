using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The pointer as UI handlers see it; one instance is reused for every notice.</summary>
public sealed class UiPointer
{
    /// <summary>Window pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Motion since the last notice, window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The top-most UI object under the pointer now, if any.</summary>
    public GameObject? Over { get; internal set; }

    /// <summary>On release: the press ended over the object that took it (a click), rather than elsewhere.</summary>
    public bool ReleasedOverPress { get; internal set; }

    /// <summary>On release: the press was taken away (a drag began elsewhere, the pointer was locked) rather than ended by the player.</summary>
    public bool Cancelled { get; internal set; }
}
