using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 5, the hair remover. As before his bath he lays out his clothes, looks down the landing and gets
/// into the tub. The player fetches the hair remover from the store room and, while he soaks, pours it into the
/// shampoo on the bathroom shelf: he climbs out, lathers up, his hair comes away in his hands, and the mirror shows
/// him bald. The secret chamber's door, found and opened, wins too.</summary>
public static class MissionFive
{
    public static readonly Vector3 PlayerStart = Spots.StreetStart;
    public static readonly Vector3 NeighbourStart = Spots.DoubleBed.Offset(-0.5f, 0f, -2.75f);
    public static readonly Vector3 Dresser = Spots.Dresser.Reach(0.7f);
    public static readonly Vector3 TubSide = Spots.Tub.Offset(-1f, 0f, 0f);
    public static readonly Vector3 InTheTub = Spots.Tub.Offset(0f, 0f, -0.55f);

    public static readonly Vector3 HairRemover = Spots.Workbench.Offset(0.5f, 0.9f, 0f);
    public static readonly Vector3 HairRemoverReach = Spots.Workbench.Offset(0.9f, 0f, 0.9f);

    /// <summary>The shampoo on the bathroom shelf, and where he and the player stand at it.</summary>
    public static readonly Vector3 Shampoo = Spots.ShampooShelf.Offset(-0.1f, 0.04f, 0f);
    public static readonly Vector3 AtTheShelf = Spots.ShampooShelf.Reach(0.6f) with { Y = Spots.UpperFloor };
    public static readonly Vector3 ShelfReach = Spots.ShampooShelf.Reach(1.1f) with { Y = Spots.UpperFloor };

    /// <summary>In front of the basin, face to the mirror.</summary>
    public static readonly Vector3 AtTheMirror = Spots.Basin.Reach(0.65f);

    public static readonly Spot SecretDoor = Spots.Opening("SecretChamber");

    // the picture-in-picture view of him in the tub, as in his last bath
    private static readonly Vector3 BathFraming = new(1.3f, 1.4f, 1.9f);

    public const float DresserSeconds = 45f;

    /// <summary>One hint at the start, one after collecting, one after pouring.</summary>
    public static readonly string[] Hints =
    [
        "Find the hair remover in the store room",
        "Wait until he is in the bath, then pour it into his shampoo on the shelf",
        "Get out of sight!",
    ];

    public static readonly MissionEntry Entry = new(5, "Bald Shampoo")
    {
        Template = Build,
        Walkthrough = MissionFiveWalkthrough.Steps,
        Careless = CarelessWalkthroughs.MissionFive,
        Hints = Hints,
        EventOnTheWay = "Level5:Tool1:Placed",
    };

    public static LevelData Build(World world, GamePlayObjects scene)
    {
        var sounds = NeighbourHook.SoundsOf(world);
        return world.Scenes.BuildTemplate(() => Create(scene, sounds)).GetComponent<LevelData>()!;
    }

    private static GameObject Create(GamePlayObjects scene, NeighbourSounds sounds)
    {
        var root = new GameObject("Mission 5 Bald Shampoo");
        var playerStart = MissionKit.Point(root, "PlayerStart", MissionKit.PlayerFeet(PlayerStart), 0f);
        var neighbourStart = MissionKit.Point(root, "NeighbourStart", NeighbourStart, 180f);
        root.AddComponent<OpenDoorsWhileMission>(d => d.Doors = MissionKit.Doors(scene, "MainDoor", "StoreRoomDoor", "NeighbourBedroomDoor", "BathroomDoor"));

        var clothes = MissionKit.WayPoint(root, "Dresser", Dresser, 180f, DresserSeconds, Enemy_States.PrepareClothes, watched: false);
        MissionKit.Frame(clothes, new Vector3(0f, 0.3f, 1.5f), new Vector3(10f, 180f, 0f), 45f);
        var landing = MissionKit.WayPoint(root, "LandingLook", Spots.Opening("StudyDoor").Offset(0.6f, 0f, 1.1f), 160f, 4f, Enemy_States.Searching, watched: true);
        var bath = MissionKit.WayPoint(root, "Bath", TubSide, 0f, 3600f, Enemy_States.TakeBath, watched: false);
        MissionKit.FrameFrom(bath, scene, TubSide + BathFraming, InTheTub + new Vector3(0f, 0.6f, 0f), 45f);
        root.AddComponent<SettlesIntoFurniture>(s =>
        {
            s.Neighbour = scene.Neighbour.GetComponent<EnemyAnimationController>()!;
            s.States = [Enemy_States.TakeBath];
            s.Beside = TubSide;
            s.Into = InTheTub - TubSide;
        });
        var route = new[] { clothes, landing, bath };

        // his shampoo: the bottle he takes down is the first child of the object tagged "Dye"; the house's own
        // bottle on the shelf steps aside while this one stands there
        var shampoo = HouseKit.Group(root.Transform, "ShampooBottle", Shampoo);
        shampoo.Tag = NeighborAnimationEvents.DyeTag;
        ShampooProps.Bottle(shampoo.Transform, "Bottle", Shampoo);
        var houseShampoo = scene.House.Root.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.Name == "Shampoo")?.GameObject;
        if (houseShampoo != null) root.AddComponent<StandsInForHouseProp>(s => s.HouseProp = houseShampoo);

        var remover = ShampooProps.HairRemover(root.Transform, "HairRemover", HairRemover);
        var removerMarker = MissionKit.Marker(root.Transform, "HairRemoverMarker", HairRemover with { Y = 0f });
        var shelfStep = HouseKit.Group(root.Transform, "ShelfStep", AtTheShelf);
        shelfStep.SetActive(false);
        MissionKit.Footprints(shelfStep.Transform, "FootprintsToStairs", HairRemoverReach, Spots.StairsFoot);
        MissionKit.Footprints(shelfStep.Transform, "FootprintsToTheShelf", Spots.LandingNorth, ShelfReach);
        var shelfMarker = MissionKit.Marker(shelfStep.Transform, "ShelfMarker", AtTheShelf);
        // the emptied tube left lying by the bottle
        var poured = ShampooProps.HairRemover(root.Transform, "PouredHairRemover", Shampoo + new Vector3(0.22f, 0f, 0f), lying: true);
        poured.SetActive(false);
        Prank(poured, sounds);

        MissionKit.Collect<ToolCollection>(root.Transform, scene, "HairRemoverPickup", HairRemover with { Y = 1f }, new Vector3(2.2f, 2.2f, 2.2f), 1, remover, removerMarker, shelfStep);
        MissionKit.Place(shelfStep.Transform, scene, "ShelfPour", AtTheShelf + new Vector3(0f, 1.4f, -0.2f), new Vector3(1.8f, 2f, 1.6f), 1, poured, shelfMarker);
        MissionKit.HideSpot(root.Transform, scene, Spots.StudyHide);

        // the secret chamber's door says what it is to a player who finds it
        // just in front of it on the study side, clear of the study's hiding corner
        var whisper = MissionKit.Volume(root.Transform, "SecretDoorWhisper", SecretDoor.Offset(0.8f, 1.2f, 0f), new Vector3(1.6f, 2.4f, 1.6f));
        whisper.AddComponent<SecretDoorWhisper>(w => w.HintText = scene.Hud.Hints.HintText);

        MissionKit.DownstairsWatchZone(root, 50f);
        var objective = MissionKit.Marker(root.Transform, "ObjectiveShelf", AtTheShelf, 1.2f);
        var shots = new CinematicPlan(scene.House.NavMesh, CinematicPlan.StreetStart)
            .Shot(Spots.Dresser.Offset(-0.9f, 0f, 3.4f), Spots.Dresser.Offset(-0.7f, 1.6f, 3.3f), Dresser + new Vector3(0f, 1.1f, 0f), 3.5f, "He is getting ready for another bath", speed: 5f)
            .Shot(Spots.Workbench.Offset(-0.4f, 0f, 2.7f), Spots.Workbench.Offset(-0.6f, 1.9f, 2.9f), HairRemover, 3.5f, "Hair remover waits in the store room", speed: 5f)
            .Shot(Spots.Tub.Offset(-4.25f, 0f, 0.9f), Spots.Tub.Offset(-4.15f, 1.8f, 1.1f), Shampoo + new Vector3(0f, 0.1f, 0f), 3.5f, "Tip it into his shampoo while he soaks", speed: 5f)
            .Last(Spots.LandingNorth.Offset(0.9f, 0f, 0.2f), 1f, "Tip it into his shampoo while he soaks", speed: 5f);
        var rig = MissionKit.CinematicRig(root, scene, shots, objective: AssistantText.Instruction[4]);

        return MissionKit.Level(root, scene, rig, playerStart, neighbourStart, route, loop: false, firstMoveWait: 1f, Hints, objective).GameObject;
    }

    /// <summary>The shampoo's chain: a last soak, out to the shelf to lather up (his hair comes away in his hands and
    /// drifts down), then the mirror, a scream and a yell; the mission is won.</summary>
    private static void Prank(GameObject poured, NeighbourSounds sounds)
    {
        var hair = HouseKit.Group(poured.Transform, "FallingHair", AtTheShelf + new Vector3(0f, 1.75f, 0f));
        hair.SetActive(false);
        ParticlePresets.FallingHair(hair.AddComponent<ParticleSystem>());
        var mirrorView = LookAngles.LocalPose(AtTheMirror, Quaternion.Identity, Spots.Basin.Offset(-1.1f, 1.8f, -1.4f), AtTheMirror + new Vector3(0f, 1.5f, 0f));
        var shelfView = LookAngles.LocalPose(AtTheShelf, Quaternion.Identity, Spots.ShampooShelf.Offset(-1.5f, 0.6f, -1.8f), AtTheShelf + new Vector3(0f, 1.5f, 0f));
        MissionKit.Chain(poured, winDelay: 3f,
            // he is in this stop already: a last soak gives the player time to slip away
            new StationStop("LastSoak", TubSide, 0f, Enemy_States.TakeBath) { NextAfter = 4f },
            new StationStop("Lathers", AtTheShelf, 0f, Enemy_States.PickObject)
            {
                Speed = 1f,
                NextAfter = 5.4f,
                Lines = [(sounds.Ouch, 4.7f)],
                Shows = hair,
                ShowsAfter = 4.6f,
                Framing = (shelfView.Position, shelfView.Euler, 45f),
            },
            new StationStop("InTheMirror", AtTheMirror, 0f, Enemy_States.LookInMirror)
            {
                Speed = 1f,
                NextAfter = 3.2f,
                Lines = [(sounds.Scream, 2.4f)],
                Framing = (mirrorView.Position, mirrorView.Euler, 45f),
            },
            new StationStop("Yells", AtTheMirror, 0f, Enemy_States.Yelling) { Lines = [(sounds.Yell, 0.2f)] });
    }
}
