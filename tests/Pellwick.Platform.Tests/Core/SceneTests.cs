/*
 * Checks how scenes are registered, built in the background and activated. WorldWithScenes
 * registers a Menu and a Game scene whose builders create one root each; the tests then load them
 * and step the host to see when the new objects appear and the old ones go.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class SceneTests
{
    private static World WorldWithScenes(out HeadlessHost host)
    {
        var (world, h) = TestWorld.Create();
        host = h;
        // The builder only creates objects; they belong to the scene being built, and stay hidden
        // until it is activated.
        world.Scenes.Register("Menu", _ => new GameObject("menu root"));
        world.Scenes.Register("Game", _ => new GameObject("game root").AddComponent<Recorder>(r => r.Label = "game"));
        return world;
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        var world = WorldWithScenes(out var host);
        world.Scenes.LoadSceneNow("Menu");
        var keeper = new GameObject("keeper");
        // Created in the Menu scene, so without this mark it would go down with the menu root.
        EngineObject.DontDestroyOnLoad(keeper);
        var menuRoot = GameObject.Find("menu root")!;
        world.Scenes.LoadScene("Game");
        // Asking for a scene changes nothing yet; the old one stays active until frames have run.
        Assert.Equal("Menu", world.Scenes.Active.Name);
        host.RunFrames(1); // built in the background
        host.RunFrames(1); // activated
        Assert.Equal("Game", world.Scenes.Active.Name);
        Assert.True(menuRoot.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("game root"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void A_background_load_is_held_until_activation_is_allowed()
    {
        var world = WorldWithScenes(out var host);
        world.Scenes.LoadSceneNow("Menu");
        var op = world.Scenes.LoadSceneAsync("Game");
        host.RunFrames(10);
        // Ten frames change nothing more: a built scene waits at 0.9 until it may activate.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("game root")); // staged objects do not run or show up
        bool completed = false;
        op.Completed += _ => completed = true;
        world.Scenes.LoadScene("Game"); // a plain load releases the held one
        host.RunFrames(1);
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        // Exactly one recorder, so the plain load took over the staged scene and did not build a
        // second.
        Assert.Single(world.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void Staged_objects_wake_only_on_activation()
    {
        var world = WorldWithScenes(out var host);
        var op = world.Scenes.LoadSceneAsync("Game");
        host.RunFrames(2);
        // Even a search that includes inactive objects must miss the staged recorder.
        var recorder = world.FindObjectOfType<Recorder>(includeInactive: true);
        Assert.Null(recorder);
        op.AllowSceneActivation = true;
        host.RunFrames(2);
        recorder = world.FindObjectOfType<Recorder>()!;
        // The journal starts with Awake, so the recorder was not woken while staged.
        Assert.Equal(["game.Awake", "game.OnEnable", "game.Start"], recorder.Journal.Take(3));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_the_known_names()
    {
        var world = WorldWithScenes(out _);
        var e = Assert.Throws<ArgumentException>(() => world.Scenes.LoadScene("Nope"));
        Assert.Contains("Menu", e.Message);
    }
}
