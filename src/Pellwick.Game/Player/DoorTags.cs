namespace Pellwick.Game;

/// <summary>Tags by which the door components know each other's volumes.</summary>
internal static class DoorTags
{
    /// <summary>The volume-bearing object of a door; it carries a <see cref="DoorManual"/> or an <see cref="OpenDoor"/>.</summary>
    public const string Door = "leftDoor";
}
