using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Where other content plugs into the gameplay scene (a world service; see <see cref="For"/>):
/// the neighbour's character and the missions' level templates. Without them the scene uses a stand-in
/// neighbour and the sandbox template for every mission number.</summary>
public sealed class GamePlayHooks
{
    /// <summary>Builds the neighbour's character at the spawn point. It must carry the tag "Enemy", a
    /// navigation agent and <see cref="WayPointMovement"/>; the scene gives him the secondary camera and chase music.</summary>
    public Func<GamePlayObjects, GameObject>? CreateNeighbour { get; set; }

    /// <summary>Builds the mission templates, index = mission number − 1 (as templates, outside the scene).</summary>
    public Func<GamePlayObjects, LevelData[]>? CreateLevelTemplates { get; set; }

    /// <summary>The hooks of a world, registered on first use.</summary>
    public static GamePlayHooks For(World world)
    {
        var hooks = world.Services.Find<GamePlayHooks>();
        if (hooks == null)
        {
            hooks = new GamePlayHooks();
            world.Services.Register(hooks);
        }
        return hooks;
    }
}
