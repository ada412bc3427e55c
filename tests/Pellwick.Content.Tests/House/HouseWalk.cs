using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Walks the gameplay scene's player from the street to a point along the navigation mesh.</summary>
internal static class HouseWalk
{
    public const int MaxFrames = 60 * 40;

    /// <summary>Every door left the way its opening leaves it: a single door's blocker and wing collider off and
    /// the wing swung; a double door's wings swung a quarter turn each way.</summary>
    public static void OpenEveryDoor(HouseObjects house)
    {
        foreach (var door in house.Doors.Values)
        {
            var manual = door.GetComponent<DoorManual>();
            if (manual != null)
            {
                manual.doorCollider.Enabled = false;
                manual.doorPivot!.GetComponent<Collider>()!.Enabled = false;
                manual.doorPivot.Transform.LocalEulerAngles = manual.doorPivotOpenValue;
                manual.isOpen = true;
            }
            var pair = door.GetComponent<OpenDoor>();
            if (pair != null)
            {
                pair.leftDoor.Transform.LocalEulerAngles += new Vector3(0f, -90f, 0f);
                pair.RightDoor.Transform.LocalEulerAngles += new Vector3(0f, 90f, 0f);
                pair.doorValue = 1;
            }
        }
    }

    /// <summary>Puts the player on the street and walks to <paramref name="goal"/> (a point on a floor); true when he gets there.</summary>
    public static bool From(HeadlessHost host, GamePlayObjects scene, Vector3 start, Vector3 goal, out string why)
    {
        var mesh = scene.House.NavMesh;
        var path = new NavMeshPath();
        if (!mesh.FindNearestPoint(goal, out var onMesh, 1.5f)) { why = $"{goal} is not near the navigation mesh"; return false; }
        if (!mesh.CalculatePath(start, onMesh.Position, path, 0.3f) || path.Status != NavMeshPathStatus.Complete) { why = $"no path to {goal}"; return false; }
        var player = scene.Player.Player;
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = start - new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f);
        controller.Enabled = true;
        var walker = player.GetComponent<PathWalker>() ?? player.AddComponent<PathWalker>(w => w.FeetOffset = new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f));
        walker.Walk(path.Corners.Skip(1));
        host.RunFrames(2);
        host.RunUntil(() => walker.Done || walker.Stuck, MaxFrames);
        var feet = player.Transform.Position + walker.FeetOffset;
        why = walker.Stuck ? $"stuck at {feet} on the way to {onMesh.Position}" : walker.Done ? "" : $"still walking at {feet}";
        return walker.Done;
    }

    /// <summary>Walks in a straight line between two floor points; true when he reaches the end, with where he stopped.</summary>
    public static bool Straight(HeadlessHost host, GamePlayObjects scene, Vector3 from, Vector3 to, out Vector3 stoppedAt)
    {
        var player = scene.Player.Player;
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = from - new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f);
        controller.Enabled = true;
        var walker = player.GetComponent<PathWalker>() ?? player.AddComponent<PathWalker>(w => w.FeetOffset = new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f));
        walker.Walk([to]);
        host.RunFrames(2);
        host.RunUntil(() => walker.Done || walker.Stuck, MaxFrames);
        stoppedAt = player.Transform.Position + walker.FeetOffset;
        return walker.Done;
    }
}
