using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 5: the hair remover from the store room while he lays out his clothes, up once he is in the bath,
/// into his shampoo on the shelf, and into the study's corner to watch him find out.</summary>
public static class MissionFiveWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("to the store room", MissionFive.HairRemoverReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WaitUntil("he is in the bath", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.TakeBath)),
        WalkTo("upstairs to the shelf", MissionFive.ShelfReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("into the study", Spots.StudyHide.VolumeCenter with { Y = Spots.UpperFloor }, p => p.Input.CanPress(ControlIds.Hide)),
        Press(ControlIds.Hide),
        WaitUntil("the mirror shows him bald", _ => false),
    ];

    /// <summary>The secret way: into the study while he is at his dresser, and the secret chamber's door opened.</summary>
    public static IReadOnlyList<PilotStep> SecretDoor(GamePlayObjects scene)
    {
        var router = scene.Hud.Root.GetComponent<DoorButtonRouter>()!;
        return
        [
            WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
            WalkTo("to the secret door", MissionFive.SecretDoor.Offset(1.1f, 0f, 0f),
                p => router.CurrentDoubleDoor?.GameObject.Name == DetectionScript.SecretChamberName && p.Input.CanPress(ControlIds.OpenDoor)),
            Press(ControlIds.OpenDoor),
            WaitUntil("won", _ => false),
        ];
    }
}
