using Pellwick.Platform;
using Pellwick.Game;

namespace Pellwick.Content;

/// <summary>Gives the gameplay scene the level templates of the missions in the catalogue, index = mission
/// number − 1. Missions not written yet, and the templates past the story, play the sandbox.</summary>
public static class MissionTemplates
{
    public static void Install(World world) =>
        GamePlayHooks.For(world).CreateLevelTemplates = scene => Build(world, scene);

    public static LevelData[] Build(World world, GamePlayObjects scene)
    {
        var sandbox = SandboxMission.Build(world, scene.Hud.CinematicCanvas);
        var templates = Enumerable.Repeat(sandbox, GamePlayScene.TemplateCount).ToArray();
        foreach (var mission in MissionCatalogue.Story)
            if (mission.Template is { } build) templates[mission.Number - 1] = build(world, scene);
        // every template carries the survival episode: it is played on the template of the saved mission
        foreach (var template in templates.Distinct()) MissionCatalogue.Survival.AddLayer(world, template, scene);
        return templates;
    }
}
