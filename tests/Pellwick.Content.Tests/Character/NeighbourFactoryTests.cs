/*
 * Builds a complete neighbour with NeighbourFactory in a fresh headless world, then checks his
 * wiring, his props and his behaviour over time. Tests start from Built, which also resets the
 * game statics through CharacterWorld, so one test's flags do not leak into the next. The timed
 * tests change his state or play a clip, step the host, and read the result from the
 * NeighborAnimationEvents component on his model. The graph and the sounds are shared by the whole
 * class, while the world and the neighbour are new for each test.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

public class NeighbourFactoryTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class per test, which would otherwise build
    /// the graph again each time.
    /// </summary>
    private static readonly AnimatorController Graph = NeighbourGraph.Build();
    private static readonly NeighbourSounds Sounds = new();

    /// <summary>
    /// The world has to exist before the factory runs, and two frames pass before the caller looks,
    /// so tests see him after stepping and not straight out of Build. Without a player the aim
    /// offset is still passed.
    /// </summary>
    private static (World World, HeadlessHost Host, GameObject Neighbour) Built(GameObject? player = null)
    {
        var (world, host) = CharacterWorld.Create();
        var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions { Graph = Graph, Sounds = Sounds, Player = player, PlayerAimOffset = new Vector3(0f, 0.9f, 0f) });
        host.RunFrames(2);
        return (world, host, neighbour);
    }

    [Fact]
    public void The_neighbour_carries_the_components_and_tags_the_scene_looks_for()
    {
        var player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        var (_, _, n) = Built(player);
        Assert.Equal(Constant.TAG.ENEMY, n.Tag);
        Assert.NotNull(n.GetComponent<NavMeshAgent>());
        Assert.NotNull(n.GetComponent<CapsuleCollider>());
        var controller = n.GetComponent<NeighbourController>()!;
        var route = n.GetComponent<WayPointMovement>()!;
        Assert.Same(controller.enemyAnimationController, n.GetComponent<EnemyAnimationController>());

        var model = GameObject.FindWithTag(NeighbourFactory.AlertTag)!;
        Assert.Same(n.Transform, model.Transform.Parent);
        Assert.Same(model, route.Obj);
        Assert.NotNull(model.GetComponent<NeighborAnimationEvents>());
        Assert.NotNull(model.GetComponent<MoveFace>());
        Assert.NotNull(model.GetComponent<LipSyncPlayer>());
        Assert.True(model.GetComponent<SphereCollider>()!.IsTrigger);
        var alert = model.GetComponent<AlertComponent>()!;
        Assert.Same(alert, route.alerComp);
        Assert.Same(alert, controller.alert);
        Assert.Same(controller, alert.NController);

        // the sight ray starts in front of his face, outside his own body, and aims into the player's body
        var eye = alert.TargetRaycast.Transform.Position;
        // Height is dropped and the length is taken from the world origin, so this is the distance
        // from his axis only while he stands there. Moving him in Built would need his position
        // subtracted first.
        Assert.True(new Vector2(eye.X, eye.Z).Length() > n.GetComponent<CapsuleCollider>()!.Radius);
        Assert.Same(player.Transform, alert.RaycastPoint.Transform.Parent);
        // This is the PlayerAimOffset that Built passes in, kept as a local position so that the
        // aim point follows the player.
        Assert.Equal(new Vector3(0f, 0.9f, 0f), alert.RaycastPoint.Transform.LocalPosition);

        var hand = GameObject.FindWithTag(NeighbourFactory.HandTag)!;
        Assert.True(hand.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal(NeighbourParts.HandR, hand.Transform.Parent!.GameObject.Name);
        Assert.Equal(NeighbourParts.Head, controller.EnemyAnimator.GetBoneTransform(HumanBone.Head)!.GameObject.Name);
        Assert.Equal(Constant.TAG.WAY_POINT, route.tempWayPoint.GameObject.Tag);
        Assert.NotSame(n.Transform, controller.targetLastSeenPos.Transform.Parent); // the marker must not walk with him
        Assert.False(controller.leaveEverythingObj.Enabled);
    }

    [Fact]
    public void Every_prop_reference_of_the_event_receiver_is_set()
    {
        var (_, _, n) = Built();
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        var scene = new[] { nameof(NeighborAnimationEvents.secondaryCamera), nameof(NeighborAnimationEvents.mainCam) }; // the scene's cameras
        // GetFields returns public fields only, so a prop field added later is checked without
        // touching this test. One that the scene fills in must be added to the list above, or it
        // fails here as not set.
        foreach (var f in typeof(NeighborAnimationEvents).GetFields().Where(f => !f.IsStatic && !scene.Contains(f.Name)))
        {
            var value = f.GetValue(events);
            Assert.True(value != null, $"{f.Name} is not set");
            // An array of objects can be non-null and still useless, so it needs at least one
            // entry and no null among them.
            if (value is GameObject[] list) Assert.True(list.Length > 0 && list.All(o => o != null), $"{f.Name} is empty");
        }
        // The prefix match counts the closed cap, named exactly "GiftBox Lid", together with one
        // more lid whose name continues after it.
        Assert.Equal(2, events.giftBoxToOpen.Transform.Children.Count(c => c.GameObject.Name.StartsWith("GiftBox Lid", StringComparison.Ordinal)));
        Assert.Equal("GiftBox Lid", events.giftBoxToOpen.Transform.Children[0].GameObject.Name); // the closed cap is the first child
        Assert.Equal("Flame", events.matchStick.Transform.Children[0].GameObject.Name);
        Assert.NotNull(events.GunR.GetComponent<AudioSource>());
        Assert.NotNull(events.ShootD.GetComponent<AudioSource>());
    }

    [Fact]
    public void CloseAllProps_hides_every_prop_on_him_as_he_is_built()
    {
        var (_, host, n) = Built();
        host.RunFrames(1);
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        // The book is not listed because it has to return to its built state, whichever that is,
        // while these must all end up hidden.
        GameObject?[] listed =
        [
            events.giftBoxToOpen, events.giftBoxCap, events.Glove, events.punchParticleSystem, events.matchBox, events.matchStick,
            events.crabR, events.crabL, events.powder, events.plant, events.GunR, events.GunL, events.BlackFace, events.ShootD,
            events.Shampo, events.Stars, events.LPurpleDye, events.RPurpleDye, events.teeth, events.smoke, events.snorParticle,
            events.dustParticle, events.slip, events.skatebpard, events.LightingEffect, .. events.fires,
        ];
        // Remembered before the flip below. Without the flip, a CloseAllProps that ignored the
        // book would pass.
        bool bookAsBuilt = events.book.ActiveSelf;
        // Switching everything on first means a prop that was already hidden cannot pass by
        // itself.
        foreach (var p in listed) p!.SetActive(true);
        events.book.SetActive(!bookAsBuilt);

        events.CloseAllProps();

        // ActiveInHierarchy also accepts a prop hidden through its parent, which ActiveSelf would
        // report as still shown.
        Assert.All(listed, p => Assert.False(p!.ActiveInHierarchy, $"{p.Name} is still shown"));
        Assert.Equal(bookAsBuilt, events.book.ActiveSelf);
    }

    [Fact]
    public void The_gift_box_prank_shows_box_glove_and_pow_in_slow_motion_then_clears_up()
    {
        var (_, host, n) = Built();
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        n.GetComponent<EnemyAnimationController>()!.ChangeAnimationState(Enemy_States.PickGiftBox);
        host.RunSeconds(1.0f);
        Assert.True(events.giftBoxToOpen.ActiveSelf);
        // Waiting for the glove, and not for a fixed time, keeps the test valid when the clip's
        // timing is tuned.
        Assert.True(host.RunUntil(() => events.Glove.ActiveSelf, 600));
        host.RunSeconds(0.3f); // slow motion: 0.06 s of his time
        Assert.Equal(0.2f, Time.TimeScale, 3);
        // The end of slow motion is the moment the next two checks look at: the pow is showing and
        // the glove is up. The box goes away only later, so the order of these waits matters.
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f, 600));
        Assert.True(events.powParticle.ActiveSelf);
        Assert.True(events.Glove.Transform.LocalPosition.Y > 0.3f, "the glove has sprung out of the box");
        Assert.True(host.RunUntil(() => !events.giftBoxToOpen.ActiveSelf, 600));
        Assert.True(events.Stars.ActiveSelf);
        Assert.False(events.Glove.ActiveSelf);
    }

    [Fact]
    public void Falling_asleep_swaps_in_the_sleeping_face_and_any_new_state_wakes_it()
    {
        var (_, host, n) = Built();
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        var face = events.NeighborMat.GetComponent<MeshRenderer>()!;
        var states = n.GetComponent<EnemyAnimationController>()!;
        states.ChangeAnimationState(Enemy_States.Sleeping);
        host.RunSeconds(2f);
        // Compared by reference, so a different material with the same look would fail.
        Assert.Same(events.SleepTextureMat, face.Material);
        Assert.True(events.snorParticle.ActiveSelf);
        states.ChangeAnimationState(Enemy_States.Walk);
        // Waking gets a single frame, so the face and the snore must change with the state and
        // cannot wait for an event later in the walk clip.
        host.RunFrames(1);
        Assert.Same(events.AwakeTextureMat, face.Material);
        Assert.False(events.snorParticle.ActiveSelf);
    }

    [Fact]
    public void A_voice_line_through_the_lip_sync_player_opens_his_jaw()
    {
        var (_, host, n) = Built();
        var lipSync = n.GetComponentInChildren<LipSyncPlayer>()!;
        var jaw = n.Transform.FindDeep(NeighbourParts.Jaw)!;
        lipSync.SetClip(Sounds.Yell);
        lipSync.Play();
        float widest = 0f;
        // Sixty frames are one second of the line. The widest angle is kept because the jaw may be
        // closed again on whichever frame the loop ends.
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            // Euler angles above 180 stand for negative turns and count as closed: 350 is -10
            // degrees and gives 0, while 12 stays 12. The var pattern always matches and only
            // names the angle.
            widest = MathF.Max(widest, Quat.ToEuler(jaw.LocalRotation).X is var x && x > 180f ? 0f : x);
        }
        Assert.True(lipSync.MouthOpen > 0f || widest > 0f);
        Assert.True(widest > 10f, $"the jaw opened only {widest} degrees");
    }

    [Theory]
    [InlineData("grumble")]
    [InlineData("yell")]
    [InlineData("laugh")]
    [InlineData("ouch")]
    public void Mumbled_lines_rise_and_fall_in_syllables(string line)
    {
        // Single fails the test when the line is missing and also when two clips share the name.
        var clip = Sounds.VoiceLines.Single(c => c.Name == $"neighbour {line}");
        // count loud stretches separated by quiet gaps, 20 ms at a time
        int syllables = 0;
        // Two thresholds keep a wavering level from being counted twice: a syllable starts above
        // 0.08 and ends only below 0.03. Levels of 0.05, 0.09, 0.05, 0.02, 0.10 give two
        // syllables, since the second 0.05 is still part of the first.
        bool loud = false;
        for (float t = 0f; t < clip.Length; t += 0.02f)
        {
            float level = clip.LoudnessAt(t, 0.02f);
            if (!loud && level > 0.08f) { loud = true; syllables++; }
            else if (loud && level < 0.03f) loud = false;
        }
        Assert.InRange(syllables, 4, 12);
        // The lower bound rejects a line too faint to hear well, the upper one a sample beyond
        // full scale.
        Assert.InRange(clip.Peak(), 0.4f, 1f);
    }
}
