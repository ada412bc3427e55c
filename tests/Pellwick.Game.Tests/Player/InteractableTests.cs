/*
 * Runs Interactable and the types built on it (ToolCollection, ToolPlacer, OwlCollection) in a
 * simulated world. Create builds the scene with one inactive action button, and the fixture's Tool
 * method adds an interactable inside a trigger box wired to that button. A test then moves the
 * camera object into the box and presses, or calls onInteraction directly, and advances simulated
 * time to check each delayed effect. Results are read from the objects themselves and from the
 * recorded design events. The mission number and hint count are static, so tests set the first and
 * compare the second before and after.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class InteractableTests
{
    private sealed class Fixture
    {
        public required PlayWorld Play { get; init; }
        public required HUD Hud { get; init; }
        public required SoundManager Sounds { get; init; }
        public required GameManager Manager { get; init; }
        public required GameObject ActionButton { get; init; }
        public required GameObject Camera { get; init; }

        /// <summary>
        /// Looked up again on each access, and relies on Create having added a Button to
        /// ActionButton.
        /// </summary>
        public Button Button => ActionButton.GetComponent<Button>()!;

        /// <summary>
        /// Invokes the click listeners directly and does not check whether the button is active, so
        /// a test must assert visibility separately.
        /// </summary>
        public void Press() => Button.OnClick.Invoke();

        /// <summary>
        /// Puts the component, its trigger box and its mObject on one GameObject. The configure
        /// callback runs after the defaults are assigned, so a test can replace any of them, as the
        /// placing test does with mObject. The world is settled before returning, so the caller can
        /// move the camera at once.
        /// </summary>
        public T Tool<T>(string name, Vector3 at, Action<T>? configure = null) where T : Interactable, new()
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            // A size of 2 reaches 1 unit to each side: a tool at x = 0 covers -1 to 1. Tools at 0
            // and 10 are therefore apart, while tools at 0 and 1.5 overlap between 0.5 and 1.
            var volume = go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f); b.IsTrigger = true; });
            var tool = go.AddComponent<T>(t =>
            {
                t.interactionBtn = ActionButton;
                t.mObject = go;
                t.objCol = volume;
                configure?.Invoke(t);
            });
            Play.Settle();
            return tool;
        }
    }

    private static Fixture Create(int mission = 3)
    {
        var play = new PlayWorld();
        // Static state, written for each fixture so that no test depends on the mission another
        // one left. The default of 3 is where the "Level3:" prefix of the expected events comes
        // from.
        Constant.CurrLevel = mission;
        var hud = PlayScenery.Hud();
        var sounds = PlayScenery.Sounds();
        new GameObject("hints") { Tag = Constant.TAG.HINT }.AddComponent<HintManager>(h => h.HintArr = ["one", "two", "three", "four"]);
        var manager = new GameObject("manager") { Tag = Constant.TAG.MANAGER }.AddComponent<GameManager>();
        var button = new GameObject("action");
        button.AddComponent<Button>();
        // Starts hidden, so finding it active later proves that an interactable showed it.
        button.SetActive(false);
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM, name: "player camera");
        play.Settle();
        return new Fixture { Play = play, Hud = hud, Sounds = sounds, Manager = manager, ActionButton = button, Camera = camera };
    }

    /// <summary>
    /// Counts exact matches of the whole event text, giving 0 when the event was never sent.
    /// </summary>
    private static int Collected(Fixture f, string eventId) => f.Play.DesignEvents.Count(e => e == eventId);

    [Fact]
    public void The_action_button_belongs_to_an_interactable_only_while_the_player_camera_is_inside()
    {
        var f = Create();
        var tool = f.Tool<ToolCollection>("battery", Vector3.Zero);
        var body = PlayScenery.Visitor(Constant.TAG.PLAYER, name: "player body");
        f.Play.MoveTo(body, Vector3.Zero);
        Assert.False(f.ActionButton.ActiveSelf); // only the camera counts

        f.Play.MoveTo(f.Camera, Vector3.Zero);
        Assert.True(f.ActionButton.ActiveSelf);
        Assert.Equal(1, f.Button.OnClick.ListenerCount);
        Assert.Same(f.Camera, tool.playerCam);

        f.Play.MoveTo(f.Camera, PlayScenery.Far);
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.Equal(0, f.Button.OnClick.ListenerCount);
    }

    /// <summary>
    /// The camera goes straight from the first tool to the second with no press between. Leaving
    /// the first must take its listener off the shared button, otherwise one press would collect
    /// both.
    /// </summary>
    [Fact]
    public void Pressing_the_button_at_another_interactable_runs_only_that_one()
    {
        var f = Create();
        var first = f.Tool<ToolCollection>("first", new Vector3(0f, 0f, 0f), t => t.ObjectID = 1);
        var second = f.Tool<ToolCollection>("second", new Vector3(10f, 0f, 0f), t => t.ObjectID = 2);
        f.Play.MoveTo(f.Camera, first.Transform.Position);
        f.Play.MoveTo(f.Camera, second.Transform.Position);
        f.Press();
        Assert.Equal(["Level3:Tool2:Collected"], f.Play.DesignEvents);
        Assert.False(first.Islogged);
    }

    /// <summary>
    /// The waits add up to 0.45, 0.55, 0.95, 1.25, 1.55 and 2.05 s after the press. They bracket
    /// the marker going off at 0.5 s, the lift starting at 1 s, the tool hiding about half a second
    /// later, and the next marker appearing at 2 s.
    /// </summary>
    [Fact]
    public void Collecting_lifts_and_hides_the_tool_on_its_timings_and_moves_the_markers()
    {
        var f = Create();
        var here = new GameObject("marker here");
        var next = new GameObject("marker next");
        next.SetActive(false);
        var tool = f.Tool<ToolCollection>("battery", Vector3.Zero, t =>
        {
            t.mObjectInteractionTime = 1f;
            t.CurrentParticle = here;
            t.disableCurrentParticleTime = 0.5f;
            t.targetParticle = next;
            t.EnableTargetParticleTime = 2f;
        });
        f.Play.MoveTo(f.Camera, Vector3.Zero);
        f.Press();
        Assert.False(f.ActionButton.ActiveSelf);

        f.Play.RunSeconds(0.45f);
        Assert.True(here.ActiveSelf);
        f.Play.RunSeconds(0.1f);
        Assert.False(here.ActiveSelf);
        f.Play.RunSeconds(0.4f); // 0.95 s
        Assert.True(tool.objCol!.Enabled);
        Assert.Equal(0f, tool.Transform.Position.Y);
        f.Play.RunSeconds(0.3f); // 1.25 s: rising
        Assert.False(tool.objCol.Enabled);
        Assert.InRange(tool.Transform.Position.Y, 0.2f, 0.4f);
        Assert.True(tool.GameObject.ActiveSelf);
        // No clip yet while the tool is rising: the click belongs to the moment it disappears, not
        // to the press.
        Assert.Null(f.Sounds.efxSource.Clip);
        f.Play.RunSeconds(0.3f); // 1.55 s: gone with a click
        Assert.False(tool.GameObject.ActiveSelf);
        Assert.Same(f.Sounds.buttonClick, f.Sounds.efxSource.Clip);
        Assert.False(next.ActiveSelf);
        f.Play.RunSeconds(0.5f);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void The_collected_event_alternates_even_when_two_entries_put_the_action_on_the_button_twice()
    {
        var f = Create();
        // Overrides the helper's default, so these interactions run with no mObject.
        var tool = f.Tool<Interactable>("wrench", Vector3.Zero, t => { t.ObjectID = 2; t.mObject = null!; });
        var secondCollider = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM, name: "second camera collider");
        f.Play.MoveTo(f.Camera, Vector3.Zero);
        f.Play.MoveTo(secondCollider, Vector3.Zero);
        Assert.Equal(2, f.Button.OnClick.ListenerCount);

        f.Press(); // runs twice: sends, then stays quiet
        Assert.Equal(1, Collected(f, "Level3:Tool2:Collected"));
        // Tells two runs from one. The flag flips on each run, false to true with an event and
        // true to false without one, so a single run would have left it true.
        Assert.False(tool.Islogged);
        Assert.Equal(0, f.Button.OnClick.ListenerCount);

        // Called directly because the press has already emptied the button's listeners.
        tool.onInteraction(); // a third run sends again
        Assert.Equal(2, Collected(f, "Level3:Tool2:Collected"));
    }

    [Fact]
    public void A_tool_that_sends_no_events_sends_none()
    {
        var f = Create();
        var tool = f.Tool<ToolCollection>("wrench", Vector3.Zero, t => t.ShouldLogEvent = false);
        tool.onInteraction();
        Assert.Empty(f.Play.DesignEvents);
    }

    /// <summary>
    /// Collecting twice must leave one entry in DoorKeys, and the tool's ObjectID of 4 is the id
    /// that hasKey is asked for.
    /// </summary>
    [Fact]
    public void A_collected_key_goes_into_the_key_set_once()
    {
        var f = Create();
        var key = f.Tool<ToolCollection>("key", Vector3.Zero, t => { t.IsKey = true; t.ObjectID = 4; });
        key.onInteraction();
        key.onInteraction();
        Assert.True(f.Manager.hasKey(4));
        Assert.Single(f.Manager.DoorKeys);
    }

    /// <summary>
    /// Names the component type in the InlineData rows; the switch in the theory turns it into the
    /// matching Tool call.
    /// </summary>
    public enum Kind { Plain, Collection, Placer }

    /// <summary>
    /// Collection and Placer advance the hint once by themselves and a plain Interactable does not.
    /// ShouldUpdateHint adds one more, so Collection with true gives 1 + 1 = 2 and Plain with true
    /// gives 0 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plain, false, 0)]
    [InlineData(Kind.Plain, true, 1)]
    [InlineData(Kind.Collection, false, 1)]
    [InlineData(Kind.Collection, true, 2)]
    [InlineData(Kind.Placer, false, 1)]
    public void The_hint_moves_on_once_per_collected_tool_and_once_more_when_asked(Kind kind, bool updateHint, int advances)
    {
        var f = Create();
        // The last arm catches anything that is not Plain or Collection, so a new Kind needs its
        // own arm or it is tested as a ToolPlacer.
        Interactable tool = kind switch
        {
            Kind.Plain => f.Tool<Interactable>("tool", Vector3.Zero, t => t.ShouldUpdateHint = updateHint),
            Kind.Collection => f.Tool<ToolCollection>("tool", Vector3.Zero, t => t.ShouldUpdateHint = updateHint),
            _ => f.Tool<ToolPlacer>("spot", Vector3.Zero, t => t.ShouldUpdateHint = updateHint),
        };
        // Only the difference is compared, because the static count may not start at zero.
        int before = Constant.HintCount;
        tool.onInteraction();
        Assert.Equal(advances, Constant.HintCount - before);
    }

    /// <summary>
    /// Checks at 1.9 s and 2.1 s bracket the levelCompleteTime of 2 s.
    /// </summary>
    [Fact]
    public void A_winning_collectable_wins_the_mission_after_its_time()
    {
        var f = Create();
        var tool = f.Tool<ToolCollection>("trophy", Vector3.Zero, t => { t.showLevelComplete = true; t.levelCompleteTime = 2f; });
        tool.onInteraction();
        f.Play.RunSeconds(1.9f);
        Assert.False(f.Hud.isLevelWon);
        f.Play.RunSeconds(0.2f);
        Assert.True(f.Hud.isLevelWon);
    }

    [Fact]
    public void Collecting_the_owl_opens_its_cage_and_collects_it_as_a_tool()
    {
        var f = Create();
        var gate = new GameObject("cage gate");
        var owl = f.Tool<OwlCollection>("owl", Vector3.Zero, t => { t.cageGate = gate; t.ObjectID = 9; });
        owl.onInteraction();
        f.Play.RunSeconds(1.05f);
        // Compares the angle between two rotations instead of their Euler values, since different
        // Euler triples can describe the same rotation.
        Assert.Equal(0f, Quat.Angle(Quat.Euler(0f, 120f, 180f), gate.Transform.LocalRotation), 2);
        Assert.Contains("Level3:Tool9:Collected", f.Play.DesignEvents);
    }

    [Fact]
    public void Placing_shows_the_placed_tool_after_its_time_and_closes_the_spot()
    {
        var f = Create();
        var placed = new GameObject("placed battery");
        placed.SetActive(false);
        var spot = f.Tool<ToolPlacer>("bath spot", Vector3.Zero, t =>
        {
            // The object to reveal is separate from the spot here, unlike the default where
            // mObject is the tool itself.
            t.mObject = placed;
            // A placer reports this id in its event, hence Tool5 and not the spot's own ObjectID.
            t.DependencyObjectId = 5;
            t.mObjectInteractionTime = 1f;
        });
        f.Play.MoveTo(f.Camera, Vector3.Zero);
        Assert.True(f.ActionButton.ActiveSelf);
        Assert.Null(spot.playerCam); // a spot does not keep the camera
        f.Press();
        Assert.False(f.ActionButton.ActiveSelf);
        // The spot closes at the press, a full second before the placed tool appears, so it cannot
        // be entered again while waiting.
        Assert.False(spot.objCol!.Enabled);

        f.Play.RunSeconds(0.9f);
        Assert.False(placed.ActiveSelf);
        f.Play.RunSeconds(0.2f);
        Assert.True(placed.ActiveSelf);
        Assert.Equal(["Level3:Tool5:Placed"], f.Play.DesignEvents);

        spot.EnableMObject(); // this event goes out on every call
        Assert.Equal(2, f.Play.DesignEvents.Count(e => e == "Level3:Tool5:Placed"));
    }

    [Fact]
    public void A_warning_placement_raises_the_alert_for_its_time()
    {
        var f = Create();
        var spot = f.Tool<ToolPlacer>("spot", Vector3.Zero, t => { t.mObject = new GameObject("placed"); t.ShouldAlert = true; });
        spot.EnableMObject();
        // A pending StopAlertMsg call shows that the alert was raised and has its end scheduled,
        // without waiting for it.
        Assert.True(f.Hud.IsInvoking(nameof(HUD.StopAlertMsg)));
    }

    /// <summary>
    /// The first volume covers x from -1 to 1 and the second from 0.5 to 2.5, so the camera stops
    /// at -1 and 2.5 each touch one of them. Since the first tool is hidden without a leave notice,
    /// its listener has to come off at the press; otherwise the second press would run it again.
    /// </summary>
    [Fact]
    public void A_collected_tool_is_not_run_again_by_the_next_interactable_sharing_the_button()
    {
        var f = Create();
        var first = f.Tool<ToolCollection>("first", Vector3.Zero, t => t.ObjectID = 1);
        var second = f.Tool<ToolCollection>("second", new Vector3(1.5f, 0f, 0f), t => t.ObjectID = 2);
        f.Play.MoveTo(f.Camera, new Vector3(-1f, 0f, 0f)); // inside the first only
        f.Press();
        f.Play.RunSeconds(0.6f); // collected: its volume went with it, without a leave notice
        Assert.False(first.GameObject.ActiveSelf);

        f.Play.MoveTo(f.Camera, new Vector3(2.5f, 0f, 0f));
        int hints = Constant.HintCount;
        f.Press();
        Assert.Equal(["Level3:Tool1:Collected", "Level3:Tool2:Collected"], f.Play.DesignEvents);
        // One advance for the second tool alone; a repeated run of the first would make it 2.
        Assert.Equal(1, Constant.HintCount - hints);
        Assert.True(first.Islogged); // not flipped by a second run
    }
}
