/*
 * Calls the methods of NeighborAnimationEvents directly, as his animation clips do by name, and
 * checks the props, materials, sounds, camera and time scale they change. Rigged builds a house
 * with his props and runs one frame; NeighbourProps then finds a prop by name and takes a snapshot
 * of which are shown. Timed effects are followed by running the house for a little less and then a
 * little more than the delay. The later tests let him walk a route instead, so that trigger
 * volumes start his voice lines and his hand swaps a prop.
 */
namespace Pellwick.Game.Tests;

/// <summary>The methods the neighbour's clips call by name, his voice-line volumes and the hand-touch trigger.</summary>
public class AnimationEventTests
{
    /// <summary>
    /// The props are attached, and turned into a real rig if asked, before the first frame runs, so
    /// that set-up done on that frame meets a complete model. Keep that order.
    /// </summary>
    private static (NeighbourHouse House, NeighborAnimationEvents Events, NeighbourProps Props) Rigged(bool asARealRig = false)
    {
        var house = NeighbourHouse.Create();
        var props = new NeighbourProps(house.Events);
        if (asARealRig) props.AsARealRig();
        house.RunFrames(1);
        return (house, house.Events, props);
    }

    /// <summary>
    /// Splitting an empty string gives one empty name, not none, and looking that up as a prop
    /// would be wrong; hence the separate empty case.
    /// </summary>
    private static string[] Names(string list) => list.Length == 0 ? [] : list.Split(',');

    /// <summary>
    /// Each row gives a method, the props it must show and those it must hide, as comma-separated
    /// names. A slash leads to a part of a prop or to an index, as in fires/0. Rows with both lists
    /// empty demand that the event changes no prop's visibility at all.
    /// </summary>
    [Theory]
    [InlineData(nameof(NeighborAnimationEvents.EnableGiftBox), "giftBoxToOpen", "")]
    [InlineData(nameof(NeighborAnimationEvents.OpenGiftBoxCap), "giftBoxCap", "giftBoxToOpen/cap")]
    [InlineData(nameof(NeighborAnimationEvents.EnableGlove), "Glove", "")]
    [InlineData(nameof(NeighborAnimationEvents.HideAll), "", "Glove,giftBoxCap,giftBoxToOpen")]
    [InlineData(nameof(NeighborAnimationEvents.EnableMatchBoxAndStick), "matchBox,matchStick", "")]
    [InlineData(nameof(NeighborAnimationEvents.HideMatchBox), "", "matchBox,matchStick")]
    [InlineData(nameof(NeighborAnimationEvents.ThrowMatchStick), "matchStick/flame", "")]
    [InlineData(nameof(NeighborAnimationEvents.FallTeeth), "teeth", "")]
    [InlineData(nameof(NeighborAnimationEvents.ShiftGunInOtherHand), "GunR", "")]
    [InlineData(nameof(NeighborAnimationEvents.EnablePlant), "plant", "")]
    [InlineData(nameof(NeighborAnimationEvents.EnableCrabR), "crabR", "crabL")]
    [InlineData(nameof(NeighborAnimationEvents.EnableCrabL), "crabL", "crabR")]
    [InlineData(nameof(NeighborAnimationEvents.EnablePowder), "powder", "")]
    [InlineData(nameof(NeighborAnimationEvents.DisablePowder), "", "powder")]
    [InlineData(nameof(NeighborAnimationEvents.ShowShampoo), "Shampo", "")]
    [InlineData(nameof(NeighborAnimationEvents.ShowStars), "Stars", "")]
    [InlineData(nameof(NeighborAnimationEvents.PickDye), "LPurpleDye", "Dye/bottle")]
    [InlineData(nameof(NeighborAnimationEvents.DropDye), "Dye/bottle", "LPurpleDye")]
    [InlineData(nameof(NeighborAnimationEvents.EnableFire), "fires/0,fires/1", "")]
    [InlineData(nameof(NeighborAnimationEvents.EnableSmoke), "smoke", "")]
    [InlineData(nameof(NeighborAnimationEvents.ShowDustParticle), "dustParticle", "")]
    [InlineData(nameof(NeighborAnimationEvents.DisableGrandpaHair), "", "neighborHair/0,neighborHair/1")]
    [InlineData(nameof(NeighborAnimationEvents.EnableSnorParticles), "snorParticle", "")]
    [InlineData(nameof(NeighborAnimationEvents.DisableSnorParticle), "", "snorParticle")]
    [InlineData(nameof(NeighborAnimationEvents.EnableBook), "book", "")]
    [InlineData(nameof(NeighborAnimationEvents.DisableBook), "", "book")]
    [InlineData(nameof(NeighborAnimationEvents.EnablePunchEffect), "powParticle", "")]
    [InlineData(nameof(NeighborAnimationEvents.GotCaught), "", "secondaryCamera")]
    [InlineData(nameof(NeighborAnimationEvents.EnablePieInHand), "piePiece", "Pie/slice")]
    [InlineData(nameof(NeighborAnimationEvents.MoveSkateBoard), "slip", "")]
    [InlineData(nameof(NeighborAnimationEvents.EnableCurrentEffect), "LightingEffect", "")]
    [InlineData(nameof(NeighborAnimationEvents.EnablePunchParticles), "", "")]
    [InlineData(nameof(NeighborAnimationEvents.StopSingingParticle), "", "")]
    [InlineData(nameof(NeighborAnimationEvents.PlayDiggingSound), "", "")]
    [InlineData(nameof(NeighborAnimationEvents.StopDiggingSound), "", "")]
    public void Each_event_shows_and_hides_exactly_its_props(string method, string shown, string hidden)
    {
        var (_, events, props) = Rigged();
        // Every listed prop is first put in the opposite state, so the event has to change it to
        // pass. For EnableCrabR, crabR starts hidden and crabL shown, and they must swap. The
        // snapshot comes after this, so it serves as the baseline for the untouched props.
        foreach (var name in Names(shown)) props[name].SetActive(false);
        foreach (var name in Names(hidden)) props[name].SetActive(true);
        var before = props.Snapshot();

        // GetMethod without flags finds public methods, and the empty type list picks the overload
        // without parameters. A method that is made private or gains a parameter gives null and
        // fails here.
        typeof(NeighborAnimationEvents).GetMethod(method, Type.EmptyTypes)!.Invoke(events, null);

        var after = props.Snapshot();
        foreach (var name in Names(shown)) Assert.True(after[name], $"{method} shows {name}");
        foreach (var name in Names(hidden)) Assert.False(after[name], $"{method} hides {name}");
        // Whatever is in neither list must be as it was before the call, so an event that touches
        // one prop too many fails too.
        var untouched = before.Keys.Except(Names(shown)).Except(Names(hidden));
        Assert.All(untouched, name => Assert.True(before[name] == after[name], $"{method} leaves {name} alone"));
    }

    /// <summary>
    /// All five events unparent their prop, but three also give it a Rigidbody so that it falls:
    /// both pie events and the plant. The teeth and the dust must stay without one. EnableSmoke is
    /// listed with the pie piece because it drops that as well.
    /// </summary>
    [Theory]
    [InlineData(nameof(NeighborAnimationEvents.FallTeeth), "teeth")]
    [InlineData(nameof(NeighborAnimationEvents.ShowDustParticle), "dustParticle")]
    [InlineData(nameof(NeighborAnimationEvents.EnableSmoke), "piePiece")]
    [InlineData(nameof(NeighborAnimationEvents.UnparentPie), "piePiece")]
    [InlineData(nameof(NeighborAnimationEvents.UnParentPlant), "plant")]
    public void Dropping_a_prop_detaches_it_from_his_model(string method, string prop)
    {
        // Checked first, since a prop that never hung on the model would make the null parent
        // below meaningless.
        var (_, events, props) = Rigged();
        Assert.Same(props.Model.Transform, props[prop].Transform.Parent);
        typeof(NeighborAnimationEvents).GetMethod(method, Type.EmptyTypes)!.Invoke(events, null);
        Assert.Null(props[prop].Transform.Parent);
        bool falls = method is nameof(NeighborAnimationEvents.EnableSmoke) or nameof(NeighborAnimationEvents.UnparentPie) or nameof(NeighborAnimationEvents.UnParentPlant);
        Assert.Equal(falls, props[prop].GetComponent<Rigidbody>() != null);
    }

    // A prank leaves props shown, dropped and thrown: the next mission finds every one where it sits on him as built.
    [Fact]
    public void Closing_all_props_puts_every_prop_back_as_it_sits_on_him_and_hides_the_pie_slice()
    {
        var (_, events, props) = Rigged(asARealRig: true);
        var built = props.Snapshot();
        string[] detached = ["teeth", "dustParticle", "matchStick", "plant", "piePiece"];
        // Parent and local position are recorded before anything is dropped; they are what
        // CloseAllProps has to bring back.
        var places = detached.ToDictionary(n => n, n => (props[n].Transform.Parent, props[n].Transform.LocalPosition));
        // Showing everything means that each prop built hidden must be hidden again, while
        // DisableGrandpaHair below sets up the reverse case, hair that must be shown again.
        props.SetAll(true);
        events.FallTeeth();
        events.ShowDustParticle();
        events.Throw();
        events.UnParentPlant();
        events.UnparentPie();
        events.DisableGrandpaHair();
        // Moves the thrown stick as if it had flown, so that giving it back its parent without
        // resetting its position would fail.
        props["matchStick"].Transform.Position += new Vector3(0f, -2f, 3f);

        events.CloseAllProps();

        var after = props.Snapshot();
        // Of the props shown as built, the hair alone is compared here; of the others, all but the
        // pie piece are. The pie piece has its own check below, because it must end hidden.
        Assert.All(built.Keys.Where(n => NeighbourProps.ShownAsBuilt.Contains(n) ? n.StartsWith("neighborHair", StringComparison.Ordinal) : n != "piePiece"),
            n => Assert.True(after[n] == built[n], $"{n} is {(after[n] ? "shown" : "hidden")}"));
        Assert.False(after["piePiece"]);
        Assert.All(detached, n =>
        {
            Assert.Same(places[n].Parent, props[n].Transform.Parent);
            Assert.Equal(places[n].LocalPosition, props[n].Transform.LocalPosition);
            // A Rigidbody left over from the drop would make the prop fall off him in the next
            // mission, so it has to be gone too.
            Assert.Null(props[n].GetComponent<Rigidbody>());
        });
    }

    [Fact]
    public void Closing_all_props_without_the_soot_face_still_puts_the_rest_back()
    {
        var (_, events, props) = Rigged(asARealRig: true);
        props.SetAll(true);
        // With this reference missing, the reset has to log the gap and carry on with the other
        // props instead of stopping. The log capture must be open before the call to see the
        // message.
        events.BlackFace = null!;
        using var log = new LogCapture();
        events.CloseAllProps();
        Assert.False(props["LightingEffect"].ActiveSelf);
        Assert.False(props["skatebpard"].ActiveSelf);
        Assert.True(log.Contains("no soot face"));
    }

    [Fact]
    public void The_reading_yawn_fires_once_until_the_gate_is_opened_again()
    {
        var (house, events, _) = Rigged();
        events.ReadYawnAnimation();
        Assert.Equal(1, Constant.YawnCount);
        Assert.True(house.Animator.GetBool(NeighborAnimationEvents.ReadYawnTrigger));

        // Nothing else clears the trigger here, so it is reset by hand; otherwise the second call
        // would seem to have set it.
        house.Animator.ResetTrigger(NeighborAnimationEvents.ReadYawnTrigger);
        events.ReadYawnAnimation();
        Assert.False(house.Animator.GetBool(NeighborAnimationEvents.ReadYawnTrigger));

        events.CanYawnNow(0);
        events.ReadYawnAnimation();
        Assert.True(house.Animator.GetBool(NeighborAnimationEvents.ReadYawnTrigger));
    }

    [Fact]
    public void Switching_the_dye_twice_puts_it_back_in_the_left_hand()
    {
        var (_, events, props) = Rigged();
        // Starting with the right-hand bottle hidden, each switch flips the pair: (left, right)
        // becomes (false, true) and then (true, false).
        props["RPurpleDye"].SetActive(false);
        events.SwitchDyeToOtherHand();
        Assert.Equal((false, true), (props["LPurpleDye"].ActiveSelf, props["RPurpleDye"].ActiveSelf));
        events.SwitchDyeToOtherHand();
        Assert.Equal((true, false), (props["LPurpleDye"].ActiveSelf, props["RPurpleDye"].ActiveSelf));
    }

    [Fact]
    public void Slow_motion_runs_the_stretch_between_its_events_at_the_given_share_of_speed_and_the_hit_ends_it()
    {
        var (house, events, _) = Rigged();
        events.StartSloMo(0.2f);
        float start = house.World.Clock.Time;
        // 60 frames are one real second, so at a share of 0.2 the game clock moves 0.2 s, compared
        // to two decimals.
        house.RunFrames(60); // one second of frames
        Assert.Equal(0.2f, house.World.Clock.Time - start, 2);
        events.EndSloMo(1f);
        Assert.Equal(1f, Time.TimeScale);

        events.StartSloMo(0.2f);
        // EndSloMo is left out on purpose: the hit itself must bring the speed back to 1, as well
        // as show the overlay.
        events.ShowHit();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(house.HitOverlay.ActiveSelf);
    }

    [Fact]
    public void Face_materials_swap_for_sleep_wake_and_rash()
    {
        var (_, events, props) = Rigged();
        var renderer = props["NeighborMat"].AddComponent<MeshRenderer>();
        events.SleepTextureMat = new Material("asleep");
        events.AwakeTextureMat = new Material("awake");
        events.rashesTextureMat = new Material("rash");

        events.ChangeTextureToSleep();
        // Same compares references, so the renderer must hold this very material, not a copy.
        // Sleep and wake also switch the snore particles on and off.
        Assert.Same(events.SleepTextureMat, renderer.Material);
        Assert.True(props["snorParticle"].ActiveSelf);
        events.ChangeTextureToAwake();
        Assert.Same(events.AwakeTextureMat, renderer.Material);
        Assert.False(props["snorParticle"].ActiveSelf);
        events.ChangedTextureToRashes();
        // The rash has to fill both material slots, whereas sleep and wake are checked on the
        // first one.
        Assert.Equal([events.rashesTextureMat, events.rashesTextureMat], renderer.Materials);
    }

    // The throw is authored for him facing -z; it turns with him, so the stick flies at whatever he faces (the stove).
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void The_match_stick_is_lit_then_thrown_off_on_its_own_body_at_what_he_faces(float yaw)
    {
        var (house, events, props) = Rigged();
        props.Model.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var stick = props["matchStick"];
        var from = stick.Transform.Position;
        events.ThrowMatchStick();
        // The stick is still in his hand after 0.15 s and flying on its own body after 0.35 s, so
        // the release lies between the two.
        house.Run(0.15f);
        Assert.Same(props.Model.Transform, stick.Transform.Parent);
        house.Run(0.2f);
        Assert.Null(stick.Transform.Parent);
        Assert.NotNull(stick.GetComponent<Rigidbody>());
        house.Run(0.2f);
        var moved = stick.Transform.Position - from;
        // Projecting the movement on his own forward and right axes lets one set of limits hold
        // for all four directions: more than 1 ahead, less than 0.1 aside and more than 0.5 down.
        var ahead = Vector3.Dot(moved, props.Model.Transform.Forward);
        var aside = Vector3.Dot(moved, props.Model.Transform.Right);
        Assert.True(ahead > 1f && MathF.Abs(aside) < 0.1f && moved.Y < -0.5f, $"facing {yaw}: moved {moved}");
    }

    [Fact]
    public void The_shot_plays_both_sounds_and_the_win_screen_follows_four_seconds_later()
    {
        var (house, events, props) = Rigged();
        var shot = NeighbourHouse.Source(props["GunR"], "shot");
        var second = NeighbourHouse.Source(props["ShootD"], "shot 2");
        events.ChangeFaceAfterShoot();
        Assert.True(shot.IsPlaying && second.IsPlaying);
        // The win is due 4 s after the shot, so it must be missing at 3.9 s and there at 4.1 s.
        house.Run(3.9f);
        Assert.False(house.WinScreen.ActiveSelf);
        house.Run(0.2f);
        Assert.True(house.WinScreen.ActiveSelf);
    }

    [Fact]
    public void When_caught_the_main_camera_is_parked_at_the_caught_position_looking_at_him()
    {
        var (house, events, props) = Rigged();
        var park = new GameObject("CaughtCamPos").Transform;
        park.Position = new Vector3(1f, 1.7f, 1f);
        // Added switched off, so that finding it enabled later proves that GotCaught turned it on.
        var look = house.MainCamera.AddComponent<LookToTarget>(l => l.Enabled = false);
        events.caughtCamPos = park;
        events.mainCam = house.MainCamera.Transform;
        events.GotCaught();
        Assert.True(look.Enabled);
        Assert.Same(park, house.MainCamera.Transform.Parent);
        // Being parented is not enough: the camera has to move onto the parking spot and not keep
        // its old offset from it.
        Assert.Equal(park.Position, house.MainCamera.Transform.Position);
        Assert.False(props["secondaryCamera"].ActiveSelf);
    }

    [Fact]
    public void Eating_and_singing_sounds_start_only_when_not_already_playing()
    {
        var (_, events, _) = Rigged();
        events.yummySound = NeighbourHouse.Source(new GameObject("Yummy"), "yummy", seconds: 2f);
        events.whistlingSound = NeighbourHouse.Source(new GameObject("Whistle"), "whistle", seconds: 2f);
        // With PlayOnAwake off, the particles can be playing below only because the event started
        // them; the same event starts the whistling.
        events.singingParticle = new GameObject("Notes").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        events.PlayYummySound();
        events.PlaySingingParticle();
        Assert.True(events.yummySound.IsPlaying && events.whistlingSound.IsPlaying && events.singingParticle.IsPlaying);
        // Moved to the middle of the 2 s clip, the position would jump back to 0 if the second
        // call restarted the sound.
        events.yummySound.Time = 1f;
        events.PlayYummySound(); // not restarted
        Assert.Equal(1f, events.yummySound.Time, 3);
    }

    [Fact]
    public void The_skateboard_fall_starts_its_animation_and_speaks_its_line_with_the_ambience_ducked()
    {
        var (house, events, _) = Rigged();
        var lipSync = house.Model.AddComponent<LipSyncPlayer>();
        // The board is found by its tag, not through a reference, and its animator starts disabled
        // because enabling it is what plays the fall.
        var skate = new GameObject("Skate") { Tag = NeighborAnimationEvents.SkateFallTag };
        var skateAnimator = skate.AddComponent<Animator>(a => a.Enabled = false);
        events.FallDialogue = NeighbourHouse.Source(new GameObject("Fall"), "ouch", seconds: 1.5f);
        events.MoveSkateBoard();
        Assert.True(skateAnimator.Enabled);
        Assert.Same(events.FallDialogue.Clip, lipSync.Clip);
        Assert.Equal(0.3f, house.Ambience.interiorSound.Volume);
        // The line lasts 1.5 s: at 1.4 s the ambience is still down at 0.3, and at 1.6 s both
        // sources must be back at 1.
        house.Run(1.4f);
        Assert.Equal(0.3f, house.Ambience.exteriorSound.Volume);
        house.Run(0.2f);
        Assert.Equal(1f, house.Ambience.exteriorSound.Volume);
        Assert.Equal(1f, house.Ambience.interiorSound.Volume);
    }

    /// <summary>
    /// Builds a trigger box standing on the given point: raised by 1 and 2 high, it spans heights 0
    /// to 2. It is 0.5 wide along x and 3 deep along z, so someone walking along x passes right
    /// through it.
    /// </summary>
    private static GameObject Volume(Vector3 at, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = at + new Vector3(0f, 1f, 0f);
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.5f, 2f, 3f); });
        return go;
    }

    [Fact]
    public void A_place_bound_voice_line_plays_once_while_a_waypoint_dialogue_plays_every_time_he_passes()
    {
        var house = NeighbourHouse.Create();
        var lipSync = house.Model.AddComponent<LipSyncPlayer>();
        var vocal = TestClips.Tone("mutter", 0.3f);
        Volume(new Vector3(3f, 0f, 0f), "Vocal").AddComponent<PlayNeighborVocal>(v => v.vocal = vocal);
        var dialogueSource = NeighbourHouse.Source(new GameObject("DialogueSource"), "hum", seconds: 0.3f);
        Volume(new Vector3(6f, 0f, 0f), "Dialogue").AddComponent<DialogueOnWayPoint>(d => { d.Dialogue = dialogueSource; d.TimeToStart = 0.2f; });
        var there = house.Waypoint(new Vector3(9f, 0f, 0f), w => w.waitTime = 0.5f);
        var back = house.Waypoint(Vector3.Zero, w => w.waitTime = 0.5f);
        var clips = new List<string>();
        house.RunFrames(1);
        // The source's volume is set by the DialogueOnWayPoint component, as the test itself gives
        // none.
        Assert.Equal(0.8f, dialogueSource.Volume);
        house.Route.Init([there, back], 0f, true);

        for (int frame = 0; frame < 60 * 8; frame++) // there and back twice
        {
            house.RunFrames(1);
            // Logs a clip when it starts, not on every frame it plays. The count check comes first
            // because clips[^1] would throw on an empty list.
            if (lipSync.IsPlaying && (clips.Count == 0 || clips[^1] != lipSync.Clip!.Name)) clips.Add(lipSync.Clip!.Name);
            // The dash marks silence between two lines. Without it, hum followed by hum would
            // count as one, and the four passes could not be told apart.
            if (!lipSync.IsPlaying && clips.Count > 0 && clips[^1] != "-") clips.Add("-");
        }
        Assert.Equal(1, clips.Count(c => c == "mutter"));
        Assert.Equal(4, clips.Count(c => c == "hum"));
    }

    [Fact]
    public void A_waypoint_dialogue_without_lip_sync_plays_its_own_source_and_leaves_the_ambience()
    {
        var house = NeighbourHouse.Create();
        var source = NeighbourHouse.Source(new GameObject("DialogueSource"), "hum");
        // The volume stands far off at x = 50 so that the direct PlaySound call is what starts the
        // line. The ambience stays at 1 because this path does not duck it.
        var dialogue = Volume(new Vector3(50f, 0f, 0f), "Dialogue").AddComponent<DialogueOnWayPoint>(d => { d.Dialogue = source; d.isAllowLipSync = false; });
        house.RunFrames(1);
        dialogue.PlaySound();
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, house.Ambience.interiorSound.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void His_hand_touching_a_prop_shows_the_swap_and_hides_the_prop(bool disableParent)
    {
        var house = NeighbourHouse.Create();
        // The swap is reached through the object carrying the tag: it is a hidden child of the
        // holder, which stands apart from the prop that gets touched.
        var holder = new GameObject("Holder") { Tag = "Vase" };
        var swap = new GameObject("Broken");
        swap.SetActive(false);
        swap.Transform.SetParent(holder.Transform, false);
        var shelf = new GameObject("Shelf");
        var prop = Volume(new Vector3(30f, 0f, 0f), "Vase");
        // Passing true keeps the prop's world position, so it stays at x = 30 under its new
        // parent.
        prop.Transform.SetParent(shelf.Transform, true);
        var extra = new GameObject("Extra");
        prop.AddComponent<EnableObjectOnNeighbor>(e => { e.Tag = "Vase"; e.DisableParent = disableParent; e.DisableObject = extra; });
        var hand = new GameObject("Hand") { Tag = EnableObjectOnNeighbor.HandTag };
        hand.Transform.SetParent(house.Neighbour.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0.3f);
        hand.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.1f; });
        house.RunFrames(1);
        // The box reaches from z = -1.5 to 1.5 and the hand is 0.3 ahead of him with a radius of
        // 0.1. Walking from z = -3 to -1, he touches it at about z = -1.9, before he stops.
        var spot = house.Waypoint(new Vector3(30f, 0f, -1f));
        house.Agent.Warp(new Vector3(30f, 0f, -3f));
        house.Route.Init([spot], 0f, false);

        house.Run(1f);
        Assert.True(swap.ActiveSelf);
        Assert.False(extra.ActiveSelf);
        // Exactly one of the two is switched off: the shelf with DisableParent, otherwise the
        // prop. ActiveSelf is an object's own flag, so the prop still reads as active under a
        // hidden shelf.
        Assert.Equal(disableParent, !shelf.ActiveSelf);
        Assert.Equal(!disableParent, !prop.ActiveSelf);
    }
}
