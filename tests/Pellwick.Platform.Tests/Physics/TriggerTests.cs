/*
 * Checks when trigger volumes send enter and exit notices, and to whom. Volume builds a floor and
 * a trigger box with a NoticeLog, whose lines carry the other collider's tag, so a test reads the
 * sequence of notices as text. Visitors are pushed before each frame or move by themselves, and
 * the host then runs the frames in which overlaps are found. A moving visitor is announced on both
 * objects, while static colliders do not notice each other.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Physics;

public class TriggerTests
{
    public enum Visitor { Controller, Agent, DynamicBody, KinematicBody }

    /// <summary>A volume 2 m wide around x = 0, z = 0, from y = 1 to y = 2, on a floor.</summary>
    private static (BoxCollider Volume, NoticeLog Log) Volume()
    {
        Scenery.Floor();
        var volume = Scenery.Box("volume", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 1f, 2f), "Volume", trigger: true);
        return (volume, volume.GameObject.AddComponent<NoticeLog>());
    }

    /// <summary>Makes a visitor tagged "Visitor" and the per-frame push that carries it through the volume.</summary>
    private static (GameObject Visitor, Action Drive) MakeVisitor(Visitor kind)
    {
        switch (kind)
        {
            case Visitor.Controller:
            {
                var player = Scenery.Player(-5f, 0f);
                // Scenery.Player tags its object "Player", but the shared test expects the same
                // tag from all four kinds. The downward part of the push below holds the
                // controller to the floor as it walks.
                player.Tag = "Visitor";
                return (player.GameObject, () => player.Move(new Vector3(3f, -1f, 0f) * Time.DeltaTime));
            }
            case Visitor.Agent:
            {
                NavMesh.Active = new NavMeshBuilder().AddBox(-10f, -1f, 10f, 1f, 0f).Build();
                var go = new GameObject("walker") { Tag = "Visitor" };
                go.Transform.Position = new Vector3(-5f, 0f, 0f);
                // The walker's origin is at its feet, so the capsule is raised by half its height
                // to span y = 0 to 1.8 and reach into the volume, which begins at y = 1.
                go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
                var agent = go.AddComponent<NavMeshAgent>();
                agent.SetDestination(new Vector3(6f, 0f, 0f));
                return (go, () => { });
            }
            case Visitor.DynamicBody:
            {
                // Dropped from y = 4, the prop falls through the volume and rests with its top
                // near 0.5, below the volume's underside at 1, so it leaves as well as enters.
                var prop = Scenery.Box("prop", new Vector3(0f, 4f, 0f), new Vector3(0.5f, 0.5f, 0.5f), "Visitor");
                prop.GameObject.AddComponent<Rigidbody>();
                return (prop.GameObject, () => { });
            }
            default:
            {
                // The cart starts at the volume's mid height and is carried by writing its
                // transform, since a kinematic body is not moved by gravity.
                var cart = Scenery.Box("cart", new Vector3(-5f, 1.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), "Visitor");
                cart.GameObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                return (cart.GameObject, () => cart.Transform.Position += new Vector3(3f * Time.DeltaTime, 0f, 0f));
            }
        }
    }

    [Theory]
    [InlineData(Visitor.Controller)]
    [InlineData(Visitor.Agent)]
    [InlineData(Visitor.DynamicBody)]
    [InlineData(Visitor.KinematicBody)]
    public void A_visitor_passing_through_a_volume_is_announced_once_each_way_on_both_objects(Visitor kind)
    {
        var (_, host) = TestWorld.Create();
        var (_, volumeLog) = Volume();
        volumeLog.Enabled = false; // a switched-off component still hears trigger notices
        var (visitor, drive) = MakeVisitor(kind);
        var visitorLog = visitor.AddComponent<NoticeLog>();

        for (int frame = 0; frame < 300; frame++)
        {
            drive();
            host.RunFrames(1);
        }

        Assert.Equal(["enter:Visitor", "exit:Visitor"], volumeLog.Lines);
        // Some visitors also touch the floor, yet no line appears for it: solid contacts send no
        // trigger notices.
        Assert.Equal(["enter:Volume", "exit:Volume"], visitorLog.Lines);
    }

    /// <summary>
    /// Shows a button on entry and would hide it on exit. It disables its own collider during the
    /// enter notice, and a volume switched off sends no exit, so the button stays.
    /// </summary>
    private sealed class ToolSpot : GameBehaviour
    {
        public bool ButtonShown;

        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag("Player")) return;
            ButtonShown = true;
            GetComponent<BoxCollider>()!.Enabled = false; // the spot fires once
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag("Player")) ButtonShown = false;
        }
    }

    [Fact]
    public void A_volume_that_switches_itself_off_on_entry_keeps_its_button_after_the_player_walks_away()
    {
        var (_, host) = TestWorld.Create();
        var (volume, _) = Volume();
        var spot = volume.GameObject.AddComponent<ToolSpot>();
        var player = Scenery.Player(-4f, 0f);

        for (int frame = 0; frame < 240; frame++)
        {
            player.Move(new Vector3(3f, -1f, 0f) * Time.DeltaTime);
            host.RunFrames(1);
        }

        // The player must really have passed the volume's far side at x = 1, otherwise the missing
        // exit would prove nothing.
        Assert.True(player.Transform.Position.X > 4f);
        Assert.True(spot.ButtonShown);
        Assert.False(volume.Enabled);
    }

    /// <summary>
    /// Covers switching off the component and switching off its whole object. Either way the
    /// touching pair is dropped without an exit, so switching on again finds the player anew and
    /// sends a second enter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_volume_off_with_someone_inside_says_nothing_and_switching_it_on_again_says_enter(bool deactivateObject)
    {
        var (_, host) = TestWorld.Create();
        var (volume, log) = Volume();
        var player = Scenery.Player(0f, 0f);
        host.RunFrames(5);
        Assert.Equal(["enter:Player"], log.Lines);

        if (deactivateObject) volume.GameObject.SetActive(false);
        else volume.Enabled = false;
        host.RunFrames(5);
        Assert.Equal(["enter:Player"], log.Lines);

        if (deactivateObject) volume.GameObject.SetActive(true);
        else volume.Enabled = true;
        host.RunFrames(5);
        Assert.Equal(["enter:Player", "enter:Player"], log.Lines);

        player.Transform.Position += new Vector3(5f, 0f, 0f);
        host.RunFrames(5);
        Assert.Equal(["enter:Player", "enter:Player", "exit:Player"], log.Lines);
    }

    /// <summary>
    /// Static here means without a rigid body, controller or agent. The shelf overlaps the volume
    /// from the start and the lamp is moved in later; a pair count of zero shows that such overlaps
    /// are not even tracked.
    /// </summary>
    [Fact]
    public void Two_static_colliders_never_notice_each_other_even_when_one_is_moved_into_the_other()
    {
        var (_, host) = TestWorld.Create();
        var (volume, log) = Volume();
        var shelf = Scenery.Box("shelf", new Vector3(0f, 1.5f, 0f), new Vector3(1f, 1f, 1f), "Shelf");
        var shelfLog = shelf.GameObject.AddComponent<NoticeLog>();
        var lamp = Scenery.Box("lamp", new Vector3(5f, 1.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), "Lamp", trigger: true);
        host.RunFrames(5);
        lamp.Transform.Position = new Vector3(0f, 1.5f, 0f);
        host.RunFrames(5);

        Assert.Empty(log.Lines);
        Assert.Empty(shelfLog.Lines);
        Assert.Equal(0, PhysicsWorld.For(volume.World).TouchingPairCount);
    }

    [Fact]
    public void A_player_child_sensor_sets_off_volumes_but_never_the_player_itself()
    {
        var (_, host) = TestWorld.Create();
        var (_, volumeLog) = Volume();
        var player = Scenery.Player(-4f, 0f);
        var playerLog = player.GameObject.AddComponent<NoticeLog>();
        var sensor = new GameObject("sensor") { Tag = "HideCollider" };
        sensor.Transform.SetParent(player.Transform);
        // The player's centre is at about y = 0.92, so the sensor spans about 1.32 to 1.92, within
        // the volume's height.
        sensor.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        sensor.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });
        var sensorLog = sensor.AddComponent<NoticeLog>();

        for (int frame = 0; frame < 90; frame++)
        {
            player.Move(new Vector3(3f, -1f, 0f) * Time.DeltaTime);
            host.RunFrames(1);
        }

        // The player's edge is 0.4 ahead of its centre and the sensor's 0.3, so the player enters
        // first. The walk ends inside the volume, hence no exits, and the overlap of player and
        // sensor leaves no line in any log.
        Assert.Equal(["enter:Player", "enter:HideCollider"], volumeLog.Lines);
        Assert.Equal(["enter:Volume"], playerLog.Lines);
        Assert.Equal(["enter:Volume"], sensorLog.Lines);
    }
}
