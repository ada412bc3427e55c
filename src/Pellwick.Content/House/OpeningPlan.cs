namespace Pellwick.Content;

/// <summary>A door or window centred at (X, Z) on a wall of its storey.</summary>
public sealed record OpeningPlan(string Name, int Storey, OpeningKind Kind, float X, float Z, float Width)
{
    public float Height { get; init; } = 2.2f;

    /// <summary>Height of a window's sill above the storey floor.</summary>
    public float Sill { get; init; }

    /// <summary>Extra tag for the door object (the basement door's "KeyUnlockBasement"); doors are "leftDoor" otherwise.</summary>
    public string? Tag { get; init; }

    /// <summary>The door swings to the wall's negative side (−x or −z) instead of the positive one: doors open
    /// into the room they lead to, not across the corridor one walks along.</summary>
    public bool SwingsNegative { get; init; }

    public bool IsDoor => Kind != OpeningKind.Window;
}
