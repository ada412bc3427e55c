/*
 * Lets the pilot play mission 11 and stops it after each of the two tools is collected, to look at
 * the window step and the ghost's stations before playing on to the win.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class FakeGhostTests
{
    // The ghost needs both the owl and the sheet: with one of them the window offers nothing.
    [Fact]
    public void The_ghost_can_go_up_at_the_window_only_once_both_the_owl_and_the_sheet_are_taken()
    {
        var m = MissionWorld.Load(savedLevel: 11);
        // The step is looked up before it is offered, so inactive objects are searched too;
        // destroyed ones and those in no scene are left out, because Single allows one match.
        var step = m.World.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.Name == "GhostStep" && !t.IsDestroyed && t.GameObject.Scene != null).GameObject;

        Assert.True(m.Host.RunUntil(() => m.DesignEvents().Contains("Level11:Tool1:Collected"), 60 * 200), m.Where());
        // The second of play gives a wrongly early offer time to show itself before the two
        // negative checks.
        m.Host.RunSeconds(1f);
        Assert.False(step.ActiveSelf, "the window is offered with the owl alone");
        Assert.False(m.World.FindObjectsOfType<RedirectToMe>().Any(r => r.IsActiveAndEnabled), "the ghost claims him with the owl alone");

        Assert.True(m.Host.RunUntil(() => m.DesignEvents().Contains("Level11:Tool2:Collected"), 60 * 200), m.Where());
        m.Host.RunSeconds(1f);
        Assert.True(step.ActiveSelf, "the window is not offered with both");
        Assert.True(m.PlayOut(200f) == PilotOutcome.Won, m.Where());
    }
}
