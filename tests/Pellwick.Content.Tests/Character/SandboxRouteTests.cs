using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

/// <summary>The real neighbour in the real gameplay scene: the house, the sandbox mission's route, its doors.</summary>
public class SandboxRouteTests
{
    /// <summary>Records the door volumes (the house's doors by their component) and waypoints he walks into.</summary>
    private sealed class Footprints : GameBehaviour
    {
        public readonly HashSet<string> Doors = new();
        public readonly List<string> WayPoints = new();

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.GetComponent<DoorManual>() != null || other.GetComponent<OpenDoor>() != null) Doors.Add(other.GameObject.Name);
            if (other.CompareTag(Constant.TAG.WAY_POINT)) WayPoints.Add(other.GameObject.Name);
        }
    }

    private static (World World, HeadlessHost Host, GamePlayObjects Scene) Load()
    {
        var (world, host) = CharacterWorld.Create();
        GamePlayFixture.ResetStatics();
        NeighbourHook.Install(world);
        GamePlayObjects? built = null;
        world.Scenes.Register("CharacterGamePlay", _ => built = GamePlayScene.Build(world));
        world.Scenes.LoadSceneNow("CharacterGamePlay");
        return (world, host, built!);
    }

    [Fact]
    public void The_scene_gets_the_real_neighbour_with_its_cameras()
    {
        var (_, host, scene) = Load();
        host.RunFrames(2);
        var n = scene.Neighbour;
        Assert.NotNull(n.GetComponentInChildren<NeighborAnimationEvents>());
        var controller = n.GetComponent<NeighbourController>()!;
        Assert.Same(scene.SecondaryCamera, controller.secondaryCamera);
        Assert.Same(scene.Player.LookPivot, controller.playerCam);
        Assert.Same(scene.SecondaryCamera, n.GetComponentInChildren<NeighborAnimationEvents>()!.secondaryCamera);
        var aim = n.GetComponentInChildren<AlertComponent>()!.RaycastPoint;
        Assert.Same(scene.Player.Player.Transform, aim.Transform.Parent);
        // the voice the missions hand to their stations is the one his fall line uses
        Assert.Same(NeighbourHook.SoundsOf(scene.Neighbour.World).Fall, n.GetComponentInChildren<NeighborAnimationEvents>()!.FallDialogue.Clip);
    }

    [Fact]
    public void He_walks_the_sandbox_route_through_the_house_doors_waypoint_after_waypoint()
    {
        var (_, host, scene) = Load();
        var steps = scene.Neighbour.AddComponent<Footprints>();
        // the routine starts with the mission; keep the player hidden so the walk is not cut short by a chase
        AlertComponent.hidePlayer = true;
        Assert.True(host.RunUntil(() => steps.WayPoints.Count >= 4, 60 * 120), $"he reached only {string.Join(", ", steps.WayPoints)}");
        Assert.Equal(["Kitchen", "LivingRoom", "Hall", "Kitchen"], steps.WayPoints.Take(4));
        Assert.Contains("KitchenDoor", steps.Doors); // the kitchen's door to the hall, there and back
    }
}
