/*
 * Plays mission 5 along two routes to a win. The first follows the usual walkthrough while a log
 * gathers his animation events and states, and a check on every pass of the run notes things that
 * show only for a while. The second swaps in the secret door's walkthrough, pauses before the door
 * is opened to read the hint, then plays on.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionFiveTests
{
    /// <summary>
    /// The log must be attached before the run, since the order of events and states is judged from
    /// it afterwards.
    /// </summary>
    [Fact]
    public void The_shampoo_takes_his_hair_and_the_mirror_shows_it_in_order()
    {
        var m = MissionWorld.Load(savedLevel: 5);
        var log = PrankLog.On(m.Scene);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        var shelfBottle = GameObject.FindWithTag(NeighborAnimationEvents.DyeTag)!.Transform.GetChild(0).GameObject;
        var hair = LevelSpawner._instance!.currentLevelObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Single(p => p.Name == "FallingHair");
        // Both flags stay true once set: the bottle is back on the shelf by the end, so its time
        // in his hand can only be caught during the run.
        bool bottleInHand = false, hairFell = false;
        m.Host.RunUntil(() =>
        {
            // The shelf bottle must be hidden while the one in his hand shows, so two visible
            // bottles would not count.
            bottleInHand |= !shelfBottle.ActiveSelf && events.LPurpleDye.ActiveSelf;
            hairFell |= hair.GameObject.ActiveInHierarchy && hair.IsAlive;
            // The run ends on a loss as well as a win; the outcome is asserted afterwards, so a
            // loss fails with the pilot's whereabouts.
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.True(m.Pilot.Outcome == PilotOutcome.Won, m.Where());
        Assert.True(PrankLog.InOrder(log.Events, "PickDye", "SwitchDyeToOtherHand", "ShowShampoo", "DropDye", "DisableGrandpaHair"), string.Join(", ", log.Events));
        Assert.True(PrankLog.InOrder(log.States, Enemy_States.TakeBath, Enemy_States.PickObject, Enemy_States.LookInMirror, Enemy_States.Yelling), string.Join(", ", log.States));
        Assert.True(bottleInHand, "he took the shelf's bottle in his hand");
        Assert.True(shelfBottle.ActiveSelf, "and put it back");
        Assert.All(events.neighborHair, h => Assert.False(h.ActiveSelf, h.Name));
        Assert.True(hairFell, "his hair drifts down");
        Assert.True(AlertComponent.hidePlayer, "the player watched from the study's corner");
    }

    // Found and opened, the secret chamber's door wins mission 5 at once: the hint line has said it is a secret.
    [Fact]
    public void Opening_the_secret_chamber_door_wins_and_the_hint_says_it_is_a_secret()
    {
        var m = MissionWorld.Load(savedLevel: 5);
        // The new walkthrough takes effect through BeginMission, so it is assigned first.
        m.Pilot.Walkthroughs = (_, scene) => MissionFiveWalkthrough.SecretDoor(scene);
        m.Pilot.BeginMission();
        // The run stops while the press is still the current step, so the hint is read before the
        // door opens and the win follows.
        Assert.True(m.Host.RunUntil(() => m.Pilot.CurrentStep?.What == "press 'door_open'", 60 * 120), m.Where());
        Assert.Equal(SecretDoorWhisper.Whisper, m.Scene.Hud.Hints.HintText.Content);

        Assert.True(m.PlayOut(60f) == PilotOutcome.Won, m.Where());
        Assert.Equal(0, m.Scene.House.Doors["SecretChamber"].GetComponent<OpenDoor>()!.doorValue);
        // Winning mission 5 this way unlocks mission 6, just as a win by the prank would.
        Assert.Equal(6, PreferenceManager.getLevelLockingIndex());
    }
}
