using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The survival episode: save Mr. Pellwick's cursed puppet. One layer, built here and added to every level
/// template, plays instead of the template's story mission when the episode runs (<see cref="EpisodeLayers"/>).
/// The spade by the shed, three digs at the fresh grave in the back yard for the key to the secret chamber,
/// the basement key inside the chamber, the spell book in the basement read in front of the eyes, and back up to
/// the puppet in its box, revived. All the while he walks the house at random and looks out at some places.</summary>
public static class SurvivalEpisode
{
    /// <summary>The upper storey's floor height.</summary>
    public const float Upper = 3f;

    public static readonly Vector3 PlayerStart = new(-0.75f, 0f, -11f);
    public static readonly Vector3 NeighbourStart = new(5.2f, 0f, 4.8f);

    public static readonly Vector3 Spade = new(-9.4f, 0.55f, -3.35f);
    public static readonly Vector3 SpadeReach = new(-8.7f, 0f, -4.4f);
    public static readonly Vector3 Grave = new(-9f, 0f, 22.5f);
    public static readonly Vector3 GraveReach = new(-9f, 0f, 21.05f);
    public static readonly Vector3 ChamberKey = new(-9f, 0.36f, 22.45f);
    public static readonly Vector3 ChamberDoorReach = new(-4.1f, Upper, 9.5f);
    public static readonly Vector3 BasementKey = new(-6.2f, Upper + 0.73f, 10.95f);
    public static readonly Vector3 BasementKeyReach = new(-6.0f, Upper, 10.0f);
    public static readonly Vector3 BasementDoorReach = new(-1.1f, 0f, 8.05f);
    public static readonly Vector3 SpellBook = new(-5.1f, HousePlan.BasementFloor + 0.85f, 10.8f);
    public static readonly Vector3 SpellBookReach = new(-5.1f, HousePlan.BasementFloor, 9.75f);
    public static readonly Vector3 Puppet = new(-6.5f, Upper + 0.9f, 8.6f);
    public static readonly Vector3 PuppetReach = new(-6.0f, Upper, 9.5f);

    /// <summary>The puppet lies in its box at this scale and grows from there when revived.</summary>
    public const float PuppetLyingScale = 0.15f;

    /// <summary>The revived puppet's scale: a child's height.</summary>
    public const float PuppetRevivedScale = 0.65f;

    /// <summary>Seconds out of the ground floor and front garden before he comes to look.</summary>
    public const float WatchZoneSeconds = 75f;

    public static readonly string[] Hints = ["Tap what you find to take it; the top of the screen says what comes next"];

    /// <summary>Adds the layer to a template once (templates shared by several missions get it once).</summary>
    public static void AddTo(World world, LevelData template, GamePlayObjects scene)
    {
        if (template.GetComponent<EpisodeLayers>() != null) return;
        world.Scenes.BuildTemplate(() =>
        {
            var layer = Build(scene);
            layer.Transform.SetParent(template.Transform, worldPositionStays: false);
            template.GameObject.AddComponent<EpisodeLayers>(e => { e.Survival = layer; e.SurvivalLevel = layer.GetComponent<LevelData>()!; });
            return layer;
        });
    }

    /// <summary>Builds the layer (call inside a template build); its root carries the episode's level record.</summary>
    public static GameObject Build(GamePlayObjects scene)
    {
        var hud = scene.SurvivalHud;
        var root = new GameObject("Survival Episode");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);
        var patrol = Patrol(root);
        MissionKit.DownstairsWatchZone(root, WatchZoneSeconds);

        // step 1: the spade
        var spadeMarker = MissionKit.Marker(root.Transform, "SpadeMarker", Spade with { Y = 0f }, 0.7f);
        var spade = SurvivalProps.Spade(root.Transform, "SpadeLying", Spade, 15f, -14f);
        spade.Name = "1";
        spade.Tag = Constant.TAG.COLLECTABLE;
        spade.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 1.1f, 0.2f));

        // step 2: the grave and the chamber key under it
        var graveMarker = MissionKit.Marker(root.Transform, "GraveMarker", GraveReach, 0.8f);
        var chamberKey = SurvivalProps.Key(root.Transform, (int)SurvivalSteps.Find_KEY, ChamberKey, SurvivalProps.KeyPaint("chamber key", new Color(0.95f, 0.75f, 0.2f)));
        chamberKey.SetActive(false);
        DigSite(root, scene, chamberKey);

        // step 3: the chamber, opened with that key, and the basement key in it
        var house = scene.House;
        var chamberDoor = house.Doors["SecretChamber"].GetComponent<OpenDoor>()!;
        var basementDoor = house.Doors["BasementDoor"].GetComponent<OpenDoor>()!;
        var chamberMarker = MissionKit.Marker(root.Transform, "ChamberMarker", ChamberDoorReach, 0.8f);
        MissionKit.Volume(root.Transform, "ChamberUnlock", ChamberDoorReach + new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 2.4f, 1.8f))
            .AddComponent<UnlockDoor>(u => { u.Key = chamberKey; u.doorObject = chamberDoor.GameObject; });
        var basementKey = SurvivalProps.Key(root.Transform, (int)SurvivalSteps.GET_SPELLBOOK, BasementKey, SurvivalProps.KeyPaint("basement key", new Color(0.5f, 0.85f, 1f)));

        // step 4: the basement, opened with its key, and the spell book that shows itself there now
        var bookMarker = MissionKit.Marker(root.Transform, "BasementMarker", BasementDoorReach, 0.8f);
        var basementLock = MissionKit.Volume(root.Transform, "BasementUnlock", BasementDoorReach + new Vector3(0f, 1.2f, 0f), new Vector3(1.4f, 2.4f, 1.8f));
        var opener = basementLock.AddComponent<OpenDoorBasement>(b => { b.Key = basementKey; b.doorObject = basementDoor.GameObject; });
        basementLock.AddComponent<KeyDoorPrompt>(k => k.Door = opener);
        var magicBook = MissionKit.Volume(root.Transform, "MagicBook", SpellBook, new Vector3(3f, 3f, 3f));
        var book = SurvivalProps.SpellBook(magicBook.Transform, (int)SurvivalSteps.RELIFE, SpellBook);
        var shiver = magicBook.AddComponent<BookShiver>(b => b.Book = book);
        magicBook.SetActive(false);

        // step 5: the puppet calling from its box
        var puppetMarker = MissionKit.Marker(root.Transform, "PuppetMarker", PuppetReach, 0.8f);
        var puppet = HouseKit.Group(root.Transform, "Puppet", Puppet);
        puppet.Tag = DetectionScript.PuppetTag;
        puppet.Transform.LocalScale = new Vector3(PuppetLyingScale);
        // its volume, in its own (small) scale: 2.6 m round the box, where the player can reach in
        puppet.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.6f / PuppetLyingScale); });
        var lying = HouseKit.Group(puppet.Transform, "Lying", Puppet);
        lying.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        SurvivalProps.Puppet(lying.Transform, 0f);
        lying.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var call = puppet.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.HelpMe); a.PlayOnAwake = false; a.SpatialBlend = 1f; a.MaxDistance = 25f; });
        puppet.AddComponent<HelpMe>(h => h.helpMe = call);
        var revived = HouseKit.Group(root.Transform, "RevivedPuppet", Puppet);
        revived.Transform.LocalScale = new Vector3(PuppetRevivedScale);
        revived.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        SurvivalProps.Puppet(revived.Transform, 0f);
        revived.SetActive(false);
        var potions = SurvivalProps.Potions(root.Transform, Puppet + new Vector3(0f, 0.35f, 0f));
        var glow = SurvivalProps.Glow(root.Transform, Puppet - new Vector3(0f, 0.15f, 0f));
        var sparkle = root.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Sparkle); a.PlayOnAwake = false; a.SpatialBlend = 0f; });

        root.AddComponent<SurvivalMode>(s => s.MagicBook = magicBook);
        root.AddComponent<ReadsSpellBook>(r => r.MagicBook = shiver);
        root.AddComponent<HouseDoorsInPlay>(d => { d.LockedWhilePlaying = [chamberDoor]; d.Doors = [chamberDoor, basementDoor]; });
        root.AddComponent<SurvivalStepDisplay>(d =>
        {
            d.Display = hud.StepDisplay;
            d.StepNumber = hud.StepNumber;
            d.StepText = hud.StepText;
            d.Assistant = hud.Assistant;
            d.Markers = [spadeMarker, graveMarker, chamberMarker, bookMarker, puppetMarker];
        });
        root.AddComponent<PuppetRevivalSite>(p =>
        {
            p.Detection = scene.Player.Detection;
            p.ReviveButton = hud.ReviveButton;
            p.RevivedPuppet = revived;
            p.Potions = potions;
            p.Glow = glow;
            p.Sparkle = sparkle;
        });

        var objective = MissionKit.Marker(root.Transform, "ObjectiveSpade", Spade with { Y = 0f }, 1.1f);
        var rig = MissionKit.CinematicRig(root, scene, Cinematic(house.NavMesh), objective: AssistantText.InstructionHard[(int)SurvivalSteps.GET_SPADE]);
        MissionKit.Level(root, scene, rig, playerStart, neighbourStart, patrol, loop: true, firstMoveWait: 3f, Hints, objective);
        return root;
    }

    // He potters round the whole house, never into the locked rooms; at the kitchen, his bedroom and the bathroom
    // he stops and looks out.
    private static WayPoint[] Patrol(GameObject root) =>
    [
        MissionKit.WayPoint(root, "PatrolKitchen", new Vector3(5.2f, 0f, 4.8f), 250f, 6f, Enemy_States.IDLE, watched: true),
        MissionKit.WayPoint(root, "PatrolLivingRoom", new Vector3(-4.5f, 0f, 3.5f), 90f, 6f, Enemy_States.IDLE, watched: false),
        MissionKit.WayPoint(root, "PatrolStoreRoom", new Vector3(4.6f, 0f, 9.4f), 0f, 5f, Enemy_States.Searching, watched: false),
        MissionKit.WayPoint(root, "PatrolHall", new Vector3(-0.9f, 0f, 2.2f), 180f, 4f, Enemy_States.IDLE, watched: false),
        MissionKit.WayPoint(root, "PatrolBedroom", new Vector3(-4.8f, Upper, 3.2f), 0f, 8f, Enemy_States.Searching, watched: true),
        MissionKit.WayPoint(root, "PatrolBathroom", new Vector3(4.8f, Upper, 9.6f), 90f, 6f, Enemy_States.IDLE, watched: true),
        MissionKit.WayPoint(root, "PatrolLanding", new Vector3(-0.9f, Upper, 1.2f), 0f, 4f, Enemy_States.IDLE, watched: false),
    ];

    private static GameObject DigSite(GameObject root, GamePlayObjects scene, GameObject key)
    {
        var mound = SurvivalProps.Mound(root.Transform, Grave);
        var digging = SurvivalProps.DiggingSpade(root.Transform, Grave + new Vector3(0.75f, 0f, -0.5f), 0f);
        var site = MissionKit.Volume(root.Transform, "GraveDigSite", Grave + new Vector3(0f, 1.2f, -0.9f), new Vector3(2.6f, 2.4f, 3.2f));
        var g = site.AddComponent<Game.Grave>(x => { x.key = key; x.grave = mound; x.Spade = digging; });
        site.AddComponent<GraveDigSite>(d => { d.Grave = g; d.DigButton = scene.SurvivalHud.DigButton; });
        // the plot's gate: a dull thud as one steps onto the graves
        MissionKit.Volume(root.Transform, "GravePlotEntry", new Vector3(-9f, 1f, 20.2f), new Vector3(6.4f, 2f, 0.8f)).AddComponent<GraveSoundEffect>();
        return site;
    }

    // Past the shed and its spade, round to the graves, and back to the house where the puppet waits.
    private static CinematicPlan Cinematic(NavMesh mesh) =>
        new CinematicPlan(mesh, CinematicPlan.StreetStart)
            .Shot(new Vector3(-7.6f, 0f, -5.6f), new Vector3(-7.7f, 1.5f, -5.6f), Spade, 3f, "A spade leans by his shed", speed: 6f)
            .Shot(new Vector3(-9f, 0f, 18.8f), new Vector3(-9f, 1.9f, 18.6f), Grave + new Vector3(0f, 0.3f, 0f), 3f, "Something is buried in the fresh grave", speed: 6f)
            .Last(new Vector3(-0.75f, 0f, 14f), 1f, "Revive his cursed puppet before he catches you", speed: 6f);
}
