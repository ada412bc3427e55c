using Pellwick.Platform;
using Pellwick.Game;

namespace Pellwick.Content;

/// <summary>Gives the gameplay scene the missions' level templates, index = mission number − 1. Missions not
/// written yet play the sandbox.</summary>
public static class MissionTemplates
{
    public static void Install(World world) =>
        GamePlayHooks.For(world).CreateLevelTemplates = scene => Build(world, scene);

    public static LevelData[] Build(World world, GamePlayObjects scene)
    {
        var sandbox = SandboxMission.Build(world, scene.Hud.CinematicCanvas);
        var templates = Enumerable.Repeat(sandbox, GamePlayScene.TemplateCount).ToArray();
        templates[0] = MissionOne.Build(world, scene);
        templates[1] = MissionTwo.Build(world, scene);
        templates[2] = MissionThree.Build(world, scene);
        // every template carries the survival episode: it is played on the template of the saved mission
        foreach (var template in templates.Distinct()) SurvivalEpisode.AddTo(world, template, scene);
        return templates;
    }
}
