/*
 * Checks how the spawner picks a mission and turns its template into a running level. The number
 * comes from the saved level, from a pending retry in Constant.ReplayLevel or from the spawner's
 * test switch, and a number outside the templates is brought to the nearest one. MissionScene.Play
 * saves a mission and loads the scene, while Load uses what is already stored, so tests of unusual
 * saved values write to the store and call Load. Missions count from 1 but templates and briefing
 * texts from 0, which explains the offsets of one in the checks.
 */
namespace Pellwick.Game.Tests;

/// <summary>Step A and CreateLevel: which mission starts, and what a new level copy sets up.</summary>
public class LevelCreationTests
{
    [Fact]
    public void Creating_a_mission_copies_its_template_places_both_characters_and_starts_hints_and_sounds()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        var p = scene.Play(3);

        Assert.Equal(3, Constant.CurrLevel);
        Assert.Equal(3, LevelSpawner.currentLevel);
        Assert.Same(p.Spawner, LevelSpawner._instance);
        Assert.Equal("Level 3", p.Level.GameObject.Name);
        Assert.False(p.Level.GameObject.IsTemplate);
        // The level in play must be a copy, so that changes made during the mission don't reach
        // the template. Mission 3 has index 2.
        Assert.NotSame(scene.Templates[2], p.Level);

        Assert.True(p.Neighbour.ActiveSelf);
        Assert.True(p.Agent.Enabled);
        Near.Equal(MissionScene.NeighbourStart(3), p.Neighbour.Transform.Position);
        Near.Equal(new Vector3(0f, 180f, 0f), p.Neighbour.Transform.EulerAngles);
        Near.Equal(MissionScene.PlayerStart(3), p.Player.Transform.Position);
        Near.Equal(new Vector3(0f, 90f, 0f), p.Player.Transform.EulerAngles);

        Assert.Equal(1, Constant.HintCount);
        Assert.Equal(MissionScene.Hint(3, 1), p.HintText.Content);
        Assert.True(p.Hintbar.ActiveSelf);
        Assert.Equal(["Start:Neighbour:MissionStart:Mission3"], test.ProgressionEvents);

        // the HUD's start step ran on the new copy
        Assert.Equal(AssistantText.Instruction[2], p.Hud.DescText1.Content);
        Assert.Equal(AssistantText.Instruction[3], p.Hud.DescText2.Content);
        Assert.False(p.WaitingBg.ActiveSelf);
        Assert.True(p.Level.cinematicCanvas!.ActiveSelf);
        Assert.All(p.Level.objectiveTools, t => Assert.True(t.ActiveSelf));
        Assert.True(p.Level.soundsToPlayOnStart[0].IsPlaying);
        Assert.True(p.Ambience.levelCinematicSound.ActiveSelf);
    }

    [Fact]
    public void A_pending_retry_starts_its_mission_whatever_is_saved_and_is_used_up()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        // The retry is set before loading, so it competes with the saved mission 2 and must win.
        Constant.ReplayLevel = 4;
        scene.Play(2);
        Assert.Equal(4, Constant.CurrLevel);
        Assert.Equal(-1, Constant.ReplayLevel);

        // With the retry used up and reset to -1, the same scene now starts the saved mission.
        scene.Load();
        Assert.Equal(2, Constant.CurrLevel);
    }

    /// <summary>
    /// The 14 templates allow missions 1 to 14, so 0 and -3 become 1, while 15 and 99 become 14.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(15, 14)]
    [InlineData(99, 14)]
    public void A_saved_mission_without_a_template_starts_the_nearest_one_and_says_so_once(int saved, int played)
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        Constant.survivalMode = false;
        test.Store.SetInt(PreferenceManager.LEVEL_KEY, saved); // written directly: setCurrentLevel would wrap it
        using var log = new LogCapture();

        var p = scene.Load();

        Assert.Equal(played, Constant.CurrLevel);
        Assert.Equal(played, LevelSpawner.currentLevel);
        Assert.Equal($"Level {played}", p.Level.GameObject.Name);
        // The warning must name the number that was saved, not the one played, and appear just
        // once during the load.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"mission {saved} has no level template", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_mission_of_another_type_starts_mission_one_and_says_so()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        Constant.survivalMode = false;
        // The key holds text here, so even a readable "7" must not start mission 7. The fallback
        // is mission 1.
        test.Store.SetString(PreferenceManager.LEVEL_KEY, "7");
        using var log = new LogCapture();

        var p = scene.Load();

        Assert.Equal(1, Constant.CurrLevel);
        Assert.Equal("Level 1", p.Level.GameObject.Name);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not a whole number", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gameplay_scene_without_templates_reports_it_and_keeps_running()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test, templateCount: 0);
        using var log = new LogCapture();
        var p = scene.Play(1);
        // Running on for a second shows that the missing level doesn't break later frames either.
        // No mission start may be reported, since none was created.
        test.RunSeconds(1f);
        Assert.Null(p.Spawner.currentLevelObject);
        Assert.Contains(log.Errors, e => e.Contains("has no level templates", StringComparison.Ordinal));
        Assert.Empty(test.ProgressionEvents);
    }

    /// <summary>
    /// The switch takes a template index, so 4 plays mission 5. An index of 30 is past the end and
    /// gives the last mission, 14.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(30, 14)]
    public void The_test_switch_plays_its_template_and_every_part_of_the_game_agrees(int levelToStart, int played)
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test, configure: p =>
        {
            p.Spawner.isTest = true;
            p.Spawner.levelToStart = levelToStart;
        });
        // The saved mission 7 must have no influence. Level copy, both mission numbers, briefing
        // and progression event must agree on the template the switch chose.
        var p = scene.Play(7);

        Assert.Equal($"Level {played}", p.Level.GameObject.Name);
        Assert.Equal(played, Constant.CurrLevel);
        Assert.Equal(played, LevelSpawner.currentLevel);
        Assert.Equal(HUD.Briefing(played - 1), p.Hud.DescText1.Content);
        Assert.Equal([$"Start:Neighbour:MissionStart:Mission{played}"], test.ProgressionEvents);
    }

    /// <summary>
    /// Mission 12 uses index 11, the last text, and so has no next briefing. For missions 13 and
    /// 14, -1 marks that there is no current text either.
    /// </summary>
    [Theory]
    [InlineData(12, 11, false)]
    [InlineData(13, -1, false)]
    [InlineData(14, -1, false)]
    [InlineData(11, 10, true)]
    public void Briefings_past_the_last_text_show_nothing(int mission, int currentIndex, bool hasNext)
    {
        var test = GameTest.Create();
        // The second text is filled beforehand to tell the two cases apart: a missing current
        // briefing clears its field, but a missing next one leaves its field as it was.
        var p = MissionScene.Create(test, configure: p => p.Hud.DescText2.Content = "untouched").Play(mission);
        Assert.Equal(currentIndex < 0 ? "" : AssistantText.Instruction[currentIndex], p.Hud.DescText1.Content);
        Assert.Equal(hasNext ? AssistantText.Instruction[currentIndex + 1] : "untouched", p.Hud.DescText2.Content);
    }
}
