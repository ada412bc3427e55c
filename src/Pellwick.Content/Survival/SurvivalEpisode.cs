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
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.KitchenCounter.Reach(1.8f);

    /// <summary>The spade leaning by the shed door, its middle (where a tap aims).</summary>
    public static readonly Vector3 Spade = Spots.ShedCorner.Up(0.55f);
    public static readonly Vector3 SpadeReach = Spots.ShedCorner.Offset(0.7f, 0f, -1.05f);
    /// <summary>The fresh grave is the middle one of the plot.</summary>
    public static readonly Spot Grave = Spots.Grave(2);
    public static readonly Vector3 GraveReach = Grave.Offset(0f, 0f, -1.45f);
    public static readonly Vector3 ChamberKey = Grave.Offset(0f, 0.36f, -0.05f);
    public static readonly Spot ChamberDoor = Spots.Opening("SecretChamber");
    public static readonly Vector3 ChamberDoorReach = ChamberDoor.Offset(0.9f, 0f, 0f);
    public static readonly Vector3 BasementKey = Spots.Altar.Offset(0.3f, 0.73f, -0.35f);
    public static readonly Vector3 BasementKeyReach = Spots.Altar.Offset(0.5f, 0f, -1.3f);
    public static readonly Spot BasementDoor = Spots.Opening("BasementDoor");
    public static readonly Vector3 BasementDoorReach = BasementDoor.Offset(0.9f, 0f, 0f);
    /// <summary>The spell book on the low crate in the cellar.</summary>
    public static readonly Vector3 SpellBook = Spots.LowCrate.Offset(0f, 0.85f, -0.1f);
    public static readonly Vector3 SpellBookReach = Spots.LowCrate.Offset(0f, 0f, -1.15f);
    /// <summary>The puppet lying in its box on the pedestal.</summary>
    public static readonly Vector3 Puppet = Spots.PuppetPedestal.Up(0.9f);
    public static readonly Vector3 PuppetReach = Spots.PuppetPedestal.Offset(0.5f, 0f, 0.9f);
    /// <summary>Just inside the study, out of its door's swing.</summary>
    public static readonly Vector3 InTheStudy = Spots.Opening("StudyDoor").Offset(-1.1f, 0f, 0f);
    /// <summary>Outside the back door, off his paths, where one waits to slip in.</summary>
    public static readonly Vector3 BackDoorStep = Spots.BackStep.Offset(-2.25f, 0f, 0.8f);

    /// <summary>The puppet lies in its box at this scale and grows from there when revived.</summary>
    public const float PuppetLyingScale = 0.15f;

    /// <summary>The revived puppet's scale: a child's height.</summary>
    public const float PuppetRevivedScale = 0.65f;

    /// <summary>Seconds out of the ground floor and front garden before he comes to look.</summary>
    public const float WatchZoneSeconds = 120f;

    public static readonly string[] Hints = ["Tap what you find to take it; the top of the screen says what comes next"];

    public static readonly EpisodeEntry Entry = new("Save The Puppet")
    {
        AddLayer = AddTo,
        Walkthrough = SurvivalWalkthrough.Steps,
        Careless = CarelessWalkthroughs.Survival,
    };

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

    // He potters round the whole house, never into the locked rooms; at the kitchen and in his bedroom
    // he stops and looks out.
    private static WayPoint[] Patrol(GameObject root) =>
    [
        MissionKit.WayPoint(root, "PatrolKitchen", NeighbourStart, 250f, 6f, Enemy_States.IDLE, watched: true),
        MissionKit.WayPoint(root, "PatrolLivingRoom", Spots.CoffeeTable.Offset(0.7f, 0f, -0.8f), 90f, 6f, Enemy_States.IDLE, watched: false),
        MissionKit.WayPoint(root, "PatrolStoreRoom", Spots.Workbench.Offset(1f, 0f, 1.9f), 0f, 5f, Enemy_States.Searching, watched: false),
        MissionKit.WayPoint(root, "PatrolHall", Spots.HallInside.Offset(-0.2f, 0f, -0.6f), 180f, 4f, Enemy_States.IDLE, watched: false),
        MissionKit.WayPoint(root, "PatrolBedroom", Spots.DoubleBed.Offset(0.2f, 0f, -2.55f), 0f, 8f, Enemy_States.Searching, watched: true),
        MissionKit.WayPoint(root, "PatrolBathroom", Spots.Tub.Offset(-2.45f, 0f, 0.1f), 90f, 6f, Enemy_States.IDLE, watched: false),
        MissionKit.WayPoint(root, "PatrolLanding", Spots.LandingSouth.Offset(-0.2f, 0f, -2f), 0f, 4f, Enemy_States.IDLE, watched: false),
    ];

    private static GameObject DigSite(GameObject root, GamePlayObjects scene, GameObject key)
    {
        var mound = SurvivalProps.Mound(root.Transform, Grave);
        var digging = SurvivalProps.DiggingSpade(root.Transform, Grave.Offset(0.75f, 0f, -0.5f), 0f);
        var site = MissionKit.Volume(root.Transform, "GraveDigSite", Grave.Offset(0f, 1.2f, -0.9f), new Vector3(2.6f, 2.4f, 3.2f));
        var g = site.AddComponent<Game.Grave>(x => { x.key = key; x.grave = mound; x.Spade = digging; });
        site.AddComponent<GraveDigSite>(d => { d.Grave = g; d.DigButton = scene.SurvivalHud.DigButton; });
        // the plot's gate: a dull thud as one steps onto the graves
        MissionKit.Volume(root.Transform, "GravePlotEntry", Spots.GravePlot.Offset(0f, 1f, -2.3f), new Vector3(6.4f, 2f, 0.8f)).AddComponent<GraveSoundEffect>();
        return site;
    }

    // Past the shed and its spade, round to the graves, and back to the house where the puppet waits.
    private static CinematicPlan Cinematic(NavMesh mesh) =>
        new CinematicPlan(mesh, CinematicPlan.StreetStart)
            .Shot(Spots.ShedCorner.Offset(1.8f, 0f, -2.25f), Spots.ShedCorner.Offset(1.7f, 1.5f, -2.25f), Spade, 3f, "A spade leans by his shed", speed: 6f)
            .Shot(Grave.Offset(0f, 0f, -3.7f), Grave.Offset(0f, 1.9f, -3.9f), Grave.Up(0.3f), 3f, "Something is buried in the fresh grave", speed: 6f)
            .Last(Spots.BackStep.Offset(0f, 0f, 1.4f), 1f, "Revive his cursed puppet before he catches you", speed: 6f);
}
