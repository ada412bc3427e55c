using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Plays a recorded run back without the pilot: where the pilot stood in every gameplay scene, a
/// <see cref="TapeHands"/> does what the tape says the hands did, and watches for the mission's end as the pilot did.</summary>
public static class TapePlayback
{
    public static void Install(World world, ReplayInputSource source)
    {
        ArgumentNullException.ThrowIfNull(world);
        var result = new TapePlaybackResult();
        world.Services.Register(result);
        world.Scenes.Register(GamePlayScene.Name, scene =>
        {
            var objects = GamePlayScene.Build(scene.World);
            new GameObject("Replay").AddComponent<TapeHands>(h => { h.Scene = objects; h.Source = source; h.Result = result; });
        });
    }
}
