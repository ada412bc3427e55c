/*
 * Plays mission 8 until the slice of pie leaves the neighbour's hand, then restarts from the pause
 * screen, plays to the win and moves on to mission 9. After both changes a shared check looks at
 * the hand slice and counts the table slices. The neighbour's animation events are fetched once at
 * the start and used throughout, so the test leans on the same neighbour staying in the scene.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionEightTests
{
    // The slice he drops when the chilli hits lies on the floor as its own object: a restart (rebuilt in place) or
    // the next mission must not find it there, nor a second table slice.
    [Fact]
    public void No_slice_of_pie_is_left_in_the_scene_after_a_restart_or_next()
    {
        var m = MissionWorld.Load(savedLevel: 8);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        // A slice without a parent is the sign that it has been dropped; the restart has to come
        // after that, or there would be nothing loose to clean up.
        Assert.True(m.Host.RunUntil(() => events.piePiece.Transform.Parent == null, 60 * 240), m.Where());

        Assert.True(m.Pilot.Input.Press(ControlIds.Pause), "the pause button is there while the chilli burns");
        Assert.True(m.Host.RunUntil(() => m.Pilot.Input.CanPress(ControlIds.Retry), 60 * 5), "the pause screen offers a restart");
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry));
        Assert.True(m.Host.RunUntil(() => Constant.CurrLevel == 8 && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), "mission 8 starts again");
        AssertNoLooseSlice(m, events, tableSlices: 1);

        // The restart set the mission back to its beginning, so the pilot has to begin its steps
        // again as well.
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut(300f) == PilotOutcome.Won, m.Where());
        Assert.True(m.Pilot.Input.Press(ControlIds.Next), "the win screen offers Next");
        Assert.True(m.Host.RunUntil(() => Constant.CurrLevel == 9 && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), "mission 9 hands over");
        // Mission 8 expects one slice on the table, mission 9 none, so a slice carried over would
        // fail here.
        AssertNoLooseSlice(m, events, tableSlices: 0);
    }

    /// <summary>
    /// Checks both halves of the clean-up: the hand slice hidden and parented under him again, and
    /// the number of table slices showing.
    /// </summary>
    private static void AssertNoLooseSlice(MissionWorld m, NeighborAnimationEvents events, int tableSlices)
    {
        Assert.False(events.piePiece.ActiveInHierarchy, "the slice in his hand is put away");
        Assert.True(events.piePiece.Transform.IsChildOf(events.Transform), "the slice in his hand is back on him");
        // A slice counts only if its holder and its table piece are both active in the hierarchy,
        // so destroyed or hidden leftovers don't add to the number.
        var slices = m.World.FindObjectsOfType<PiePiece>().Where(p => !p.IsDestroyed && p.GameObject.ActiveInHierarchy && p.tablePiePiece.ActiveInHierarchy).ToList();
        Assert.Equal(tableSlices, slices.Count);
    }
}
