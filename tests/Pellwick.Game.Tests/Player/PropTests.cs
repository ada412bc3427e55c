/*
 * Checks the things in a level that the player works or sets off: graves, the chest, the fire, the
 * books, the torch, map marks, sounds and small switches. A test builds the prop with its fields
 * set, runs a settling frame so it starts, and then calls the prop's method, activates its object
 * or walks a tagged visitor into its volume. Delays are checked with two looks, one shortly before
 * the moment and one shortly after. Props meant to act on activation are kept inactive until they
 * are fully set up, or their timers would start too early.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class PropTests
{
    /// <summary>
    /// The animator starts disabled, so an enabled one later proves that the prop switched it on.
    /// The object itself is hidden unless active is set.
    /// </summary>
    private static GameObject Animated(string name, bool active = false)
    {
        var go = new GameObject(name);
        go.AddComponent<Animator>(a => a.Enabled = false);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Also works on a hidden object, but throws if the object has no Animator.
    /// </summary>
    private static bool Animating(GameObject go) => go.GetComponent<Animator>()!.Enabled;

    [Fact]
    public void A_grave_takes_three_tries_once_per_run_and_then_every_grave_opens_at_once()
    {
        var play = new PlayWorld();
        Grave MakeGrave(string name)
        {
            var key = new GameObject(name + " key");
            key.SetActive(false);
            return new GameObject(name).AddComponent<Grave>(g => { g.key = key; g.grave = new GameObject(name + " mound"); g.Spade = Animated(name + " spade"); });
        }
        var first = MakeGrave("first");
        play.Settle();

        // The first two taps fail: the spade shows and digs at once, is gone within 0.55 s, and no
        // key appears. The count is static, so it belongs to the run and not to one grave.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            first.SpadeAnimation();
            Assert.True(first.Spade.ActiveSelf);
            Assert.True(Animating(first.Spade));
            play.RunSeconds(0.55f);
            Assert.False(first.Spade.ActiveSelf); // failed: the spade goes away
            Assert.False(Animating(first.Spade));
            Assert.False(first.key.ActiveSelf);
            Assert.Equal(attempt, Grave.tries);
        }
        first.SpadeAnimation();
        // Together with the step below this looks at 0.9 s and 1.05 s, around the 1 s a successful
        // dig takes.
        play.RunSeconds(0.9f);
        Assert.True(first.Spade.ActiveSelf);
        Assert.False(first.key.ActiveSelf);
        play.RunSeconds(0.15f);
        Assert.True(first.key.ActiveSelf); // 1 s after the third tap
        Assert.False(first.grave.ActiveSelf);
        Assert.False(first.Spade.ActiveSelf);

        // This grave has never been tapped, yet its first tap succeeds, because the shared count
        // was already used up at the first grave.
        var second = MakeGrave("second");
        play.Settle();
        second.SpadeAnimation();
        play.RunSeconds(1.05f);
        Assert.True(second.key.ActiveSelf);
    }

    [Fact]
    public void The_chest_waits_for_its_crowbar_then_opens_with_it()
    {
        var play = new PlayWorld();
        var crowbarLying = new GameObject("crowbar in the level");
        var chest = new GameObject("chest").AddComponent<OpenChest>(c =>
        {
            c.Key = new GameObject("chest key");
            c.Key.SetActive(false);
            c.cover = new GameObject("cover");
            c.Crowbar = Animated("crowbar in hand");
            // While this object is active the chest counts its crowbar as not yet collected and
            // refuses to open.
            c.KeyToChest = crowbarLying;
        });
        play.Settle();
        chest.OpenChestCover();
        // Twice the 1.5 s that opening takes, so a key still hidden means a refusal and not a slow
        // opening.
        play.RunSeconds(3f);
        Assert.False(chest.Crowbar!.ActiveSelf);
        Assert.False(chest.Key.ActiveSelf);

        crowbarLying.SetActive(false); // collected
        chest.OpenChestCover();
        Assert.True(chest.Crowbar.ActiveSelf);
        Assert.True(Animating(chest.Crowbar));
        // The crowbar works for 1.5 s before the key shows; the looks are at 1.45 s and 1.55 s.
        play.RunSeconds(1.45f);
        Assert.False(chest.Key.ActiveSelf);
        play.RunSeconds(0.1f);
        Assert.True(chest.Key.ActiveSelf);
        Assert.False(chest.Crowbar.ActiveSelf);
        play.RunSeconds(1f);
        // One more second lets the cover finish its swing to -50 degrees about x. The angle
        // between the rotations is compared because euler angles can name the same pose in
        // different ways.
        Assert.Equal(0f, Quat.Angle(Quat.Euler(-50f, 0f, 0f), chest.cover.Transform.LocalRotation), 2);
    }

    [Fact]
    public void A_chest_without_a_crowbar_opens_at_once()
    {
        var play = new PlayWorld();
        // Crowbar and KeyToChest stay unset, so there is nothing to collect and nothing to
        // animate.
        var chest = new GameObject("chest").AddComponent<OpenChest>(c =>
        {
            c.Key = new GameObject("key");
            c.Key.SetActive(false);
            c.cover = new GameObject("cover");
        });
        play.Settle();
        chest.OpenChestCover();
        // No frame has run since the call, so the key has to appear within it.
        Assert.True(chest.Key.ActiveSelf);
    }

    [Fact]
    public void The_fire_hisses_after_a_second_and_dies_in_start_size_over_frame_time_frames()
    {
        const float frame = 1f / 16f; // exact in binary, so the frame count is exact too
        var play = new PlayWorld(frameSeconds: frame);
        var water = new GameObject("water");
        // The water starts its countdown when it is activated, so it stays off until its fields
        // are set and the fire is burning.
        water.SetActive(false);
        var fire = new GameObject("fire").AddComponent<ParticleSystem>(p => p.StartSize = 0.5f);
        var roar = new GameObject("roar").AddComponent<AudioSource>(s => { s.Clip = PlayScenery.Clip("roar"); s.Volume = 1f; });
        var steam = new GameObject("steam").AddComponent<AudioSource>(s => { s.Clip = PlayScenery.Clip("steam"); s.PlayOnAwake = false; });
        water.AddComponent<WaterOnFire>(w => { w.fire = fire; w.fireSound = roar; w.fireSteamSound = steam; });
        play.Settle();

        water.SetActive(true);
        play.RunFrames(15); // 0.9375 s
        Assert.False(steam.IsPlaying);
        // The 17th frame is at 1.0625 s, just past the second after which the steam sounds.
        play.RunFrames(2);
        Assert.True(steam.IsPlaying);
        Assert.True(play.Host.RunUntil(() => fire.StartSize < 0.5f, 30));
        // Starts at 1 because RunUntil stopped after the first frame that shrank the fire, and
        // that frame counts.
        int frames = 1;
        // The cap of 100 ends the loop if the fire never goes out, and the count below then fails.
        while (fire.StartSize > 0f && frames < 100)
        {
            play.RunFrames(1);
            frames++;
        }
        // 0.5 / 0.0625 gives 8 frames.
        Assert.Equal((int)(0.5f / frame), frames);
        // The roar loses the same 0.5 as the fire's size, so from a volume of 1 it ends at half
        // and not in silence.
        Assert.Equal(0.5f, roar.Volume, 3);
        play.RunFrames(5);
        Assert.Equal(0f, fire.StartSize); // it stays out
    }

    [Fact]
    public void The_haunted_book_shivers_for_a_moment_then_rests_and_starts_again()
    {
        var play = new PlayWorld();
        var book = Animated("book", active: true);
        var voice = book.AddComponent<AudioSource>(s => { s.Clip = PlayScenery.Clip("creak"); s.PlayOnAwake = false; });
        PlayScenery.Volume("book shelf", "Untagged", Vector3.Zero).GameObject.AddComponent<BookShiver>(b => b.Book = book);
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM);
        play.Settle();

        // The camera stays inside the volume for the rest of the test, so the second shiver comes
        // without a new entry.
        play.MoveTo(camera, Vector3.Zero);
        Assert.True(voice.IsPlaying);
        Assert.True(Animating(book));
        play.RunSeconds(0.85f);
        Assert.False(voice.IsPlaying);
        Assert.False(Animating(book));
        play.RunSeconds(2.4f);
        Assert.False(voice.IsPlaying); // still resting at 3.25 s
        // The next shiver starts between 3.25 s and 3.35 s after the move, so the book rests for
        // roughly two and a half seconds.
        play.RunSeconds(0.1f);
        Assert.True(voice.IsPlaying);
        Assert.True(Animating(book));
    }

    [Fact]
    public void The_spell_book_opens_before_the_camera_stops_the_player_reads_its_line_and_goes()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var spellBook = new GameObject("spell book");
        var voice = spellBook.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        spellBook.SetActive(false);
        var line = PlayScenery.Clip("spell");
        // The spell book and its line are held by a component on the player camera. The shelf book
        // below is given no reference to it and has to find it by itself.
        new GameObject("player camera") { Tag = Constant.TAG.PLAYER_CAM }
            .AddComponent<EnableObjectAnimator>(e => { e.Book = spellBook; e.AudioClip = line; });
        var shelfBook = new GameObject("haunted book").AddComponent<BookShiver>();
        play.Settle();

        // The swap of the books and the hiding of the joystick happen within this call, before a
        // frame runs; the voice follows about a second later.
        shelfBook.Effect();
        Assert.False(shelfBook.GameObject.ActiveSelf);
        Assert.True(spellBook.ActiveSelf);
        Assert.False(hud.joyStick.ActiveSelf);
        play.RunSeconds(1.05f);
        Assert.Same(line, voice.Clip);
        Assert.True(voice.IsPlaying);
        // This brings the time to 17.95 s and the next step to 18.05 s, around the 18 s after
        // which the book goes and the joystick returns.
        play.RunSeconds(16.9f);
        Assert.True(spellBook.ActiveSelf);
        play.RunSeconds(0.1f);
        Assert.False(spellBook.ActiveSelf);
        Assert.True(hud.joyStick.ActiveSelf);
    }

    /// <summary>
    /// Missions 8 and 9 sit on either side of the limit, and 12 shows that the torch isn't tied to
    /// mission 9 alone.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(12, true)]
    public void The_torch_lights_only_from_mission_nine(int mission, bool lit)
    {
        var play = new PlayWorld();
        // Set after PlayWorld is built, since building it puts process-wide values back to their
        // starting state.
        Constant.CurrLevel = mission;
        var torch = new GameObject("torch");
        torch.SetActive(false);
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM);
        // The torch hangs on the camera's component; neither volume below gets a reference to it,
        // so they must reach it through the visitor or a search.
        camera.AddComponent<EnableObjectAnimator>(e => e.Torch = torch);
        PlayScenery.Volume("cellar stairs", "Untagged", Vector3.Zero).GameObject.AddComponent<EnableTorch>();
        PlayScenery.Volume("cellar exit", "Untagged", new Vector3(10f, 0f, 0f)).GameObject.AddComponent<DisableTorch>();
        play.Settle();
        play.MoveTo(camera, Vector3.Zero);
        Assert.Equal(lit, torch.ActiveSelf);
        play.MoveTo(camera, new Vector3(10f, 0f, 0f));
        // Leaving through the exit must end with the torch off in each row, including the one
        // where it was never lit.
        Assert.False(torch.ActiveSelf);
    }

    [Fact]
    public void Walking_onto_the_grave_plays_its_sound_once_and_the_trigger_goes()
    {
        var play = new PlayWorld();
        var sounds = PlayScenery.Sounds();
        var volume = PlayScenery.Volume("grave sound", "Untagged", Vector3.Zero);
        volume.GameObject.AddComponent<GraveSoundEffect>();
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER);
        play.Settle();
        play.MoveTo(player, Vector3.Zero);
        // The clip left on the effects source shows which sound was asked for.
        Assert.Same(sounds.GRAVESOUND, sounds.efxSource.Clip);
        Assert.False(volume.Enabled);
        Assert.False(volume.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_highlight_moves_to_the_next_point_and_the_key()
    {
        var play = new PlayWorld();
        // The marks are found by tag, as the point gets no reference to them. Only the marker's
        // Active flag is off; its object stays active.
        var next = new GameObject("next") { Tag = NextMapPoint.ShowMarkTag }.AddComponent<MinimapMarker>(m => m.Active = false);
        var key = new GameObject("key") { Tag = NextMapPoint.KeyTag }.AddComponent<MinimapMarker>(m => m.Active = false);
        var volume = PlayScenery.Volume("here", "Untagged", Vector3.Zero);
        var own = volume.GameObject.AddComponent<MinimapMarker>();
        var point = volume.GameObject.AddComponent<NextMapPoint>();
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM);
        play.Settle();

        play.MoveTo(camera, Vector3.Zero); // not set to react to the camera
        Assert.False(next.Active);

        // Works without a visitor: it lights the next mark and the key's mark and turns off the
        // point's own.
        point.AfterCollection();
        Assert.True(next.Active);
        Assert.True(key.Active);
        Assert.False(own.Active);

        next.Active = false;
        own.Active = true;
        point.OnTrigger = true;
        // The camera already stands in the volume from the first move, so it has to leave before
        // it can enter again with OnTrigger set.
        play.MoveTo(camera, PlayScenery.Far);
        play.MoveTo(camera, Vector3.Zero);
        Assert.True(next.Active);
        Assert.False(own.Active);
    }

    [Fact]
    public void The_voice_calls_for_help_every_twenty_five_seconds()
    {
        // Frames of 0.1 s keep the run short: 25 s take 250 frames instead of 1500.
        var play = new PlayWorld(frameSeconds: 0.1f);
        var voice = new GameObject("voice").AddComponent<AudioSource>(s => { s.Clip = PlayScenery.Clip("help"); s.PlayOnAwake = false; });
        var helpMe = new GameObject("help me").AddComponent<HelpMe>(h => h.helpMe = voice);
        play.Settle();
        Assert.True(helpMe.isEnable);
        // With the settling frame this is about 24.9 s, and the next step reaches 25.2 s.
        play.RunSeconds(24.8f);
        Assert.False(voice.IsPlaying);
        play.RunSeconds(0.3f);
        Assert.True(voice.IsPlaying);
        // Stopped by hand so that a playing voice at the end must be a new call. The second one
        // falls between 49.9 s and 50.2 s, so the calls keep to 25 s without drifting.
        voice.Stop();
        play.RunSeconds(24.7f);
        Assert.False(voice.IsPlaying);
        play.RunSeconds(0.3f);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_chain_of_demo_objects_shows_one_after_another_and_timed_objects_hide_themselves()
    {
        var play = new PlayWorld();
        // Built from last to first, because each object needs a reference to the next. The hidden
        // ones get their components while inactive, so their times count from when they are shown.
        var third = new GameObject("third");
        third.SetActive(false);
        third.AddComponent<DisableObject>(d => d.time = 1f);
        var second = new GameObject("second");
        second.SetActive(false);
        second.AddComponent<ActivatingDemo>(a => { a.nextObj = third; a._time = 2f; });
        new GameObject("first").AddComponent<ActivatingDemo>(a => { a.nextObj = second; a._time = 2f; });
        play.Settle();

        play.RunSeconds(2.05f);
        Assert.True(second.ActiveSelf);
        // The second object appears at about 2 s and hands over at about 4 s; the third then hides
        // itself a second later, at about 5 s.
        play.RunSeconds(2f);
        Assert.False(second.ActiveSelf);
        Assert.True(third.ActiveSelf);
        play.RunSeconds(1f);
        Assert.False(third.ActiveSelf);
    }

    [Fact]
    public void Small_switches_do_their_one_thing()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var skate = Animated("skateboard", active: true);
        var skateEvents = skate.AddComponent<EnableThings>();
        var door = Animated("animated door", active: true);
        var opener = new GameObject("opener");
        opener.SetActive(false);
        opener.AddComponent<EnableAnimator>(e => e.Object = door);
        var ghost = PlayScenery.Volume("ghost", "Untagged", Vector3.Zero);
        ghost.GameObject.AddComponent<DestroyIt>();
        var watcher = new GameObject("watcher").AddComponent<LookToTarget>(l => l.target = new GameObject("target").Transform);
        // The target lies along +x from the watcher at the origin, so facing it means a yaw of 90
        // degrees.
        watcher.target!.Position = new Vector3(5f, 0f, 0f);
        // Needs no fields: the HUD was built with its items shown, and the settling frame is
        // enough for this object to hide them.
        new GameObject("no hud").AddComponent<DisableHUD>();
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM);
        play.Settle();

        Assert.False(hud.HUDITems.ActiveSelf);
        Assert.Equal(90f, PlayScenery.Yaw(watcher.Transform.Rotation), 2);
        skateEvents.SkateFallEvent();
        Assert.True(Animating(skate));
        opener.SetActive(true);
        Assert.True(Animating(door));
        play.MoveTo(camera, Vector3.Zero);
        Assert.False(ghost.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_thrown_object_gets_an_impulse_along_its_forward()
    {
        var play = new PlayWorld();
        var box = new GameObject("pillow");
        box.Transform.Position = new Vector3(0f, 5f, 0f);
        // A yaw of 90 degrees turns forward from +z to +x, so a push along the world's z would
        // show up in the wrong component.
        box.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f));
        // Without gravity and drag nothing else changes the velocity, so after three frames it
        // still shows the impulse alone.
        box.AddComponent<Rigidbody>(r => { r.Mass = 0.5f; r.UseGravity = false; r.Drag = 0f; });
        var thrower = box.AddComponent<ThrowObjectsWIthForce>(t => t.power = 2f);
        play.Settle();
        thrower.AddForce();
        // The velocity is read after a few frames so that the physics has had time to take up the
        // impulse.
        play.RunFrames(3);
        var velocity = box.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(4f, velocity.X, 1); // impulse 2 on a mass of 0.5
        Assert.Equal(0f, velocity.Z, 1);
    }
}
