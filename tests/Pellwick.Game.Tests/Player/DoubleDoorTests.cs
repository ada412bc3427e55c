/*
 * Tests the double door's swing, button lock and trigger volume, with wing yaws as the main
 * evidence. Player openings go through DoorTrigger and DoorTriggerClose, which swing slowly and
 * lock further presses for a while; the neighbour works the same door by entering and leaving its
 * volume, and his swing is quicker. Both paths share doorValue, 1 for open and 0 for closed, which
 * decides what his passage does.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class DoubleDoorTests
{
    internal sealed record Fixture(PlayWorld Play, OpenDoor Door, Transform Left, Transform Right, SoundManager Sounds, GameObject Neighbour);

    /// <summary>A double door at the origin: its volume with the given tag and the two wings, closed at yaw 0.</summary>
    internal static Fixture Create(string tag = "leftDoor", string name = "double door")
    {
        var play = new PlayWorld();
        PlayScenery.Hud();
        var sounds = PlayScenery.Sounds();
        var volume = PlayScenery.Volume(name, tag, Vector3.Zero, new Vector3(3f));
        var left = new GameObject("left wing");
        var right = new GameObject("right wing");
        var door = volume.GameObject.AddComponent<OpenDoor>(d => { d.leftDoor = left; d.RightDoor = right; });
        var neighbour = PlayScenery.Visitor(Constant.TAG.ENEMY, name: "neighbour");
        play.Settle();
        return new Fixture(play, door, left.Transform, right.Transform, sounds, neighbour);
    }

    /// <summary>Signed wing yaws in -180..180: left, right.</summary>
    internal static (float Left, float Right) Wings(Fixture f) =>
        (Mathf.DeltaAngle(0f, f.Left.LocalEulerAngles.Y), Mathf.DeltaAngle(0f, f.Right.LocalEulerAngles.Y));

    [Fact]
    public void A_player_opening_swings_for_two_and_a_half_seconds_and_locks_the_buttons_for_one_point_seven()
    {
        var f = Create();
        f.Door.DoorTrigger();
        // Half of the 2.5 s swing has passed, so at an even pace the wing stands at half of its 90
        // degrees.
        f.Play.RunSeconds(1.25f);
        Assert.Equal(-45f, Wings(f).Left, 0);
        f.Door.DoorTrigger(); // within the lock: ignored
        // Despite its name, the flag is true while the lock runs and turns false when it ends,
        // here between 1.25 s and 1.75 s.
        Assert.True(f.Door.isActionCompleted);
        f.Play.RunSeconds(0.5f);
        Assert.False(f.Door.isActionCompleted);
        f.Play.RunSeconds(1f);
        var (left, right) = Wings(f);
        Assert.Equal(-90f, left, 1);
        Assert.Equal(90f, right, 1);
    }

    [Fact]
    public void The_neighbour_opens_the_door_on_entering_and_closes_it_on_leaving_with_the_sounds()
    {
        var f = Create();
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        Assert.Equal(1, f.Door.doorValue);
        Assert.Same(f.Sounds.OPEN_DOOR, f.Sounds.efxSource.Clip);
        // The neighbour's swing is complete after about 1 s, against 2.5 s for the player's.
        f.Play.RunSeconds(1.05f);
        Assert.Equal((-90f, 90f), Rounded(Wings(f)));

        f.Play.MoveTo(f.Neighbour, PlayScenery.Far);
        Assert.Equal(0, f.Door.doorValue);
        Assert.Same(f.Sounds.CLOSE_DOOR, f.Sounds.efxSource.Clip);
        f.Play.RunSeconds(1.05f);
        Assert.Equal((0f, 0f), Rounded(Wings(f)));
    }

    [Fact]
    public void Through_a_door_the_player_opened_the_neighbour_turns_nothing_coming_in_and_shuts_it_going_out()
    {
        var f = Create();
        f.Door.DoorTrigger();
        // DoorTrigger is called directly here, without the player's button, so the test marks the
        // door as open itself.
        f.Door.doorValue = 1;
        f.Play.RunSeconds(3f);
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        // No clip at all means that his entry started no opening of its own.
        Assert.Null(f.Sounds.efxSource.Clip);
        Assert.Equal((-90f, 90f), Rounded(Wings(f)));

        f.Play.MoveTo(f.Neighbour, PlayScenery.Far);
        f.Play.RunSeconds(1.05f);
        Assert.Equal(0, f.Door.doorValue);
        Assert.Equal((0f, 0f), Rounded(Wings(f)));
    }

    [Fact]
    public void A_swing_begun_before_the_last_one_ended_still_lands_square()
    {
        var f = Create();
        f.Door.DoorTrigger();
        // 1.8 s lies between the end of the 1.7 s lock and the end of the 2.5 s swing, so closing
        // starts with the wings short of 90 degrees. Turning back by a fixed 90 would overshoot;
        // they must land at exactly 0.
        f.Play.RunSeconds(1.8f); // unlocked, but the wings are still on their way
        f.Door.DoorTriggerClose();
        f.Play.RunSeconds(2.6f);
        Assert.Equal((0f, 0f), Rounded(Wings(f)));

        f.Door.DoorTrigger();
        f.Play.RunSeconds(2f);
        // After 2 s the lock is over but the swing is not, and a second opening must still end at
        // 90 degrees without adding to it.
        f.Door.DoorTrigger(); // an unlock pressed again at the open door
        f.Play.RunSeconds(2.6f);
        Assert.Equal((-90f, 90f), Rounded(Wings(f)));
    }

    /// <summary>
    /// Whole degrees absorb the small errors of many summed frame steps. A result of -0 does no
    /// harm, since it compares equal to 0.
    /// </summary>
    private static (float, float) Rounded((float Left, float Right) w) => (MathF.Round(w.Left), MathF.Round(w.Right));
}
