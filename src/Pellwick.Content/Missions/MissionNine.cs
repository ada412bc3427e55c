using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 9, the itch powder, in the dark: only his bathroom and bedroom lamps burn, the player's own light
/// is off and the torch shows the way. While he finishes his bath the player fetches the itch powder from the
/// kitchen and mixes it into the talcum tin on his dresser; when he comes to get ready he sprinkles himself with it,
/// comes out in a rash and scratches.</summary>
public static class MissionNine
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 TubSide = Spots.Tub.Offset(-1f, 0f, 0f);
    public static readonly Vector3 InTheTub = Spots.Tub.Offset(0f, 0f, -0.55f);
    public static readonly Vector3 NeighbourStart = TubSide + new Vector3(-1.6f, 0f, 0f);

    public static readonly Vector3 ItchPowder = Spots.KitchenCounter.Offset(-0.6f, 0.88f, 0f);
    public static readonly Vector3 ItchPowderReach = Spots.KitchenCounter.Offset(-0.6f, 0f, -0.9f);

    public static readonly Vector3 Talcum = Spots.TalcumTin;
    public static readonly Vector3 TalcumReach = Spots.TalcumTin.Reach(1.1f) with { Y = Spots.UpperFloor };

    /// <summary>Where he stands at his dresser, face to its mirror.</summary>
    public static readonly Vector3 Dresser = Spots.Dresser.Reach(0.7f);

    public static readonly HidePlace Hide = Spots.WardrobeHide;

    private static readonly Vector3 BathFraming = new(1.3f, 1.4f, 1.9f);
    private static readonly Material LampGlow = Shapes.Paint("dresser lamp bulb", new Color(1f, 0.9f, 0.7f), glow: new Color(1f, 0.8f, 0.5f), unlit: true);
    private static readonly Material LampStand = Shapes.Paint("dresser lamp stand", new Color(0.5f, 0.4f, 0.25f));

    /// <summary>He soaks this long: time to find the powder in the dark and mix it in.</summary>
    public const float BathSeconds = 70f;

    /// <summary>One hint at the start, one after collecting, one after mixing.</summary>
    public static readonly string[] Hints =
    [
        "Find the itch powder in the dark kitchen",
        "While he is in the bath, mix it into the talcum on his dresser",
        "Hide, and watch him get ready",
    ];

    public static readonly MissionEntry Entry = new(9, "Itchy Powder")
    {
        Template = Build,
        Walkthrough = MissionNineWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionNine,
        Hints = Hints,
        EventOnTheWay = "Level9:Tool1:Placed",
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 9 Itchy Powder");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 90f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "KitchenDoor", "NeighbourBedroomDoor", "BathroomDoor"));
        root.AddComponent<DarkensTheHouse>(d => d.Lamps = DarkensTheHouse.LampsOutside(scene.House, "Bathroom", "NeighbourBedroom"));

        // the lamp he has left on at his dresser to get ready by
        var lamp = HouseKit.Group(root.Transform, "DresserLamp", Spots.Dresser.Offset(0.5f, 1.2f, -0.05f));
        lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.82f, 0.55f); l.Intensity = 1.4f; l.Range = 5f; });
        Shapes.Piece(lamp.Transform, "Bulb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.12f), LampGlow);
        Shapes.Piece(lamp.Transform, "Stand", PrimitiveType.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(0.03f, 0.3f, 0.03f), LampStand);

        var bath = MissionKit.WayPoint(root, "Bath", TubSide, 0f, BathSeconds, Enemy_States.TakeBath, watched: false);
        MissionKit.FrameFrom(bath, scene, TubSide + BathFraming, InTheTub + new Vector3(0f, 0.6f, 0f), 45f);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.TakeBath];
            s.Beside = TubSide;
            s.Into = InTheTub - TubSide;
        });
        var landing = MissionKit.WayPoint(root, "LandingLook", Spots.Opening("StudyDoor").Offset(0.6f, 0f, 1.1f), 160f, 4f, Enemy_States.Searching, watched: true);
        var dresser = MissionKit.WayPoint(root, "Dresser", Dresser, 180f, 3600f, Enemy_States.PrepareClothes, watched: false);
        MissionKit.Frame(dresser, new Vector3(0f, 0.3f, 1.5f), new Vector3(10f, 180f, 0f), 45f);
        var route = new[] { bath, landing, dresser };

        var powder = ItchPowderProps.Sachet(root.Transform, "ItchPowder", ItchPowder);
        var powderMarker = MissionKit.Marker(root.Transform, "ItchPowderMarker", ItchPowder with { Y = 0f });
        var tinStep = HouseKit.Group(root.Transform, "TalcumStep", TalcumReach);
        tinStep.SetActive(false);
        MissionKit.Footprints(tinStep.Transform, "FootprintsToStairs", ItchPowderReach, Spots.StairsFoot);
        MissionKit.Footprints(tinStep.Transform, "FootprintsToTheDresser", Spots.LandingSouth, TalcumReach);
        var tinMarker = MissionKit.Marker(tinStep.Transform, "TalcumMarker", Talcum with { Y = Spots.UpperFloor });
        var mixed = ItchPowderProps.Mixed(root.Transform, "MixedTalcum", Talcum);
        mixed.SetActive(false);
        Prank(scene, mixed, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "ItchPowderPickup", ItchPowder with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, powder, powderMarker, tinStep);
        MissionKit.Place(tinStep.Transform, scene, "TalcumMix", Talcum + new Vector3(0f, 0.5f, 0.6f), new Vector3(1.6f, 2f, 1.6f), 1, mixed, tinMarker);
        MissionKit.HideSpot(root.Transform, scene, Hide);

        MissionKit.DownstairsWatchZone(root, 60f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveTalcum", Talcum with { Y = Spots.UpperFloor }, 1.2f);
        // the powder in the dark kitchen, him in the bath, the talcum on his dresser
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.KitchenCounter.Offset(0.2f, 0f, -2.4f), Spots.KitchenCounter.Offset(0.1f, 1.7f, -2.6f), ItchPowder + new Vector3(0f, 0.05f, 0f), 3.5f, "Itch powder waits in the dark kitchen", speed: 5f)
            // from beyond the tap end, down the length of the tub
            .Shot(Spots.Tub.Offset(-0.3f, 0f, 1.9f), Spots.Tub.Offset(-0.1f, 1.7f, 2.1f), InTheTub + new Vector3(0f, 0.55f, 0f), 3.5f, "He is finishing his bath", speed: 5f)
            .Shot(Spots.Dresser.Offset(-0.9f, 0f, 3.4f), Spots.Dresser.Offset(-0.7f, 1.6f, 3.3f), Talcum + new Vector3(0f, 0.1f, 0f), 3.5f, "Then he powders himself at his dresser", speed: 5f)
            .Last(Spots.LandingSouth.Offset(0.2f, 0f, 0.4f), 1f, "Then he powders himself at his dresser", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[8]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The talcum's chain, once he has settled at his dresser: he sprinkles himself, and where he stands
    /// comes out in a rash and scratches, yelping; the mission is won. Looking himself over is the last stop, as
    /// a later state would put his plain face back.</summary>
    private static void Prank(GamePlayObjects scene, GameObject mixed, NeighbourSounds sounds)
    {
        var chain = HouseKit.Group(mixed.Transform, "TalcumChain", Dresser);
        chain.SetActive(false);
        // from beside the dresser's end, back up at his face as he powders it
        var mirrorSide = LookAngles.LocalPose(Dresser, Quat.Euler(0f, 180f, 0f), Spots.Dresser.Offset(0.75f, 1.7f, 0.1f), Dresser + new Vector3(0f, 1.5f, 0f));
        // the win comes from a prop of the last stop, not the stop itself, so the view of him scratching stays on
        var won = HouseKit.Group(chain.Transform, "Scratched", Dresser);
        won.SetActive(false);
        won.AddComponent<WinsWhenShown>(w => w.Delay = 4f);
        MissionKit.Chain(chain, winDelay: null,
            new StationStop("Sprinkles", Dresser, 180f, Enemy_States.SprinklePowder) { NextAfter = 3.1f, Speed = 0.8f, Framing = (mirrorSide.Position, mirrorSide.Euler, 45f) },
            // the same place: this stop comes on around him
            new StationStop("Itches", Dresser, 180f, Enemy_States.LookYourSelf)
            {
                Lines = [(sounds.Ouch, 0.4f), (sounds.Yell, 1.6f)],
                Framing = (mirrorSide.Position, mirrorSide.Euler, 40f),
                Shows = won,
            });
        mixed.AddComponent<StartsWhenHeSettles>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.Chain = chain;
            s.At = Dresser;
            s.State = Enemy_States.PrepareClothes;
        });
    }
}
