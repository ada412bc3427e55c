using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The three ways a mission is built again in place, played as a player would reach them, and the moment
/// a census of the world is compared at: one frame after the player has the controls.</summary>
internal static class Rebuilds
{
    /// <summary>Seconds of play before each attempt ends: long enough for him to walk, the pilot to act and the
    /// sounds to start.</summary>
    public const float PlaySeconds = 6f;

    public static MissionWorld FreshAtControls(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        ToControls(m);
        return m;
    }

    /// <summary>Up to the controls; with <paramref name="skip"/> the player skips the start cinematic, as he may.</summary>
    public static void ToControls(MissionWorld m, bool skip = false)
    {
        if (skip && m.Host.RunUntil(() => m.Pilot.Input.CanPress(ControlIds.Skip) || MissionWalkthroughs.HasControls(m.Scene), 60 * 10))
            m.Pilot.Input.Press(ControlIds.Skip);
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 120), "the player gets the controls: " + m.Where());
        m.Host.RunFrames(1);
    }

    /// <summary>He catches the player standing in front of him; the fail screen follows.</summary>
    public static void LoseByCatch(MissionWorld m)
    {
        var player = m.Scene.Player.Player;
        var route = m.Scene.Neighbour.GetComponent<NeighbourController>()!;
        var body = player.GetComponent<CharacterController>()!;
        var him = m.Scene.Neighbour.Transform;
        var front = him.Position + Vector3.Normalize(new Vector3(him.Forward.X, 0f, him.Forward.Z)) * 1.2f;
        body.Enabled = false;
        player.Transform.Position = MissionKit.PlayerFeet(front with { Y = him.Position.Y });
        body.Enabled = true;
        route.Alert(player);
        Assert.True(m.PlayOut(30f) == PilotOutcome.Lost, "caught: " + m.Where());
    }

    /// <summary>The other way he ends a mission: the controller's own finish, wherever he is.</summary>
    public static void LoseByFinish(MissionWorld m)
    {
        m.Scene.Neighbour.GetComponent<NeighbourController>()!.FinishLevel();
        Assert.True(m.PlayOut(10f) == PilotOutcome.Lost, "lost: " + m.Where());
    }

    /// <summary>Retry on the fail screen, then the rebuilt mission up to the controls.</summary>
    public static void Retry(MissionWorld m, bool skipCinematic = false)
    {
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry), "the fail screen offers Retry");
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 10), "the retry rebuilds the mission");
        m.Pilot.BeginMission();
        ToControls(m, skipCinematic);
    }

    /// <summary>Pause (the key where the pause button is hidden, as in mission 1) and Retry on the pause screen.</summary>
    public static void RestartFromPause(MissionWorld m, bool skipCinematic = false)
    {
        if (!m.Pilot.Input.Press(ControlIds.Pause)) m.Scene.Hud.Hud.OnPausePressed();
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry), "the pause screen offers Retry");
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 10), "the restart rebuilds the mission");
        m.Pilot.BeginMission();
        ToControls(m, skipCinematic);
    }

    public static void AssertSameAsFresh(WorldCensus rebuilt, WorldCensus fresh, string what)
    {
        string difference = rebuilt.DifferenceFrom(fresh);
        Assert.True(difference.Length == 0, $"{what}:\n{difference}");
    }
}
