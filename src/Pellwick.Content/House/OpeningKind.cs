namespace Pellwick.Content;

/// <summary>What fills a hole in a wall.</summary>
public enum OpeningKind
{
    /// <summary>An open doorway without a door.</summary>
    Arch,
    /// <summary>A single door worked by the player's door buttons and opening by itself for the neighbour.</summary>
    ManualDoor,
    /// <summary>A double door that swings for the neighbour and for the player's double-door buttons.</summary>
    DoubleDoor,
    /// <summary>A double door that stays shut until a key opens it.</summary>
    LockedDoor,
    Window,
}
