using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The pieces every mission template is made of: start points, waypoints, volumes, markers, the
/// cinematic rig and voice sources. Positions are world positions (templates are rooted at the origin).</summary>
internal static class MissionKit
{
    public static readonly Material MarkerGlow = Shapes.Paint("mission marker", new Color(1f, 0.85f, 0.3f), glow: new Color(1f, 0.75f, 0.2f), unlit: true);
    public static readonly Material Footprint = Shapes.Paint("mission footprint", new Color(0.35f, 0.95f, 1f), glow: new Color(0.3f, 0.8f, 1f), unlit: true);

    /// <summary>A start point: position and facing (yaw in degrees).</summary>
    public static Transform Point(GameObject root, string name, Vector3 position, float yaw)
    {
        var go = HouseKit.Group(root.Transform, name, position);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>Where the player's origin goes so that his feet stand on <paramref name="floor"/>.</summary>
    public static Vector3 PlayerFeet(Vector3 floor) => floor - new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f);

    /// <summary>A waypoint of the neighbour's routine: a box volume tagged "WayPoint" facing <paramref name="yaw"/>.</summary>
    public static WayPoint WayPoint(GameObject root, string name, Vector3 position, float yaw, float wait, Enemy_States action,
        bool watched, float speed = 1.6f, Action<WayPoint>? configure = null)
    {
        var go = HouseKit.Group(root.Transform, name, position);
        go.Tag = Constant.TAG.WAY_POINT;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 2f, 1f); c.Center = new Vector3(0f, 1f, 0f); });
        return go.AddComponent<WayPoint>(w =>
        {
            w.waitTime = wait;
            w.navAgentSpeedToReach = speed;
            w.animationToReach = Enemy_States.Walk;
            w.animationOnReach = action;
            w.playerDetection = watched ? Enemy_States_Detection.detect : Enemy_States_Detection.notDetect;
            configure?.Invoke(w);
        });
    }

    /// <summary>Frames the picture-in-picture camera on the neighbour's action at a waypoint.</summary>
    public static void Frame(WayPoint w, Vector3 position, Vector3 euler, float fov, float delay = 0.5f)
    {
        w.changeSecondaryCamTransform = true;
        w.secondaryCamPos = position;
        w.secondaryCamRot = euler;
        w.secondaryCamFOV = fov;
        w.changeSecondaryCamDelay = delay;
    }

    /// <summary>The picture-in-picture view of him at a waypoint, from a place in the house towards a point in it.</summary>
    public static void FrameFrom(WayPoint w, GamePlayObjects scene, Vector3 eye, Vector3 lookAt, float fov, float delay = 0.5f)
    {
        // a first guess as if he faced north; corrected from how he stands once he is there
        var (position, euler) = LookAngles.LocalPose(w.Transform.Position, Quaternion.Identity, eye, lookAt);
        Frame(w, position, euler, fov, delay);
        w.GameObject.AddComponent<FramedFromTheHouse>(f => { f.Point = w; f.Neighbour = scene.Neighbour.Transform; f.Eye = eye; f.LookAt = lookAt; });
    }

    /// <summary>The ground floor and the garden as a watch zone: a player who stays upstairs longer than
    /// <paramref name="seconds"/> draws him to where he is.</summary>
    public static CheckPlayerMovement DownstairsWatchZone(GameObject root, float seconds) =>
        WatchZone(root.Transform, "DownstairsWatchZone", new Vector3(0f, 1.5f, 0f), new Vector3(28f, 3f, 32f), seconds);

    /// <summary>The template's level data as every story mission has it: the start cinematic (ended by its last point
    /// unless <paramref name="configure"/> says otherwise), start points, route, hints and objective marker.</summary>
    public static LevelData Level(GameObject root, GamePlayObjects scene, GameObject rig, Transform playerStart, Transform neighbourStart,
        WayPoint[] route, bool loop, float firstMoveWait, string[] hints, GameObject objective, Action<LevelData>? configure = null) =>
        root.AddComponent<LevelData>(d =>
        {
            d.cinematicEndsAfterTime = false;
            d.startCinematicCamera = rig;
            d.cinematicCanvas = scene.Hud.CinematicCanvas;
            d.PlayerStartPosition = playerStart;
            d.NeighbourStartPosition = neighbourStart;
            d.NeighborWaitBefore1stMove = firstMoveWait;
            d.LoopMovement = loop;
            d.levelWayPoints = route;
            d.Hints = hints;
            d.objectiveTools = [objective];
            d.playCinematicSound = true;
            configure?.Invoke(d);
        });

    /// <summary>A trigger box at a world centre.</summary>
    public static GameObject Volume(Transform parent, string name, Vector3 center, Vector3 size, string? tag = null) =>
        HouseKit.Volume(parent, name, center, size, tag);

    /// <summary>Makes an object a step's place: while it is active the on-screen guide points at it, with
    /// <paramref name="label"/>, and the minimap stars it.</summary>
    public static void Guide(GameObject place, string label)
    {
        place.AddComponent<GuideMark>(m => m.Label = label);
        place.AddComponent<MinimapMarker>(m => { m.Icon = "icon/star"; m.Color = HudLayout.GuideColor; m.Size = 24f; m.Active = false; });
    }

    /// <summary>A glowing ring on the floor that marks where to go next.</summary>
    public static GameObject Marker(Transform parent, string name, Vector3 floor, float size = 0.9f, string? guide = null)
    {
        var go = HouseKit.Group(parent, name, floor);
        if (guide != null) Guide(go, guide);
        Shapes.Piece(go.Transform, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.02f, size), MarkerGlow);
        Shapes.Piece(go.Transform, "Beacon", PrimitiveType.Cone, new Vector3(0f, 1.9f, 0f), new Vector3(0.25f, 0.35f, 0.25f), MarkerGlow, new Vector3(180f, 0f, 0f));
        return go;
    }

    /// <summary>Glowing footprints from one floor point towards another: the trail to the next spot.</summary>
    public static GameObject Footprints(Transform parent, string name, Vector3 from, Vector3 to, float stride = 0.7f)
    {
        var go = HouseKit.Group(parent, name, from);
        var way = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = way.Length();
        if (length < 1e-3f) return go;
        var along = way / length;
        var side = new Vector3(along.Z, 0f, -along.X);
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        int count = Math.Max(1, (int)(length / stride));
        for (int i = 0; i < count; i++)
        {
            var at = along * (i * stride + stride * 0.5f) + side * (i % 2 == 0 ? 0.12f : -0.12f);
            Shapes.Piece(go.Transform, "Print", PrimitiveType.Box, new Vector3(at.X, 0.02f, at.Z), new Vector3(0.1f, 0.01f, 0.24f), Footprint, new Vector3(0f, yaw, 0f));
        }
        return go;
    }

    /// <summary>A hide spot of the mission: its volume, the point the camera hides at and a minimap marker,
    /// wired to the scene's hide button and tutorial panel.</summary>
    public static PlayerCheck HideSpot(Transform parent, GamePlayObjects scene, HidePlace place)
    {
        var spot = Volume(parent, place.Name, place.VolumeCenter, place.VolumeSize);
        var pos = HouseKit.Group(spot.Transform, "HidePos", place.HidePosition);
        HouseKit.HideSpotMarker(spot);
        return spot.AddComponent<PlayerCheck>(p =>
        {
            p.hidePos = pos.Transform;
            p.hideBtn = scene.Hud.HideButton;
            p.TutorialPanel = scene.Hud.HideTutorialPanel;
        });
    }

    /// <summary>The house's manual doors of these names.</summary>
    public static DoorManual[] Doors(GamePlayObjects scene, params string[] names) =>
        [.. names.Select(n => scene.House.Doors[n].GetComponent<DoorManual>()!)];

    /// <summary>A watch zone: a player who stays out of it for longer than <paramref name="seconds"/> draws the neighbour
    /// to where he is.</summary>
    public static CheckPlayerMovement WatchZone(Transform parent, string name, Vector3 center, Vector3 size, float seconds) =>
        Volume(parent, name, center, size).AddComponent<CheckPlayerMovement>(c => c.timeThreshold = seconds);

    /// <summary>An audio source for one of the neighbour's voice lines, started by a station through his lip-sync.</summary>
    public static AudioSource Voice(Transform parent, string name, AudioClip clip) =>
        HouseKit.Group(parent, name, parent.Position).AddComponent<AudioSource>(a => { a.Clip = clip; a.PlayOnAwake = false; a.SpatialBlend = 0f; });

    /// <summary>Where a tool is picked up: its volume, the action button, the tool that flies to the camera, its marker,
    /// and what comes on once it is taken (the next step: its place volume, marker and footprints).</summary>
    public static T Collect<T>(Transform parent, GamePlayObjects scene, string name, Vector3 center, Vector3 size, int id,
        GameObject tool, GameObject marker, GameObject next, Action<T>? configure = null) where T : ToolCollection, new()
    {
        var volume = Volume(parent, name, center, size);
        return volume.AddComponent<T>(t =>
        {
            t.ObjectID = id;
            t.objCol = volume.GetComponent<BoxCollider>();
            t.interactionBtn = scene.Hud.ActionButton;
            t.mObject = tool;
            t.CurrentParticle = marker;
            t.targetParticle = next;
            t.mObjectInteractionTime = 0.2f;
            t.disableCurrentParticleTime = 0.5f;
            t.EnableTargetParticleTime = 0.6f;
            configure?.Invoke(t);
        });
    }

    /// <summary>Where a tool is put: its volume, the action button, the placed tool that comes on (carrying the prank's
    /// station), its marker, and what comes on once it is put (the marker of a place to hide and watch from).</summary>
    public static ToolPlacer Place(Transform parent, GamePlayObjects scene, string name, Vector3 center, Vector3 size, int id, GameObject placed, GameObject marker,
        GameObject? next = null, Action<ToolPlacer>? configure = null)
    {
        var volume = Volume(parent, name, center, size);
        return volume.AddComponent<ToolPlacer>(p =>
        {
            p.DependencyObjectId = id;
            p.objCol = volume.GetComponent<BoxCollider>();
            p.interactionBtn = scene.Hud.ActionButton;
            p.mObject = placed;
            p.CurrentParticle = marker;
            p.mObjectInteractionTime = 0.3f;
            p.disableCurrentParticleTime = 0.3f;
            p.targetParticle = next;
            p.EnableTargetParticleTime = 0.5f;
            configure?.Invoke(p);
        });
    }

    /// <summary>The marker of a hiding place to watch the prank from, off until the tool is put.</summary>
    public static GameObject HideMarker(Transform parent, HidePlace hide, string guide)
    {
        var marker = Marker(parent, $"{hide.Name}Marker", hide.Floor, 1.3f, guide);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Tokens for a place step that needs <paramref name="tools"/> tools: give token i to tool i's collection as
    /// its target; <paramref name="step"/> (switched off here) comes on once all of them are collected.</summary>
    public static GameObject[] WaitForTools(Transform parent, GameObject step, int tools)
    {
        step.SetActive(false);
        var gate = HouseKit.Group(parent, $"{step.Name}Gate", step.Transform.Position);
        var watcher = gate.AddComponent<AllToolsCollected>(w => w.Step = step);
        var tokens = new GameObject[tools];
        for (int i = 0; i < tools; i++)
        {
            tokens[i] = HouseKit.Group(gate.Transform, $"Tool{i + 1}Collected", step.Transform.Position);
            tokens[i].SetActive(false);
            tokens[i].AddComponent<CollectedToken>(t => t.Watcher = watcher);
        }
        watcher.Tokens = tokens;
        return tokens;
    }

    /// <summary>A prank played as a chain of stations under <paramref name="parent"/> (the placed tool, mostly): the first
    /// claims him when the parent comes on, each arrival hands him to the next stop after its
    /// <see cref="StationStop.NextAfter"/>, and arriving at the last wins the mission <paramref name="winDelay"/> s later
    /// (null: the chain itself wins nothing; the mission is won another way, a door or the last stop's own "LevelEnd").</summary>
    public static RedirectToMe[] Chain(GameObject parent, float? winDelay, params StationStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a chain of stations needs at least one stop", nameof(stops));
        var stations = new RedirectToMe[stops.Length];
        for (int i = stops.Length - 1; i >= 0; i--)
        {
            var stop = stops[i];
            bool last = i == stops.Length - 1;
            var go = HouseKit.Group(parent.Transform, stop.Name, stop.Stand);
            go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 1.2f); c.Center = new Vector3(0f, 1f, 0f); });
            var facing = Point(go, "Facing", stop.Stand, stop.Yaw);
            var voices = stop.Lines.Select((l, n) => Voice(go.Transform, $"Line{n + 1}", l.Clip)).ToList();
            var next = last ? null : stations[i + 1].GameObject;
            // a later stop waits, switched off, until the one before it hands him on
            if (i > 0) go.SetActive(false);
            stations[i] = go.AddComponent<RedirectToMe>(r =>
            {
                r.navAgentSpeedToReach = stop.Speed;
                r.animationToReach = stop.OnTheWay;
                r.animationOnReach = stop.Reaction;
                r.enemyPositionAndRotationOnReach = facing;
                r.soundsToPlay = voices;
                r.soundsToPlayDelay = [.. stop.Lines.Select(l => l.Delay)];
                r.shouldLevelComplete = last && winDelay != null;
                r.levelCompleteDelay = winDelay ?? 0f;
                r.target = last ? stop.Shows : next;
                r.targetEnableDelay = last ? stop.ShowsAfter : stop.NextAfter;
                if (stop.Framing is { } f)
                {
                    r.changeSecondaryCamTransform = true;
                    r.secondaryCamPos = f.Position;
                    r.secondaryCamRot = f.Euler;
                    r.secondaryCamFOV = f.Fov;
                }
            });
            // a middle stop's own prop comes on with it, as the next stop's target would
            if (!last && stop.Shows is { } shown)
                go.AddComponent<ShowAfterArrival>(a => { a.Station = stations[i]; a.Shown = shown; a.Delay = stop.ShowsAfter; });
        }
        return stations;
    }

    /// <summary>The start cinematic's rig: an agent-driven body with a camera on a pivot, moving over
    /// <paramref name="points"/> (the last one tagged "LastWaypoint") and showing each point's caption.</summary>
    public static GameObject CinematicRig(GameObject root, GamePlayObjects scene, CinematicPlan plan, string objective)
    {
        var points = plan.Points;
        var rig = HouseKit.Group(root.Transform, "CinematicCamera", plan.Start);
        rig.AddComponent<NavMeshAgent>(a => { a.Speed = 0f; a.Radius = 0.2f; a.AngularSpeed = 240f; a.Acceleration = 6f; a.StoppingDistance = 0f; });
        rig.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; c.Center = new Vector3(0f, 0.5f, 0f); });
        var typing = rig.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.UiClick); a.Loop = true; a.PlayOnAwake = false; a.Volume = 0.3f; });
        // the head sits a travelling pose's length behind the body, so the camera that pose puts in front of the
        // head rides right over the rig while it walks through doors and rooms, not through the walls ahead
        var head = Shapes.Node(rig.Transform, "Head", CinematicPlan.HeadOffset);
        var pivot = Shapes.Node(head.Transform, "Pivot", Vector3.Zero);
        var camera = Shapes.Node(pivot.Transform, "Camera", Vector3.Zero);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClip = 90f;
            c.ClearFlags = CameraClearFlags.Skybox;
            c.CullingMask = ~(1 << PlayerRig.BodyLayer);
        });
        camera.AddComponent<MotionBlur>(m => m.Enabled = false);

        var waypoints = new CameraWaypoint[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            bool last = i == points.Length - 1;
            var go = HouseKit.Group(root.Transform, $"CinematicPoint{i + 1}", p.Floor);
            go.Tag = last ? Constant.TAG.LASTWAYPOINT_CAM : Constant.TAG.WAY_POINT;
            go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 2f, 0.6f); c.Center = new Vector3(0f, 1f, 0f); c.Enabled = false; });
            waypoints[i] = go.AddComponent<CameraWaypoint>(w =>
            {
                w.waitTime = p.Wait;
                w.navAgentSpeedToReach = p.Speed;
                w.positionOnWaypoint = p.PivotOffset;
                w.rotationOnWaypoint = p.PivotEuler;
                w.timeScale = p.TimeScale;
            });
        }
        rig.AddComponent<CinematicShots>(s => { s.Points = points; s.Waypoints = waypoints; s.Head = head.Transform; });
        rig.AddComponent<CameraWaypointMovement>(m =>
        {
            m.waypoints = waypoints;
            m.navAgent = rig.GetComponent<NavMeshAgent>()!;
            m.camPivot = pivot;
            m.camComponent = camera;
            m.objectiveText = objective;
            m.cinematicObjectives = points.Select(p => p.Caption).ToArray();
            m.cinematicObjtvText = scene.Hud.CinematicText;
            m.typingSound = typing;
        });
        return rig;
    }
}
