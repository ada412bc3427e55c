/*
 * Builds a complete mission in code as a LevelData template. Build hands a callback to
 * BuildTemplate; the callback makes a root object, hangs the two start points, three waypoints and
 * a fly-by camera under it, and adds LevelData last, because its initialiser stores references to
 * those children. Point and WayPoint create the children and return what the level data needs.
 * Coordinates are world positions at height 0, except the camera's.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A mission with nothing to do but look round: the player starts on the pavement, the neighbour
/// potters between the kitchen, the living room and the hall, and a short timed fly-by opens it. It stands in
/// for every mission until the missions' own templates are there.</summary>
public static class SandboxMission
{
    public const float CinematicSeconds = 3f;
    public static readonly Vector3 PlayerStart = new(-0.75f, 0f, -11f);
    public static readonly Vector3 NeighbourStart = new(4.6f, 0f, 5.2f);

    /// <summary>
    /// readonly protects the reference, not the elements: Build passes this same array on, not a
    /// copy.
    /// </summary>
    public static readonly string[] Hints =
    [
        "Slip through the garden gate and in at the front door",
        "Find a hiding place before he spots you",
        "Every room is open: have a good look round",
    ];

    /// <summary>Builds the template (outside the scene); <paramref name="cinematicCanvas"/> is the HUD's.</summary>
    public static LevelData Build(World world, GameObject cinematicCanvas) =>
        world.Scenes.BuildTemplate(() =>
        {
            var root = new GameObject("Sandbox Mission");
            var playerStart = Point(root, "PlayerStart", PlayerStart, 0f);
            var neighbourStart = Point(root, "NeighbourStart", NeighbourStart, 180f);
            // The first stop is about 0.9 m from NeighbourStart (0.9 in x, 0.2 in z), so a walk to
            // it from there is very short.
            var route = new[]
            {
                WayPoint(root, "Kitchen", new Vector3(5.5f, 0f, 5f), 5f),
                WayPoint(root, "LivingRoom", new Vector3(-5f, 0f, 3f), 6f),
                WayPoint(root, "Hall", new Vector3(-0.7f, 0f, 6f), 4f),
            };
            var camera = new GameObject("CinematicCamera");
            camera.Transform.SetParent(root.Transform, worldPositionStays: false);
            camera.Transform.Position = new Vector3(9f, 4.5f, -15f);
            // Aimed after it is placed, since LookAt works from the current position: 2 m down
            // over about 21 m, a tilt of roughly 5 degrees.
            camera.Transform.LookAt(new Vector3(0f, 2.5f, 4f));
            camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 90f; });
            return root.AddComponent<LevelData>(d =>
            {
                d.cinematicEndsAfterTime = true;
                d.startCinematicDuration = CinematicSeconds;
                d.startCinematicCamera = camera;
                d.cinematicCanvas = cinematicCanvas;
                d.PlayerStartPosition = playerStart;
                d.NeighbourStartPosition = neighbourStart;
                d.NeighborWaitBefore1stMove = 2f;
                d.LoopMovement = true;
                d.levelWayPoints = route;
                d.Hints = Hints;
                d.playCinematicSound = true;
            }).GameObject;
        }).GetComponent<LevelData>()!;

    private static Transform Point(GameObject root, string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        // Parented first, then placed: the position set next is a world one, so it holds even if
        // the root is not at the origin.
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go.Transform;
    }

    private static WayPoint WayPoint(GameObject root, string name, Vector3 position, float wait)
    {
        var go = new GameObject(name) { Tag = Constant.TAG.WAY_POINT };
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = position;
        // A trigger, so it blocks nobody; centre 1 with height 2 makes it span from the floor at 0
        // to 2 m up.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 2f, 1f); c.Center = new Vector3(0f, 1f, 0f); });
        return go.AddComponent<WayPoint>(w =>
        {
            w.waitTime = wait;
            w.navAgentSpeedToReach = 1.6f;
            w.animationToReach = Enemy_States.Walk;
            w.animationOnReach = Enemy_States.IDLE;
        });
    }
}
