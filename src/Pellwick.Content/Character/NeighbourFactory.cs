using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Builds Mr. Pellwick for the gameplay scene: his root object (tagged "Enemy") with the navigation agent,
/// body collider, route, controller and animation state components; his model child (tagged "Alert") with the rig,
/// props, animation graph, event receiver, face look-at, sight check and lip-sync voice; the hand volume tagged
/// "EnemyHand"; his sounds; the last-seen marker and the spare waypoint (scene roots beside him).</summary>
public static class NeighbourFactory
{
    public const string RootName = "Neighbour";
    public const string ModelName = "Alert";
    public const string HandTag = "EnemyHand";
    public const string AlertTag = "Alert";

    /// <summary>Height of his eyes, where the sight ray starts (just in front of his face, outside his body collider).</summary>
    public static readonly Vector3 EyePoint = new(0f, 1.62f, 0.34f);

    public static GameObject Build(NeighbourBuildOptions? options = null)
    {
        options ??= new NeighbourBuildOptions();
        var sounds = options.Sounds ?? new NeighbourSounds();
        var look = new NeighbourLook();

        var root = new GameObject(RootName) { Tag = Constant.TAG.ENEMY };
        // built switched off, so every component wakes with its references already in place
        root.SetActive(false);
        root.Transform.Position = options.Position;
        root.Transform.EulerAngles = new Vector3(0f, options.Yaw, 0f);

        var model = Shapes.Node(root.Transform, ModelName, Vector3.Zero);
        model.Tag = AlertTag;
        var body = NeighbourBody.Build(model.Transform, look);
        var events = new NeighborAnimationEvents();
        NeighbourProps.Build(events, model.Transform, body, look, sounds);
        events.secondaryCamera = options.SecondaryCamera!;
        events.mainCam = options.MainCamera!;

        var animator = model.AddComponent<Animator>(a => a.Controller = options.Graph ?? NeighbourGraph.Build());
        model.AddComponent(events);
        model.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 1f; s.MaxDistance = 30f; });
        model.AddComponent<LipSyncPlayer>(l => { l.JawPart = NeighbourParts.Jaw; l.JawOpenDegrees = 30f; });
        model.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; c.Center = new Vector3(0f, 1.5f, 0f); });

        ContactShadow.Attach(root.Transform, body.HipsBone, radius: 0.42f, restHeight: NeighbourParts.Rest(NeighbourParts.Hips).Y, fadeHeight: 0.8f);

        var hand = Shapes.Node(body.RightHand, "Hand Volume", new Vector3(0f, -0.06f, 0f));
        hand.Tag = HandTag;
        hand.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.12f; });

        var eye = Shapes.Node(model.Transform, "TargetRaycast", EyePoint);
        var aim = options.Player != null
            ? Shapes.Node(options.Player.Transform, "Neighbour Sight Aim", options.PlayerAimOffset)
            : Shapes.Node(root.Transform, "RaycastPoint", EyePoint + new Vector3(0f, 0f, 1f));
        var footsteps = SoundChild(root, "Footsteps", sounds.Footstep, spatial: true);
        var detection = SoundChild(root, "Detection Sound", sounds.Detection, spatial: false);
        var fail = SoundChild(root, "Fail Sound", sounds.Fail, spatial: false);

        var lastSeen = new GameObject("Neighbour Last Seen");
        lastSeen.Transform.Position = options.Position;
        var spare = new GameObject("Neighbour Distraction Point") { Tag = Constant.TAG.WAY_POINT };
        spare.Transform.Position = options.Position;
        spare.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 2f, 1f); c.Center = new Vector3(0f, 1f, 0f); c.Enabled = false; });
        var spareWayPoint = spare.AddComponent<WayPoint>();

        var chaseFlag = Shapes.Node(root.Transform, "Leave Everything", Vector3.Zero).AddComponent<LeaveEverythingWhileChase>(c => c.Enabled = false);
        var endLook = Shapes.Node(root.Transform, "End Camera Look", new Vector3(0f, 1.5f, 0f));

        root.AddComponent<NavMeshAgent>(a =>
        {
            a.Speed = options.WalkSpeed;
            a.AngularSpeed = 360f;
            a.Acceleration = 8f;
            a.Radius = 0.3f;
        });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });

        var alert = new AlertComponent
        {
            RaycastPoint = aim,
            TargetRaycast = eye,
            footSteps = footsteps,
            detectionSound = detection,
        };
        var animation = new EnemyAnimationController { animatorController = animator };
        var route = new WayPointMovement
        {
            Obj = model,
            tempWayPoint = spareWayPoint,
            alerComp = alert,
            secondaryCam = options.SecondaryCamera!,
            secondaryCamComponent = options.SecondaryCameraComponent!,
        };
        var controller = new NeighbourController
        {
            leaveEverythingObj = chaseFlag,
            targetLastSeenPos = lastSeen,
            transformForEndCameraLook = endLook,
            EnemyAnimator = animator,
            enemyAnimationController = animation,
            wayPointMovement = route,
            face = body.FacePoint,
            Face = body.HeadBone,
            alert = alert,
            FailSound = fail,
            playerCam = options.PlayerCamera!,
            secondaryCamera = options.SecondaryCamera!,
            // The player's origin sits 0.57 m under his feet (the look pivot is fixed 2 m above it), so stopping 2 m short
            // on the flat would leave the catch, which measures 2 m between origins, for ever out of reach.
            StoppingDistanceForPlayer = 1.8f,
        };
        alert.NController = controller;
        animation.Neighbor = route;
        route.neighbourController = controller;

        root.AddComponent(route);
        root.AddComponent(controller);
        root.AddComponent(animation);
        model.AddComponent(alert);
        model.AddComponent<MoveFace>(m => { m.animator = animator; m.face = body.HeadBone; });

        root.SetActive(true);
        return root;
    }

    /// <summary>Moves the sight ray's aim point onto the player (for a neighbour built before the player was).</summary>
    public static void AimSightAt(GameObject neighbour, GameObject player, Vector3 offset)
    {
        var alert = neighbour.GetComponentInChildren<AlertComponent>() ?? throw new ArgumentException($"'{neighbour.Name}' has no sight check", nameof(neighbour));
        alert.RaycastPoint.Transform.SetParent(player.Transform, worldPositionStays: false);
        alert.RaycastPoint.Transform.LocalPosition = offset;
    }

    private static AudioSource SoundChild(GameObject root, string name, AudioClip clip, bool spatial) =>
        Shapes.Node(root.Transform, name, new Vector3(0f, 1f, 0f)).AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Clip = clip;
            s.SpatialBlend = spatial ? 1f : 0f;
            s.MaxDistance = 20f;
        });
}
