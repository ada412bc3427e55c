/*
 * Tests the shut door that wins mission 4. One test plays the whole walkthrough and checks the
 * scare, the flight and the time from the press to the win. The other cuts the same walkthrough
 * short at two places, shuts the door too early or from the wrong side, and holds there to show
 * that no win comes.
 */
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content.Tests;

public class MissionFourTests
{
    [Fact]
    public void The_skeleton_wakes_him_he_shrieks_and_flees_and_shutting_the_door_from_inside_wins()
    {
        var m = MissionWorld.Load(savedLevel: 4);
        var log = PrankLog.On(m.Scene);
        var door = m.Scene.House.Doors["SecondBedroomDoor"].GetComponent<OpenDoor>()!;
        // Minus one means the door has not been shut yet, so only the first press is timed.
        float shutAt = -1f;
        m.Host.RunUntil(() =>
        {
            // The history entries are matched by their ending, because the step's text may have
            // something in front of it.
            if (shutAt < 0f && m.Pilot.History.Any(h => h.EndsWith("press 'door_close'", StringComparison.Ordinal))) shutAt = m.Pilot.GameTime;
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.True(m.Pilot.Outcome == PilotOutcome.Won, m.Where());
        Assert.True(PrankLog.InOrder(log.States, Enemy_States.Sleeping, Enemy_States.Yawn, Enemy_States.ScareFromSkeleton, Enemy_States.ScareRun, Enemy_States.Yelling),
            string.Join(", ", log.States));
        // The win is due CloseDoorWinDelay after the press, with 0.2 s of slack before and 0.6 s
        // after. Had no press been seen, shutAt would still be -1 and the difference would be the
        // whole game time plus 1.
        Assert.InRange(m.Pilot.GameTime - shutAt, DetectionScript.CloseDoorWinDelay - 0.2f, DetectionScript.CloseDoorWinDelay + 0.6f);
        Assert.Equal(0, door.doorValue);
        // he fled as far as the front door
        Assert.True(System.Numerics.Vector3.Distance(m.Scene.Neighbour.Transform.Position, MissionFour.FledTo) < 1f, m.Where());
    }

    // Shut before the skeleton has scared him, or from the landing after it: the door alone wins nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shutting_the_door_wins_nothing_before_the_scare_or_from_outside_the_room(bool afterTheScare)
    {
        var m = MissionWorld.Load(savedLevel: 4);
        var way = MissionFourWalkthrough.Steps(m.Scene);
        // Both routes borrow the opening of the winning walkthrough, 16 steps for after the scare
        // and 7 for before it, so adding or removing a step there moves the point where they
        // branch off. Each ends on a wait that never comes true, which keeps the pilot from doing
        // anything more.
        m.Pilot.Walkthroughs = (_, _) => afterTheScare
            ?
            [
                .. way.Take(16),
                WalkTo("out onto the landing", MissionFour.OutsideTheDoor, p => !m.Scene.Player.State.IsPlayerIn && p.Input.CanPress(ControlIds.CloseDoor)),
                Press(ControlIds.CloseDoor),
                WaitUntil("hold", _ => false),
            ]
            :
            [
                .. way.Take(7),
                WalkTo("into the room", MissionFour.InsideTheDoor, _ => m.Scene.Player.State.IsPlayerIn),
                WalkTo("by the door", MissionFour.InsideTheDoor),
                Wait(2f),
                Press(ControlIds.CloseDoor),
                WaitUntil("hold", _ => false),
            ];
        m.Pilot.BeginMission();

        // Reaching the hold step means the door press is behind the pilot; an early win or loss
        // also ends the wait and is caught by the checks below.
        Assert.True(m.Host.RunUntil(() => m.Pilot.CurrentStep?.What == "hold" || m.Pilot.Outcome != PilotOutcome.Playing, 60 * 240), m.Where());
        // After the scare the win is armed and only the player's place outside holds it back;
        // before the scare it is not armed at all.
        Assert.Equal(afterTheScare, m.Scene.Player.Detection.closeDoorWinArmed);
        Assert.Equal(0, m.Scene.House.Doors["SecondBedroomDoor"].GetComponent<OpenDoor>()!.doorValue);
        // Waiting one second longer than the win's delay gives a wrongly started win time to
        // arrive.
        m.Host.RunSeconds(DetectionScript.CloseDoorWinDelay + 1f);
        Assert.False(m.Scene.Hud.Hud.isLevelWon, m.Where());
    }
}
