/*
 * Builds the start, menu and gameplay scenes, the templates loaded by path and every mission in
 * both modes, and passes their objects to WiringCheck, which must find nothing missing. Each test
 * has its own ContentWorld, and those that load scenes reset the game's statics first, because the
 * mission and mode are chosen through static fields. The last test breaks a template on purpose to
 * show that loading fails with a message that names the gap.
 */
using Pellwick.Content.Tests.Services;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>Every scene and every mission is built with each reference its components need; a template that
/// lacks one fails as the scene is built, with the object, component and field named.</summary>
public class SceneWiringTests
{
    [Theory]
    [InlineData(StartSceneBuilder.SceneName)]
    [InlineData(Constant.SCENE.MAIN_MENU)]
    [InlineData(Constant.SCENE.GAME_PLAY)]
    public void Every_scene_is_built_with_every_reference_its_components_need(string scene)
    {
        using var w = new ContentWorld();
        GamePlayFixture.ResetStatics();
        w.World.Scenes.LoadSceneNow(scene);

        var roots = w.World.Scenes.Active.GetRootGameObjects().ToList();
        var spawner = w.Find<LevelSpawner>();
        // Scenes without a spawner have no mission templates. Where there is one, its templates
        // are added to the roots, with Distinct so that an object shared by several entries is
        // checked once.
        if (spawner != null)
        {
            Assert.Equal(GamePlayScene.TemplateCount, spawner.level.Length);
            roots.AddRange(spawner.level.Select(l => l.GameObject).Distinct());
        }
        Assert.Empty(WiringCheck.Find(roots));
    }

    [Fact]
    public void Every_template_loaded_by_path_is_built_with_every_reference_it_needs()
    {
        using var w = new ContentWorld();
        Assert.NotEmpty(w.World.Resources.Paths);
        // each load builds the template and checks it; a missing reference throws with its name
        var templates = w.World.Resources.Paths.Select(path => w.World.Resources.Load<object>(path)).OfType<GameObject>().ToList();
        // Without this check an empty list would pass the wiring test having tested nothing.
        Assert.NotEmpty(templates);
        Assert.Empty(WiringCheck.Find(templates));
    }

    public static TheoryData<int, bool> EveryMissionInEveryMode()
    {
        var data = new TheoryData<int, bool>();
        // Missions are numbered from 1, and each gives two rows, story and survival.
        for (int mission = 1; mission <= GamePlayScene.TemplateCount; mission++)
        {
            data.Add(mission, false);
            data.Add(mission, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMissionInEveryMode))]
    public void Every_mission_plays_fully_wired_in_the_story_and_in_survival(int mission, bool survival)
    {
        using var w = new ContentWorld();
        GamePlayFixture.ResetStatics();
        // The mission and mode must be set before the scene loads, since the spawner picks its
        // level from them.
        Constant.ReplayLevel = mission;
        Constant.survivalMode = survival;
        w.World.Scenes.LoadSceneNow(Constant.SCENE.GAME_PLAY);
        w.Host.RunFrames(2);

        var spawner = LevelSpawner._instance!;
        Assert.Equal(mission, LevelSpawner.currentLevel);
        // The level array starts at 0, so mission 3 is level[2]. Both the spawned level and its
        // template are checked.
        Assert.Empty(WiringCheck.Find([spawner.currentLevelObject.GameObject, spawner.level[mission - 1].GameObject]));
        Assert.Empty(WiringCheck.Find(w.World.Scenes.Active.GetRootGameObjects()));
    }

    [Fact]
    public void A_template_missing_a_required_reference_fails_the_scene_naming_object_component_and_field()
    {
        using var w = new ContentWorld();
        GamePlayFixture.ResetStatics();
        var hooks = GamePlayHooks.For(w.World);
        // The existing delegate is kept before it is replaced; calling the hook from inside the
        // new one would recurse without end.
        var real = hooks.CreateLevelTemplates!;
        string? broken = null;
        hooks.CreateLevelTemplates = scene =>
        {
            var templates = real(scene);
            templates[0].PlayerStartPosition = null!;
            broken = templates[0].GameObject.Name;
            return templates;
        };

        var e = Assert.Throws<InvalidOperationException>(() => w.World.Scenes.LoadSceneNow(Constant.SCENE.GAME_PLAY));

        // broken is filled in while the scene loads, so it can be read only after the exception
        // has been caught.
        Assert.Equal($"scene '{Constant.SCENE.GAME_PLAY}' is missing wiring: '{broken}' {nameof(LevelData)}.{nameof(LevelData.PlayerStartPosition)} is not set", e.Message);
    }
}
