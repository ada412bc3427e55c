namespace Pellwick.Game.Tests;

/// <summary>The four steps of the mission 1 tutorial and the radar trigger.</summary>
public class TutorialTests
{
    /// <summary>
    /// Show and Hide are the two trigger objects. The cage starts active and the bat, overlays and
    /// rotate step start inactive, so each switch made by a step can be seen.
    /// </summary>
    private sealed class WalkForward
    {
        public GameObject Show = null!, Hide = null!, ForwardUi = null!, RotateUi = null!, RotateStep = null!, Cage = null!, Bat = null!, HideChild = null!;
        public MoveForwardTutorial ShowTutorial = null!, HideTutorial = null!;
    }

    /// <summary>
    /// Both triggers carry the same component with the same references; only the object's name
    /// decides which role it plays. The frame at the end lets the components start before a test
    /// sends them notices.
    /// </summary>
    private static (GameTest Test, MissionParts Parts, WalkForward Steps) MissionOne(bool withNeighbourEvents = true)
    {
        var test = GameTest.Create();
        // Turns off the timed end of the cinematic, so no hand-over after 3 s interferes with the
        // speeds and overlays these tests check.
        var p = MissionScene.Create(test, configureTemplate: (d, _) => d.cinematicEndsAfterTime = false).Play(1);
        var s = new WalkForward
        {
            ForwardUi = Inactive("ForwardUI"),
            RotateUi = Inactive("RotateUI"),
            RotateStep = Inactive("RotateStep"),
            Cage = new GameObject("Cage"),
            Bat = Inactive("Bat"),
        };
        // Added before the triggers so that they can find it; without it their neighbor field
        // stays null.
        if (withNeighbourEvents) p.Neighbour.AddComponent<NeighborAnimationEvents>(e => e.bat = s.Bat);
        MoveForwardTutorial Trigger(string name, out GameObject go)
        {
            go = new GameObject(name);
            go.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            return go.AddComponent<MoveForwardTutorial>(t =>
            {
                t.moveforwardTutorialUI = s.ForwardUi;
                t.rotateTutorialUI = s.RotateUi;
                t.rotateTutorial = s.RotateStep;
                t.cages = [s.Cage];
            });
        }
        s.ShowTutorial = Trigger(MoveForwardTutorial.ShowTriggerName, out s.Show);
        s.HideTutorial = Trigger(MoveForwardTutorial.HideTriggerName, out s.Hide);
        s.HideChild = new GameObject("Arrow");
        s.HideChild.Transform.SetParent(s.Hide.Transform, false);
        test.RunFrames(1);
        return (test, p, s);
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void The_walk_forward_overlay_comes_fifteen_seconds_after_the_first_trigger()
    {
        var (test, p, s) = MissionOne();
        Assert.True(s.Bat.ActiveSelf); // he holds his bat from the start
        // The delay is 3 s here, so this field alone does not give the fifteen seconds checked
        // below.
        Assert.Equal(p.Level.startCinematicDuration, s.ShowTutorial.delay);

        EngineNotices.TriggerEnter(s.Show, EngineNotices.Visitor(Constant.TAG.PLAYER_CAM));
        EngineNotices.TriggerEnter(s.Show, EngineNotices.Visitor(Constant.TAG.PLAYER));
        test.RunSeconds(14.9f);
        Assert.False(s.ForwardUi.ActiveSelf);
        test.RunSeconds(0.2f);

        Assert.True(s.ForwardUi.ActiveSelf);
        // A single start event shows that the earlier visit by the camera's tag scheduled nothing.
        Assert.Equal(["Level1:Tutorial:MoveForward:Start"], test.DesignEvents);
        Assert.False(s.Show.GetComponent<Collider>()!.Enabled);
        Assert.False(s.Cage.ActiveSelf);
        Assert.False(s.Bat.ActiveSelf);
    }

    [Fact]
    public void The_second_trigger_ends_walking_and_starts_the_sideways_look_step()
    {
        var (test, p, s) = MissionOne();
        // Shown by hand to skip the fifteen second wait; the second trigger has to hide it.
        s.ForwardUi.SetActive(true);

        EngineNotices.TriggerEnter(s.Hide, EngineNotices.Visitor(Constant.TAG.PLAYER));

        Assert.Equal(["Level1:Tutorial:MoveForward:End", "Level1:Tutorial:SwipeOnScreen:Start"], test.DesignEvents);
        Assert.Equal(MissionScene.Hint(1, 2), p.HintText.Content);
        Assert.False(s.ForwardUi.ActiveSelf);
        Assert.False(s.Hide.GetComponent<Collider>()!.Enabled);
        Assert.True(s.RotateStep.ActiveSelf);
        Assert.True(s.RotateUi.ActiveSelf);
        Assert.False(s.HideChild.ActiveSelf);
        // Only the sideways look is left: vertical look and walking are both at 0, so the player
        // cannot leave the step by walking on.
        Assert.Equal((500f, 0f, 0f), (p.Look.HorizontalRotationSpeed, p.Look.VerticalRotationSpeed, p.Movement.movementSpeed));
    }

    /// <summary>
    /// The first trigger is entered at 0 s and 5 s and the second at 6 s. The overlays are
    /// therefore due at 15 s and 20 s, and the run ends at 21 s. Ending the walking step does not
    /// cancel them, which is why both start events come after the end event.
    /// </summary>
    [Fact]
    public void Reaching_the_second_trigger_early_still_shows_the_overlay_when_its_time_comes()
    {
        var (test, _, s) = MissionOne();
        var player = EngineNotices.Visitor(Constant.TAG.PLAYER);
        EngineNotices.TriggerEnter(s.Show, player);
        test.RunSeconds(5f);
        EngineNotices.TriggerEnter(s.Show, player); // re-entry schedules a second overlay
        test.RunSeconds(1f);
        EngineNotices.TriggerEnter(s.Hide, player);
        test.RunSeconds(15f);

        Assert.True(s.ForwardUi.ActiveSelf);
        Assert.Equal(
            ["Level1:Tutorial:MoveForward:End", "Level1:Tutorial:SwipeOnScreen:Start", "Level1:Tutorial:MoveForward:Start", "Level1:Tutorial:MoveForward:Start"],
            test.DesignEvents);
    }

    [Fact]
    public void Other_visitors_and_other_trigger_names_do_nothing()
    {
        var (test, _, s) = MissionOne();
        EngineNotices.TriggerEnter(s.Hide, EngineNotices.Visitor(Constant.TAG.ENEMY));
        var elsewhere = new GameObject("SomewhereElse");
        elsewhere.AddComponent<MoveForwardTutorial>(t => t.moveforwardTutorialUI = s.ForwardUi);
        EngineNotices.TriggerEnter(elsewhere, EngineNotices.Visitor(Constant.TAG.PLAYER));
        // Longer than the fifteen second wait, so an overlay scheduled by mistake would have
        // appeared by now.
        test.RunSeconds(16f);
        Assert.Empty(test.DesignEvents);
        Assert.False(s.RotateStep.ActiveSelf);
    }

    /// <summary>
    /// The missing component must not stop the overlay: the delayed step has to cope with a null
    /// neighbor.
    /// </summary>
    [Fact]
    public void Without_the_neighbours_animation_events_the_bat_is_left_out()
    {
        var (test, _, s) = MissionOne(withNeighbourEvents: false);
        Assert.Null(s.ShowTutorial.neighbor);
        EngineNotices.TriggerEnter(s.Show, EngineNotices.Visitor(Constant.TAG.PLAYER));
        test.RunSeconds(15.1f);
        Assert.True(s.ForwardUi.ActiveSelf);
    }

    [Fact]
    public void Seeing_the_look_target_ends_the_look_step_once()
    {
        var (test, p, _) = MissionOne();
        var stepRoot = new GameObject("RotateStepRoot");
        var target = Inactive("Target");
        var swipeUi = new GameObject("SwipeUI");
        var lookTarget = new GameObject("LookTarget");
        // The step switches off the parent of the look target, so the target needs one here.
        lookTarget.Transform.SetParent(stepRoot.Transform, false);
        var camera = p.Camera.Transform;
        lookTarget.Transform.Position = camera.Position - camera.Forward * 10f; // behind the player
        // Being seen depends on a renderer with a mesh; an empty object would never end the step.
        lookTarget.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Box);
        lookTarget.AddComponent<RotateTutorial>(r => { r.Target = target; r.rotateTutorialUI = swipeUi; });
        test.RunFrames(2);
        Assert.True(stepRoot.ActiveSelf);

        lookTarget.Transform.Position = camera.Position + camera.Forward * 10f; // the player has turned to it
        test.RunFrames(2);

        Assert.False(stepRoot.ActiveSelf);
        Assert.True(target.ActiveSelf);
        Assert.False(swipeUi.ActiveSelf);
        // Two frames ran with the target in view, and one event shows that the step ended only
        // once.
        Assert.Equal(["Level1:Tutorial:SwipeOnScreen:End"], test.DesignEvents);
        Assert.Equal(MissionScene.Hint(1, 2), p.HintText.Content);
    }

    [Fact]
    public void The_collect_step_stops_walking_and_eases_the_view_to_the_tool_leaving_the_look_free()
    {
        var (test, p, _) = MissionOne();
        var tool = new GameObject("Tool");
        // Five units along x from the camera, so the finished turn must point the view along the
        // positive x axis.
        tool.Transform.Position = p.PlayerCamera.Transform.Position + new Vector3(5f, 0f, 0f);
        var step = Inactive("CollectStep");
        step.AddComponent<ToolCollectionTutorial>(t => t.mObject = tool);
        // Saved before the step starts, so the check compares with the player's actual look speeds
        // and not with fixed numbers.
        var look = (p.Look.HorizontalRotationSpeed, p.Look.VerticalRotationSpeed);

        step.SetActive(true);
        // Gives the eased turn time to finish; the direction is then compared with a small
        // tolerance.
        test.RunSeconds(1.1f);

        Assert.Equal(["Level1:Tutorial:Collection:Start"], test.DesignEvents);
        Assert.Equal(0f, p.Movement.movementSpeed);
        Assert.Equal(look, (p.Look.HorizontalRotationSpeed, p.Look.VerticalRotationSpeed));
        Near.Equal(Vector3.UnitX, p.PlayerCamera.Transform.Forward, 0.02f);
    }

    /// <summary>
    /// The enemy's visit already starts the step, so there is no tag check here, unlike the walking
    /// triggers. The second visit must add no event. The spot lies at -z from the camera, which
    /// gives the expected view direction.
    /// </summary>
    [Fact]
    public void The_place_step_starts_once_on_any_visitor_and_switches_its_trigger_off()
    {
        var (test, p, _) = MissionOne();
        var canvas = Inactive("PlaceCanvas");
        var spot = new GameObject("PlaceSpot");
        spot.Transform.Position = p.PlayerCamera.Transform.Position + new Vector3(0f, 0f, -5f);
        var trigger = spot.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        spot.AddComponent<ToolPlacerTutorial>(t => { t.tutorialCanvas = canvas; t.mObject = spot; });

        EngineNotices.TriggerEnter(spot, EngineNotices.Visitor(Constant.TAG.ENEMY));
        EngineNotices.TriggerEnter(spot, EngineNotices.Visitor(Constant.TAG.PLAYER_CAM));
        test.RunSeconds(1.1f);

        Assert.Equal(["Level1:Tutorial:Placing:Start"], test.DesignEvents);
        Assert.True(canvas.ActiveSelf);
        Assert.False(trigger.Enabled);
        Assert.Equal(0f, p.Movement.movementSpeed);
        Near.Equal(-Vector3.UnitZ, p.PlayerCamera.Transform.Forward, 0.02f);
    }

    [Fact]
    public void The_radar_trigger_goes_away_when_the_player_enters_and_restores_time_on_leave()
    {
        var test = GameTest.Create();
        var radar = new GameObject("Radar");
        radar.AddComponent<RadarTutorial>();
        // The camera's tag must leave the radar in place; only the player's tag removes it.
        EngineNotices.TriggerEnter(radar, EngineNotices.Visitor(Constant.TAG.PLAYER_CAM));
        Assert.True(radar.ActiveSelf);
        EngineNotices.TriggerEnter(radar, EngineNotices.Visitor(Constant.TAG.PLAYER));
        Assert.False(radar.ActiveSelf);
        Time.TimeScale = 0.2f;
        // Sent to the object after it has been switched off, and with a tag that is not the
        // player's: time is restored all the same.
        EngineNotices.TriggerExit(radar, EngineNotices.Visitor("Untagged"));
        Assert.Equal(1f, Time.TimeScale);
        // Keeps the test world reachable to the end, since nothing else uses the variable after it
        // is created.
        GC.KeepAlive(test);
    }
}
