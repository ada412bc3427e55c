/*
 * Drives the player's detection object through taps, door buttons and the puppet revival, and
 * reads the outcome from the HUD's win flag, the door and the scene objects. Create builds the
 * common scene, and AtDoubleDoor and AtPuppet extend it by moving the detection object into a
 * trigger volume, which is how it learns which door or puppet to act on. Mission and survival mode
 * are static values that have to be set before the scene settles. Delays are pinned from both
 * sides by advancing the clock to just before and just after the moment expected.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class DetectionScriptTests
{
    private sealed record Fixture(PlayWorld Play, DetectionScript Detection, HUD Hud, GameObject PlayerCam, GameObject Player);

    /// <summary>The player's tap side at the origin, eye height 1, with the main camera looking along +z.</summary>
    private static Fixture Create(bool survival = false, int mission = 3)
    {
        var play = new PlayWorld();
        Constant.survivalMode = survival;
        // Mission and mode are static, so Create writes both every time instead of relying on what
        // an earlier test left behind.
        Constant.CurrLevel = mission;
        var hud = PlayScenery.Hud();
        var camera = new GameObject("main camera") { Tag = Constant.TAG.MAIN_CAMERA };
        camera.Transform.Position = new Vector3(0f, 1f, 0f);
        camera.AddComponent<Camera>();
        var player = new GameObject("player") { Tag = Constant.TAG.PLAYER };
        player.AddComponent<PlayerController>();
        var side = PlayScenery.Visitor("Untagged", new Vector3(0f, 1f, 0f), "detection");
        side.AddComponent<Light>();
        var detection = side.AddComponent<DetectionScript>(d =>
        {
            d.player = player;
            d.gameHUD = hud;
            d.playerCam = camera;
        });
        play.Settle();
        return new Fixture(play, detection, hud, camera, player);
    }

    private static GameObject Target(string tag, float distance, string name = "target")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(0f, 1f, distance);
        // The box reaches 0.25 m towards the camera. A target at 8.01 m therefore has its near
        // face at 7.76 m and is still refused, which shows that reach is measured to the object's
        // position and not to the surface that was hit.
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        return go;
    }

    /// <summary>
    /// The point has to be the middle of the view, because Target places its objects exactly on the
    /// camera's axis.
    /// </summary>
    private static void TapCentre(Fixture f) => f.Play.Click(640f, 360f);

    /// <summary>
    /// The eight-metre limit is inclusive, unlike the locker's five metres further down. The Prop
    /// case is well within reach and fails on its tag alone.
    /// </summary>
    [Theory]
    [InlineData("Collectable", 8f, true)]
    [InlineData("Collectable", 8.01f, false)]
    [InlineData("Prop", 2f, false)]
    public void A_tapped_collectable_within_eight_metres_floats_to_the_camera_and_wins(string tag, float distance, bool taken)
    {
        var f = Create();
        var target = Target(tag, distance);
        f.Play.Settle();
        TapCentre(f);
        // The tap itself moves nothing at once; by 1.1 s the object has covered half of its way,
        // for example from z = 8 to z = 4.
        f.Play.RunSeconds(1.1f);
        if (taken)
        {
            var halfway = new Vector3(0f, 1f, distance / 2f); // half the way from where it lay to the camera
            Assert.True(Vector3.Distance(halfway, target.Transform.Position) < 0.02f, $"at {target.Transform.Position}");
        }
        // By 1.6 s the flight is over: the object is switched off and the level won. A refused
        // target stays active and wins nothing.
        f.Play.RunSeconds(0.5f);
        Assert.Equal(!taken, target.ActiveSelf);
        Assert.Equal(taken, f.Hud.isLevelWon);
    }

    [Fact]
    public void Without_a_press_this_frame_nothing_is_taken()
    {
        var f = Create();
        var target = Target("Collectable", 2f);
        // The pointer is brought over the target and the button is down, so the one thing missing
        // for a tap is a press that begins in the current frame.
        f.Play.World.InputSource = new ScriptedInput().MoveMouse(f.Play.World.FrameCount + 1, 640f, 360f);
        f.Play.World.Input.SetMouseButton(0, true); // held since before: no press begins
        f.Play.RunSeconds(2f);
        Assert.True(target.ActiveSelf);
    }

    /// <summary>
    /// The limit is exclusive: exactly 5 m is already too far.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.99f, true)]
    public void A_locker_is_marked_only_when_nearer_than_five_metres(float distance, bool marked)
    {
        var f = Create();
        var locker = Target(DetectionScript.LockerTag, distance, "locker");
        f.Play.Settle();
        TapCentre(f);
        Assert.Equal(marked, f.Detection.locked);
        Assert.Equal(marked, f.Detection.magicObject == locker);
    }

    [Fact]
    public void In_the_survival_episode_a_collectable_named_three_sets_step_three_and_refreshes_the_chain()
    {
        var f = Create(survival: true);
        var book = new GameObject("magic book");
        // The book starts inactive, so finding it active at the end proves that the survival chain
        // was refreshed after the step changed.
        book.SetActive(false);
        new GameObject("survival").AddComponent<SurvivalMode>(s => s.MagicBook = book);
        // The object's name carries the step number: "3" is read as a number and stored in
        // Constant.currStep once the object has been taken.
        var spellBook = Target("Collectable", 3f, name: "3");
        f.Play.Settle();
        TapCentre(f);
        f.Play.RunSeconds(1.6f);
        Assert.False(spellBook.ActiveSelf);
        Assert.Equal(3, Constant.currStep);
        Assert.True(book.ActiveSelf);
        // Taking a collectable wins a story mission, but in the survival episode it only moves the
        // step on.
        Assert.False(f.Hud.isLevelWon);
    }

    [Fact]
    public void A_survival_collectable_not_named_by_a_number_leaves_the_step_and_says_so()
    {
        var f = Create(survival: true);
        // A step other than the start value makes it visible if the unreadable name were to reset
        // the step or advance it.
        Constant.currStep = 2;
        Target("Collectable", 3f, name: "spell book");
        f.Play.Settle();
        using var log = new LogCapture();
        TapCentre(f);
        f.Play.RunSeconds(1.6f);
        Assert.Equal(2, Constant.currStep);
        Assert.True(log.Contains("not named by a step number"));
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(9, true, true)]
    [InlineData(8, false, true)]
    public void The_light_is_off_only_in_mission_nine_of_the_story(int savedMission, bool survival, bool lightOn)
    {
        var play = new PlayWorld();
        Constant.survivalMode = survival;
        // The mission is saved before the component is added, because the light's state has to be
        // settled by the time Settle returns.
        PreferenceManager.setCurrentLevel(savedMission);
        var go = new GameObject("detection");
        var light = go.AddComponent<Light>();
        go.AddComponent<DetectionScript>();
        play.Settle();
        Assert.Equal(lightOn, light.Enabled);
    }

    // ---- door buttons ----

    private static (Fixture F, OpenDoor Door) AtDoubleDoor(int mission = 3, string doorName = "double door")
    {
        var f = Create(mission: mission);
        var volume = PlayScenery.Volume(doorName, "leftDoor", new Vector3(20f, 1f, 0f), new Vector3(3f));
        var door = volume.GameObject.AddComponent<OpenDoor>(d => { d.leftDoor = new GameObject("left"); d.RightDoor = new GameObject("right"); });
        f.Play.Settle();
        // Moving into the volume is what fills doorObject; the buttons take their door from there.
        f.Play.MoveTo(f.Detection.GameObject, volume.Transform.Position);
        // Checked here so that a failed entry shows up as a setup problem and not as a puzzling
        // button failure later.
        Assert.Same(volume.GameObject, f.Detection.doorObject);
        return (f, door);
    }

    /// <summary>
    /// Euler angles may come back as 0 to 360, so a wing at -90 can read 270. DeltaAngle folds that
    /// to -90 and keeps the sign.
    /// </summary>
    private static float LeftYaw(OpenDoor door) => Mathf.DeltaAngle(0f, door.leftDoor.Transform.LocalEulerAngles.Y);

    [Fact]
    public void The_open_button_opens_the_double_door_once()
    {
        var (f, door) = AtDoubleDoor();
        f.Detection.OpenDoor();
        Assert.Equal(1, door.doorValue);
        f.Play.RunSeconds(3f);
        f.Detection.OpenDoor(); // open already
        f.Play.RunSeconds(3f);
        // A second opening that turned the wing by another 90 degrees would not leave it at -90.
        Assert.Equal(-90f, LeftYaw(door), 1);
    }

    [Fact]
    public void The_close_button_works_only_on_an_open_door_outside_its_lock()
    {
        var (f, door) = AtDoubleDoor();
        f.Detection.CloseDoor(); // closed already
        Assert.Equal(0, door.doorValue);
        f.Detection.OpenDoor();
        // No time has passed since the opening, so the press falls into the lock and the door's
        // value stays at 1.
        f.Detection.CloseDoor(); // inside the lock
        Assert.Equal(1, door.doorValue);
        // 2.6 s outlasts both the lock and the full swing, so the next press is accepted and
        // starts from a wing at rest.
        f.Play.RunSeconds(2.6f);
        f.Detection.CloseDoor();
        Assert.Equal(0, door.doorValue);
        f.Play.RunSeconds(2.6f);
        Assert.Equal(0f, LeftYaw(door), 1);
    }

    /// <summary>
    /// Both conditions are needed: the second case has the right mission without the player in the
    /// room, the third the player inside in another mission.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(4, false, false)]
    [InlineData(3, true, false)]
    public void Closing_the_door_with_the_player_in_the_room_wins_mission_four_a_moment_later(int mission, bool inside, bool wins)
    {
        var (f, door) = AtDoubleDoor(mission);
        f.Player.GetComponent<PlayerController>()!.IsPlayerIn = inside;
        f.Detection.OpenDoor();
        f.Play.RunSeconds(2f);
        f.Detection.CloseDoor();
        // Not won at 1.45 s but won at 1.55 s places the delay between the two, counted from the
        // press of the close button.
        f.Play.RunSeconds(1.45f);
        Assert.False(f.Hud.isLevelWon);
        f.Play.RunSeconds(0.1f);
        Assert.Equal(wins, f.Hud.isLevelWon);
    }

    [Fact]
    public void In_mission_five_the_open_button_at_the_secret_chamber_wins_at_once_without_opening_it()
    {
        var (f, door) = AtDoubleDoor(mission: 5, doorName: DetectionScript.SecretChamberName);
        f.Detection.OpenDoor();
        Assert.True(f.Hud.isLevelWon);
        // The win replaces the opening: the door's value stays 0 although the button was pressed
        // right at the door.
        Assert.Equal(0, door.doorValue);
    }

    [Fact]
    public void The_buttons_act_on_the_last_door_after_leaving_it_but_leaving_hides_the_close_button()
    {
        var (f, door) = AtDoubleDoor();
        // The button is switched on by hand, so that its being hidden afterwards can only come
        // from leaving the volume.
        f.Hud.doorCloseBtn.SetActive(true);
        f.Play.MoveTo(f.Detection.GameObject, PlayScenery.Far);
        Assert.False(f.Hud.doorCloseBtn.ActiveSelf);
        // Leaving does not clear the remembered door, so the open button still reaches it from far
        // away.
        f.Detection.OpenDoor();
        Assert.Equal(1, door.doorValue);
    }

    [Fact]
    public void A_door_button_pressed_before_any_door_volume_was_entered_does_nothing()
    {
        var f = Create();
        using var log = new LogCapture();
        // With no door remembered, both buttons must return without an exception and leave a
        // message instead.
        f.Detection.OpenDoor();
        f.Detection.CloseDoor();
        Assert.True(log.Contains("before any double-door volume was entered"));
    }

    // ---- the puppet ----

    private static (Fixture F, GameObject Puppet, GameObject Revived, GameObject Potion1, GameObject Potion2, GameObject Effect) AtPuppet(bool survival)
    {
        var f = Create(survival);
        var puppet = PlayScenery.Volume("puppet", DetectionScript.PuppetTag, new Vector3(-20f, 1f, 0f)).GameObject;
        puppet.Transform.LocalScale = new Vector3(0.15f);
        var revived = new GameObject("revived puppet");
        revived.SetActive(false);
        // Each potion starts inactive with its animator disabled, so whatever is switched on later
        // was switched on by the revival.
        GameObject Potion(string name)
        {
            var potion = new GameObject(name);
            potion.AddComponent<Animator>(a => a.Enabled = false);
            potion.SetActive(false);
            return potion;
        }
        var potion1 = Potion("potion 1");
        var potion2 = Potion("potion 2");
        var effect = new GameObject("revival effect");
        effect.SetActive(false);
        f.Detection.puppetEnableObject = revived;
        f.Detection.Potion1 = potion1;
        f.Detection.Potion2 = potion2;
        f.Detection.RelifeEffect = effect;
        f.Play.Settle();
        // Entering the puppet's volume stores it in magicObject, the object the revival will grow.
        f.Play.MoveTo(f.Detection.GameObject, new Vector3(-20f, 1f, 0f));
        Assert.Same(puppet, f.Detection.magicObject);
        return (f, puppet, revived, potion1, potion2, effect);
    }

    [Fact]
    public void Outside_survival_the_potions_play_in_turn_and_the_puppet_grows_four_seconds_after_the_button()
    {
        var (f, puppet, revived, potion1, potion2, effect) = AtPuppet(survival: false);
        // Both potions appear at once, but only the first one animates. Measured from here, the
        // first is gone by 1.05 s and the second by 2.55 s, when the effect shows; growth is
        // running at 4.05 s and finished by 4.6 s.
        f.Detection.ReLifeAction();
        Assert.True(potion1.ActiveSelf && potion2.ActiveSelf);
        Assert.True(potion1.GetComponent<Animator>()!.Enabled);
        Assert.False(potion2.GetComponent<Animator>()!.Enabled);

        f.Play.RunSeconds(1.05f);
        Assert.False(potion1.ActiveSelf);
        Assert.True(potion2.GetComponent<Animator>()!.Enabled);
        f.Play.RunSeconds(1.5f);
        Assert.False(potion2.ActiveSelf);
        Assert.True(effect.ActiveSelf);
        Assert.False(f.Detection.puppetReLife);
        f.Play.RunSeconds(1.5f);
        Assert.True(f.Detection.puppetReLife);

        f.Play.RunSeconds(0.25f);
        Assert.InRange(puppet.Transform.LocalScale.X, 0.35f, 0.46f); // growing with the clock (0.45 when the call lands on its frame, summed in floats)
        f.Play.RunSeconds(0.3f);
        Assert.False(f.Detection.puppetReLife);
        Assert.True(revived.ActiveSelf);
        Assert.False(puppet.ActiveSelf);
        // The revived puppet is a separate object, so it has to be moved to where the grown one
        // stood before the two are swapped.
        Assert.Equal(puppet.Transform.Position, revived.Transform.Position);
        Assert.InRange(puppet.Transform.LocalScale.X, 0.6f, 0.7f);
        Assert.False(f.Hud.isLevelWon);
    }

    [Fact]
    public void In_survival_the_puppet_grows_at_once_and_the_episode_ends_two_seconds_later()
    {
        var (f, puppet, revived, potion1, _, _) = AtPuppet(survival: true);
        f.Detection.ReLifeAction();
        Assert.False(potion1.ActiveSelf);
        f.Play.RunSeconds(0.55f);
        Assert.True(revived.ActiveSelf);
        // 1.95 s after the button the episode is still open and at 2.05 s it is won, so the two
        // seconds run from the button and not from the end of the growth.
        f.Play.RunSeconds(1.4f);
        Assert.False(f.Hud.isLevelWon);
        f.Play.RunSeconds(0.1f);
        Assert.True(f.Hud.isLevelWon);

        // The growth clock is never reset: a second revival finishes in its first frame.
        revived.SetActive(false);
        puppet.SetActive(true);
        f.Detection.ReLifeAction();
        f.Play.RunFrames(1);
        Assert.True(revived.ActiveSelf);
    }

    [Fact]
    public void A_revival_with_no_puppet_met_yet_stops_and_says_so()
    {
        var f = Create(survival: true);
        using var log = new LogCapture();
        f.Detection.ReLifeAction();
        // In survival the growth starts without the potions, so two frames are enough for it to
        // find no puppet, log that and clear puppetReLife.
        f.Play.RunFrames(2);
        Assert.False(f.Detection.puppetReLife);
        Assert.True(log.Contains("no puppet to grow"));
    }
}
