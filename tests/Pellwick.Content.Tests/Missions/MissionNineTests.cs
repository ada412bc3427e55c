/*
 * Covers mission 9's prank and its darkness. The prank test plays the mission through, logging his
 * events and states and noting what he is doing when the win comes. The lighting test enters the
 * mission in three ways, walks the pilot into the kitchen, checks lamps, ambient light and torch,
 * then moves on to mission 10 and checks the same objects again. Win and Next carry it between
 * missions without playing them out.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionNineTests
{
    /// <summary>
    /// The rash has to last until the win, so his state is caught at that moment and his face is
    /// checked after the run.
    /// </summary>
    [Fact]
    public void The_talcum_makes_him_sprinkle_come_out_in_a_rash_and_scratch_to_the_end()
    {
        var m = MissionWorld.Load(savedLevel: 9);
        var log = PrankLog.On(m.Scene);
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        // IDLE doubles as nothing noted yet; the first other state seen once the level is won is
        // kept, and later changes don't overwrite it.
        Enemy_States atTheWin = Enemy_States.IDLE;
        m.Host.RunUntil(() =>
        {
            if (m.Scene.Hud.Hud.isLevelWon && atTheWin == Enemy_States.IDLE) atTheWin = body.Curr_State;
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.True(m.Pilot.Outcome == PilotOutcome.Won, m.Where());
        Assert.True(PrankLog.InOrder(log.Events, "EnablePowder", "DisablePowder", "ChangedTextureToRashes"), string.Join(", ", log.Events));
        Assert.True(PrankLog.InOrder(log.States, Enemy_States.TakeBath, Enemy_States.PrepareClothes, Enemy_States.SprinklePowder, Enemy_States.LookYourSelf), string.Join(", ", log.States));
        // looking himself over is the last thing he does: his face is still the rash when the win comes
        Assert.Equal(Enemy_States.LookYourSelf, atTheWin);
        // The renderer may sit on NeighborMat itself or on a child, so the child is tried when the
        // object has none.
        var face = (events.NeighborMat.GetComponent<MeshRenderer>() ?? events.NeighborMat.GetComponentInChildren<MeshRenderer>())!.Materials;
        Assert.Contains(events.rashesTextureMat, face);
    }

    // The house is dark in mission 9 however it is reached, and the torch the player carries into it lights what it
    // points at; mission 10 after it is lit again.
    [Theory]
    [InlineData("the command line")]
    [InlineData("Next from mission 8")]
    [InlineData("a retry")]
    public void Mission_nine_is_dark_and_the_torch_lights_the_way_and_ten_is_lit(string reached)
    {
        // Next needs mission 8 loaded first so that it can be won, while the retry starts in
        // mission 9 and fails it; the command line asks for mission 9 as a replay.
        var m = reached == "the command line" ? MissionWorld.Load(replay: 9) : MissionWorld.Load(savedLevel: reached == "a retry" ? 9 : 8);
        var night = new RenderSettings();
        // The night sky is applied to settings of the test's own, which gives the ambient colour
        // that mission 10 must return to.
        HouseGrounds.NightSky(night);
        var ambient = night.AmbientColor;
        if (reached == "Next from mission 8")
        {
            Assert.True(m.Scene.Player.Detection.GetComponent<Light>()!.Enabled, "mission 8 is lit");
            Next(m, 9);
        }
        else if (reached == "a retry")
        {
            Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60));
            // The level is failed by a direct call, so the retry doesn't depend on the neighbour
            // catching anyone.
            m.Scene.Hud.Hud.LevelFailed(0f);
            Assert.True(m.Host.RunUntil(() => m.Pilot.Input.CanPress(ControlIds.Retry), 60 * 10), "the fail screen offers Retry");
            m.Pilot.Input.Press(ControlIds.Retry);
            Assert.True(m.Host.RunUntil(() => !m.Scene.Hud.FailPanel.ActiveInHierarchy && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), "mission 9 starts again");
        }
        Assert.Equal(9, Constant.CurrLevel);
        // The first two steps of the real walkthrough bring the player into the kitchen, and the
        // endless wait keeps him there for the light checks. A change to those two steps changes
        // where the checks are made.
        m.Pilot.Walkthroughs = (_, scene) => [.. MissionNineWalkthrough.Steps(scene).Take(2), PilotSteps.WaitUntil("hold", _ => false)];
        m.Pilot.BeginMission();
        Assert.True(m.Host.RunUntil(() => m.Pilot.CurrentStep?.What == "hold", 60 * 90), m.Where());

        var light = m.Scene.Player.Detection.GetComponent<Light>()!;
        Assert.False(light.Enabled, $"reached by {reached}, the player's own light is off");
        Assert.Equal(DarkensTheHouse.DarkAmbient, RenderScene.For(m.World).Settings.AmbientColor);
        // Inactive objects are searched because the lamp is expected to be off; the reference is
        // kept to see it come back in mission 10.
        var kitchenLamp = m.Scene.House.Rooms["Kitchen"].GetComponentInChildren<Light>(includeInactive: true)!;
        Assert.False(kitchenLamp.GameObject.ActiveInHierarchy, "the kitchen is dark");
        Assert.True(m.Scene.House.Rooms["Bathroom"].GetComponentInChildren<Light>(includeInactive: true)!.GameObject.ActiveInHierarchy, "his bathroom is lit");

        // in the kitchen: the torch is on, and its beam takes in the counter the camera looks at
        var torch = m.Scene.Player.Torch.Torch;
        Assert.True(torch.ActiveInHierarchy, "the torch came on in the house");
        var beam = torch.GetComponentInChildren<Light>()!;
        Assert.Equal(LightType.Spot, beam.Type);
        var view = m.Scene.Player.CameraObject.Transform;
        // A dot product above 0.99 allows about 8 degrees between the beam and the view.
        Assert.True(Vector3.Dot(beam.Direction, view.Forward) > 0.99f, "the beam points where he looks");
        Assert.True(Physics.Raycast(view.Position, view.Forward, out var hit, 30f), "he looks at something");
        // Pointing the right way is not enough: what the view ray hits must also be nearer than
        // the beam's range.
        Assert.True(hit.Distance < beam.Range, $"{hit.Collider.GameObject.Name} at {hit.Distance:F1} m is in the beam's reach of {beam.Range} m");

        Win(m);
        Next(m, 10);
        // The light, lamp and torch are those fetched in mission 9, so this also needs the player
        // and the house to be kept from one mission to the next.
        Assert.True(light.Enabled, "mission 10 is lit");
        Assert.Equal(ambient, RenderScene.For(m.World).Settings.AmbientColor);
        Assert.True(kitchenLamp.GameObject.ActiveInHierarchy, "the kitchen lamp is back");
        Assert.False(torch.ActiveSelf, "the torch waits for the house");
    }

    /// <summary>
    /// Shows the win at once, whatever the mission's progress, since these tests only need its Next
    /// button.
    /// </summary>
    private static void Win(MissionWorld m) => m.Scene.Hud.Hud.ShowLevelWin();

    /// <summary>
    /// Goes on to the given mission, winning the current one first if that has not been done.
    /// Leaving mission 8 takes that branch; leaving mission 9 skips it, as Win was called just
    /// before.
    /// </summary>
    private static void Next(MissionWorld m, int mission)
    {
        if (!m.Scene.Hud.Hud.isLevelWon)
        {
            // The win is held back until the player has the controls, so that it doesn't land in
            // the middle of the mission's opening.
            Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60));
            Win(m);
        }
        Assert.True(m.Host.RunUntil(() => m.Pilot.Input.CanPress(ControlIds.Next), 60 * 10), "the win screen offers Next");
        m.Pilot.Input.Press(ControlIds.Next);
        // The level number alone is not enough: the player must have the controls before a caller
        // looks at the new mission.
        Assert.True(m.Host.RunUntil(() => Constant.CurrLevel == mission && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), $"mission {mission} hands over");
    }
}
