using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the HUD object: what its door and key buttons do. At a double door they go through the player's
/// <see cref="DetectionScript"/> (which holds the mission wins of those doors); anywhere else they are the HUD's
/// own single-door buttons.</summary>
public sealed class DoorButtonRouter : GameBehaviour
{
    /// <summary>The double door whose volume the player's camera is in now; null when in none.</summary>
    [NotCopied] public DoubleDoorPrompt? CurrentDoubleDoor;

    public HUD Hud => GetComponent<HUD>()!;

    public void Open()
    {
        var detection = CurrentDoubleDoor != null ? World.FindObjectOfType<DetectionScript>() : null;
        if (CurrentDoubleDoor == null || detection == null)
        {
            Hud.OpenDoor();
            return;
        }
        detection.doorObject = CurrentDoubleDoor.GameObject;
        detection.OpenDoor();
        CurrentDoubleDoor.Refresh();
    }

    public void Close()
    {
        var detection = CurrentDoubleDoor != null ? World.FindObjectOfType<DetectionScript>() : null;
        if (CurrentDoubleDoor == null || detection == null)
        {
            Hud.CloseDoor();
            return;
        }
        detection.doorObject = CurrentDoubleDoor.GameObject;
        detection.CloseDoor();
        CurrentDoubleDoor.Refresh();
    }

    /// <summary>A key door of the level content whose volume holds the player's camera now (it showed the key
    /// button); null when in none.</summary>
    [NotCopied] public KeyDoorPrompt? CurrentKeyDoor;

    /// <summary>The key button: the key door the player stands at, else the key door nearest the player (the one
    /// whose volume showed the button).</summary>
    public void Unlock()
    {
        if (CurrentKeyDoor != null && !CurrentKeyDoor.IsDestroyed)
        {
            CurrentKeyDoor.Unlock();
            return;
        }
        var player = GameObject.FindWithTag(Constant.TAG.PLAYER);
        if (player == null) return;
        UnlockDoor? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var door in World.FindObjectsOfType<UnlockDoor>())
        {
            float d = Vector3.DistanceSquared(door.Transform.Position, player.Transform.Position);
            if (d < best) { best = d; nearest = door; }
        }
        nearest?.OpenKeyDoor();
    }
}
