using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the survival layer: the house's double doors it locks while it plays (the secret chamber) and the
/// ones its keys open (the chamber and the basement). When the layer's copy goes they are put back as the house
/// built them, shut and locked as authored, so a retry finds them as a fresh load does.</summary>
public sealed class HouseDoorsInPlay : GameBehaviour
{
    /// <summary>Doors locked while the layer plays, until their key opens them.</summary>
    public OpenDoor[] LockedWhilePlaying = [];

    /// <summary>Every house door the layer may open; each goes back to how it was built.</summary>
    public OpenDoor[] Doors = [];

    [NotCopied] private bool[]? builtLocked;

    protected override void Awake()
    {
        builtLocked = [.. Doors.Select(d => d.isLocked)];
        foreach (var door in LockedWhilePlaying) door.isLocked = true;
    }

    protected override void OnDestroy()
    {
        if (builtLocked == null) return;
        for (int i = 0; i < Doors.Length; i++)
        {
            var door = Doors[i];
            if (door == null || door.IsDestroyed) continue;
            door.ShutAtOnce();
            door.isLocked = builtLocked[i];
        }
    }
}
