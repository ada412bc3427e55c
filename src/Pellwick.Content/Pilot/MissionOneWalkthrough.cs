using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 1 played by the book: wait for the gate, walk in, swipe to the present, pick it up, follow the
/// footprints to the porch, leave it on the mat, learn to hide behind the hedge and watch the punch.</summary>
public static class MissionOneWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene)
    {
        var overlays = TutorialOverlays.For(scene);
        return
        [
            WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
            WaitUntil("the gate opens", _ => overlays.WalkForward.ActiveInHierarchy),
            // the swipe step stops him; if the view already faces the present it ends at once and the collect step holds him
            WalkTo("walk through the gate", MissionOne.WalkGoal + new Vector3(0f, 0f, 0.3f), _ => scene.Player.Movement.movementSpeed == 0f),
            SwipeUntil("look left for the present", -6f, _ => !overlays.Swipe.ActiveInHierarchy),
            Press(ControlIds.Action),
            WaitUntil("the controls come back", _ => !overlays.Collect.ActiveInHierarchy),
            WalkTo("follow the footprints to the porch", MissionOne.PlaceSpot, p => p.Input.CanPress(ControlIds.Action)),
            Press(ControlIds.Action),
            WalkTo("run for the hedge", MissionOne.HedgeHideCenter with { Y = 0f }, _ => scene.Hud.HideTutorialPanel.ActiveInHierarchy),
            // the lesson's button hides at once
            Tap("hide now", _ => scene.Hud.HideTutorialPanel.Transform.Find("Dialog/Desc/HideTutorialOk")?.GetComponent<Button>()),
            WaitUntil("hidden", _ => AlertComponent.hidePlayer),
            LookAt("peek over the hedge at the porch", MissionOne.DoorMat + new Vector3(0f, 0.5f, 0f)),
            WaitUntil("the present blows his mind", _ => false),
        ];
    }
}
