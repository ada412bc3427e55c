using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 12, the bullets. He cleans his guns at the rack in the study, one in his hand, and sees anyone
/// who comes near. First the distraction: the alarm clock from the store room, set on the kitchen table, rings a
/// few seconds later and calls him all the way downstairs to hunt for it. Then the bullets from the landing table
/// go into the rack; back at his guns he picks one up, peers down the barrels, and the shots go off in his face.</summary>
public static class MissionTwelve
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.GunRack.Offset(1.85f, 0f, -1.2f);
    /// <summary>Where he stands at his rack, facing it.</summary>
    public static readonly Vector3 AtTheRack = Spots.GunRack.Reach(0.7f);
    /// <summary>Beside his rack, polishing the gun in his hands with an eye on the study door.</summary>
    public static readonly Vector3 Polishing = Spots.GunRack.Offset(0.9f, 0f, -1.4f);
    public static readonly float PolishingYaw = LookAngles.Yaw(Spots.Opening("StudyDoor") - Polishing);
    public static readonly Vector3 Clock = Spots.Workbench.Offset(0.4f, 0.9f, 0f);
    public static readonly Vector3 ClockReach = Spots.Workbench.Offset(0.6f, 0f, 0.9f);
    // at the table's west end, clear of the chairs along its sides
    public static readonly Vector3 ClockSpot = Spots.DiningTable.Offset(-0.65f, 0.76f, 0.15f);
    public static readonly Vector3 ClockSpotReach = Spots.DiningTable.Offset(-1.4f, 0f, 0.45f);
    /// <summary>At the table's west end, where he hunts for the ringing clock.</summary>
    public static readonly Vector3 HuntingTheClock = Spots.DiningTable.Offset(-1.35f, 0f, -0.1f);
    public static readonly Vector3 Bullets = Spots.LandingTable.Up(0.8f);
    public static readonly Vector3 BulletsReach = Spots.LandingTable.Reach(0.8f);
    public static readonly Vector3 BulletSpot = Spots.GunRack.Offset(0.3f, 0f, 0.45f);
    public static readonly Vector3 BulletSpotReach = Spots.GunRack.Reach(1.5f);
    /// <summary>In the store room, out of his way while he comes down for the clock.</summary>
    public static readonly Vector3 OutOfHisWay = Spots.StoreShelves.Offset(-0.7f, 0f, -1.6f);
    public static readonly HidePlace Hide = Spots.ReadingChairHide;

    /// <summary>Seconds from setting the clock down to its ring: time to get out of the kitchen.</summary>
    public const float RingAfterSeconds = 8f;

    /// <summary>Seconds he hunts for the clock before he goes back up to his guns.</summary>
    public const float HuntSeconds = 40f;

    /// <summary>One hint at the start and one after each tool is collected or placed.</summary>
    public static readonly string[] Hints =
    [
        "He guards his guns. Find the alarm clock in the store room",
        "Set it on the kitchen table: its ring will call him down",
        "Keep out of his way! While he hunts for it, take the bullets from the landing table",
        "Load his guns at the rack in the study",
        "Crouch by the reading chair and watch him check them!",
    ];

    public static readonly MissionEntry Entry = new(12, "Loaded Guns")
    {
        Template = Build,
        Walkthrough = MissionTwelveWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionTwelve,
        Hints = Hints,
        EventOnTheWay = "Level12:Tool2:Placed",
        PrankEvents = ["ShiftGunInOtherHand", "ChangeFaceAfterShoot"],
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        var soot = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!.BlackFace;
        return world.Scenes.BuildTemplate(() => Create(scene, sounds, soot)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds, GameObject soot)
    {
        var root = new GameObject("Mission 12 Bullets In His Guns");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 270f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor", "KitchenDoor", "StudyDoor"));

        // a hunt round his feet for the cleaning rag, then at his rack for good, watching the study and its door
        // south of his place, so that the step up to it leaves him facing the open floor before the rack
        var ragSpot = Polishing + new Vector3(0f, 0f, -1.3f);
        var rag = MissionKit.WayPoint(root, "LookForTheRag", ragSpot, 180f, 5f, Enemy_States.Searching, watched: false);
        var rack = MissionKit.WayPoint(root, "GunRack", Polishing, PolishingYaw, 3600f, Enemy_States.Cleaning, watched: true);
        var fromTheDoor = Spots.Opening("StudyDoor").Offset(-0.5f, 1.9f, -0.8f);
        MissionKit.FrameFrom(rag, scene, fromTheDoor, ragSpot + new Vector3(0f, 1f, 0f), 50f);
        MissionKit.FrameFrom(rack, scene, fromTheDoor, Polishing + new Vector3(0f, 1.3f, 0f), 45f);
        var route = new[] { rag, rack };

        // the distraction: the clock from the store room's bench to the kitchen table
        var clock = ClockProp(root.Transform, "AlarmClock", Clock);
        var clockMarker = MissionKit.Marker(root.Transform, "AlarmClockMarker", Clock with { Y = 0f });
        var tableStep = HouseKit.Group(root.Transform, "KitchenTableStep", ClockSpotReach);
        tableStep.SetActive(false);
        MissionKit.Footprints(tableStep.Transform, "FootprintsToTheHall", ClockReach, Spots.Opening("StoreRoomDoor").Offset(-0.8f, 0f, 0f));
        MissionKit.Footprints(tableStep.Transform, "FootprintsToTheTable", Spots.Opening("KitchenDoor").Offset(0.6f, 0f, 0f), ClockSpotReach);
        var tableMarker = MissionKit.Marker(tableStep.Transform, "KitchenTableMarker", ClockSpotReach);
        var setClock = ClockProp(root.Transform, "SetAlarmClock", ClockSpot);
        setClock.SetActive(false);
        var distraction = Distraction(setClock, sounds);

        // the bullets on the landing table, and the rack
        var bullets = BulletBox(root.Transform, "Bullets", Bullets);
        var bulletsMarker = MissionKit.Marker(root.Transform, "BulletsMarker", Spots.LandingTable.Reach(0.3f));
        var rackStep = HouseKit.Group(root.Transform, "RackStep", BulletSpotReach);
        rackStep.SetActive(false);
        MissionKit.Footprints(rackStep.Transform, "FootprintsToTheStudy", BulletsReach, Spots.Opening("StudyDoor").Offset(0.6f, 0f, 0f));
        var rackMarker = MissionKit.Marker(rackStep.Transform, "RackMarker", BulletSpotReach);
        var loaded = BulletBox(root.Transform, "LoadedRack", BulletSpot, open: true);
        loaded.SetActive(false);
        var stations = Prank(loaded, sounds, soot);
        // back at his rack he stops listening for the clock
        stations[0].ObjectToHide = distraction;
        stations[0].objectHideDelay = 0f;

        var pickup = new Vector3(2.2f, 2.2f, 2.2f);
        var putDown = new Vector3(1.8f, 2f, 1.8f);
        MissionKit.Collect<ToolCollection>(root.Transform, scene, "AlarmClockPickup", Clock with { Y = Clock.Y + 0.2f }, pickup, 1, clock, clockMarker, tableStep);
        MissionKit.Place(tableStep.Transform, scene, "KitchenTablePlace", ClockSpotReach + new Vector3(-0.3f, 1.4f, 0f), putDown, 1, setClock, tableMarker,
            configure: p => p.AlertStopTime = 4f);
        MissionKit.Collect<ToolCollection>(root.Transform, scene, "BulletsPickup", Bullets with { Y = Bullets.Y + 0.2f }, pickup, 2, bullets, bulletsMarker, rackStep);
        MissionKit.Place(rackStep.Transform, scene, "RackPlace", BulletSpotReach + new Vector3(-0.4f, 1.4f, 0f), putDown, 2, loaded, rackMarker,
            configure: p => { p.ShouldAlert = true; p.AlertStopTime = 4f; });
        MissionKit.HideSpot(root.Transform, scene, Hide);

        // downstairs and the garden: a player who lingers upstairs is heard
        MissionKit.DownstairsWatchZone(root, 60f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveRack", BulletSpotReach, 1.2f);
        // him at his rack through the study door, the clock on the store room's bench, the bullets on the landing
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.Workbench.Offset(-0.4f, 0f, 2.7f), Spots.Workbench.Offset(-0.5f, 1.9f, 2.9f), Clock, 3.5f, "An alarm clock lies in the store room", speed: 5f)
            .Shot(Spots.LandingTable.Offset(1.4f, 0f, 1.8f), Spots.LandingTable.Offset(1.5f, 1.7f, 1.9f), Bullets, 3.5f, "A box of bullets on the landing", speed: 5f)
            // from the study's far end, by the reading chair: him and his rack together
            .Shot(Spots.ReadingChair.Offset(0.3f, 0f, -0.4f), Spots.ReadingChair.Offset(0.4f, 1.8f, -0.5f), Polishing + new Vector3(0f, 1.3f, 0f), 3.5f, "He guards his guns. Draw him away first", speed: 5f)
            .Last(Spots.LandingSouth.Offset(0.2f, 0f, 0.4f), 1f, "He guards his guns. Draw him away first", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[11]);

        // a looping route, so that the clock's redirect, which replaces every waypoint of it, sends him on at once
        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: true, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The set clock: a few seconds of ticking, then its ring, which calls him down to the kitchen table to
    /// hunt for it and, after a while, back up to his rack.</summary>
    private static GameObject Distraction(GameObject setClock, NeighbourSounds sounds)
    {
        var go = HouseKit.Group(setClock.Transform, "AlarmRing", ClockSpot);
        var ring = HouseKit.Group(go.Transform, "Ringing", ClockSpot);
        ring.SetActive(false);
        ring.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.ClockChime); a.Loop = true; a.PlayOnAwake = true; a.SpatialBlend = 1f; a.MaxDistance = 30f; });
        var ticking = HouseKit.Group(go.Transform, "Ticking", ClockSpot);
        ticking.AddComponent<ActivatingDemo>(a => { a.nextObj = ring; a._time = RingAfterSeconds; });
        var hunt = MissionKit.WayPoint(go, "HuntForTheClock", HuntingTheClock, 90f, HuntSeconds, Enemy_States.Searching, watched: false);
        var back = MissionKit.WayPoint(go, "BackToTheRack", Polishing, PolishingYaw, 3600f, Enemy_States.Cleaning, watched: true);
        go.AddComponent<RedirectNeighbor>(r =>
        {
            r.RedirectPositions = [hunt, back];
            r.StartRedirectTime = RingAfterSeconds;
            r.PosChangeTime = HuntSeconds;
        });
        return go;
    }

    /// <summary>The loaded rack claims him: he picks up a gun from it, peers down the barrels, and both shots go
    /// off in his face; the soot comes up, and his clip's "LevelEnd" wins 4 s after the shot.</summary>
    private static RedirectToMe[] Prank(GameObject loaded, NeighbourSounds sounds, GameObject soot)
    {
        var fromTheDoor = Spots.Opening("StudyDoor").Offset(-0.5f, 1.9f, -0.8f);
        var face = AtTheRack + new Vector3(0f, 1.45f, 0f);
        var smoke = HouseKit.Group(loaded.Transform, "GunSmoke", face);
        smoke.SetActive(false);
        var puff = ParticlePresets.Smoke(smoke.AddComponent<ParticleSystem>());
        puff.StartColor = new Color(0.35f, 0.35f, 0.35f, 0.8f);
        puff.RateOverTime = 25f;
        var stations = MissionKit.Chain(loaded, null,
            new StationStop("SeeingTheGuns", AtTheRack, Spots.GunRack.FacingIt, Enemy_States.SeeingGun)
            {
                Speed = 1.6f,
                NextAfter = 2.4f,
                Lines = [(sounds.Grumble, 0.2f)],
            }.SeenFrom(fromTheDoor, face, 45f),
            new StationStop("TheShot", AtTheRack, Spots.GunRack.FacingIt, Enemy_States.GunReaction)
            {
                OnTheWay = Enemy_States.SeeingGun,
                Shows = soot,
                ShowsAfter = 1.4f,
                Lines = [(sounds.Scream, 1.5f), (sounds.Ouch, 3.2f)],
            }.SeenFrom(fromTheDoor, face, 40f));
        stations[1].GameObject.AddComponent<ShowAfterArrival>(a => { a.Station = stations[1]; a.Shown = smoke; a.Delay = 1.35f; });
        return stations;
    }

    private static GameObject ClockProp(Transform parent, string name, Vector3 at)
    {
        var go = HouseKit.Group(parent, name, at);
        var brass = Shapes.Paint("alarm clock brass", new Color(0.85f, 0.68f, 0.25f));
        var face = Shapes.Paint("alarm clock face", new Color(0.97f, 0.97f, 0.92f));
        Shapes.Piece(go.Transform, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(0.18f, 0.06f, 0.18f), brass, new Vector3(90f, 0f, 0f));
        Shapes.Piece(go.Transform, "Face", PrimitiveType.Cylinder, new Vector3(0f, 0.11f, -0.032f), new Vector3(0.15f, 0.005f, 0.15f), face, new Vector3(90f, 0f, 0f));
        Shapes.Piece(go.Transform, "BellL", PrimitiveType.Sphere, new Vector3(-0.06f, 0.21f, 0f), new Vector3(0.07f, 0.05f, 0.07f), brass);
        Shapes.Piece(go.Transform, "BellR", PrimitiveType.Sphere, new Vector3(0.06f, 0.21f, 0f), new Vector3(0.07f, 0.05f, 0.07f), brass);
        Shapes.Piece(go.Transform, "FootL", PrimitiveType.Box, new Vector3(-0.05f, 0.01f, 0f), new Vector3(0.02f, 0.03f, 0.02f), brass);
        Shapes.Piece(go.Transform, "FootR", PrimitiveType.Box, new Vector3(0.05f, 0.01f, 0f), new Vector3(0.02f, 0.03f, 0.02f), brass);
        return go;
    }

    private static GameObject BulletBox(Transform parent, string name, Vector3 at, bool open = false)
    {
        var go = HouseKit.Group(parent, name, at);
        var card = Shapes.Paint("bullet box", new Color(0.2f, 0.35f, 0.6f));
        var brass = Shapes.Paint("bullet brass", new Color(0.9f, 0.72f, 0.3f));
        Shapes.Piece(go.Transform, "Box", PrimitiveType.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.1f, 0.14f), card);
        for (int i = 0; i < (open ? 6 : 0); i++)
            Shapes.Piece(go.Transform, "Bullet", PrimitiveType.Cylinder, new Vector3(-0.07f + (i % 3) * 0.07f, 0.12f, -0.03f + (i / 3) * 0.06f), new Vector3(0.025f, 0.06f, 0.025f), brass);
        return go;
    }
}
