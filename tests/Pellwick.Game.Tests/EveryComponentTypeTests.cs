using System.Collections;
using System.Reflection;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Game.Tests;

/// <summary>Every component type of the game can be put in a scene, wakes and runs a few frames; the only failure allowed
/// is behaviour that is declared but not built yet.</summary>
public class EveryComponentTypeTests
{
    private static readonly Type[] componentTypes = typeof(Constant).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters && t.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    // Errors a bare scene must give because it lacks what every real scene supplies, each naming its component.
    private static readonly string[] expectedInBareScene =
    [
        "level spawner on 'LevelSpawner' has no level templates", // a gameplay scene always holds the mission templates
        "scene 'Menu' is not part of this build", // the splash hands over to the menu, which a bare world has not registered
        "no 'GamePlay' scene is registered", // the menu loads the gameplay scene in the background, which a bare world has not registered
        "no resource at 'Popups/CCPA_Popup'", // CCPAHandler on a fresh install opens the consent popup, whose template the content registers
    ];

    [Fact]
    public void Every_component_type_wires_into_a_scene_and_runs()
    {
        Assert.NotEmpty(componentTypes);
        GameStatics.ResetProcess(); // a single-instance component defers to a copy left over from an earlier test
        var world = new World(seed: 1);
        // Components read saved progress and send events: keep both away from the user's data folder.
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        var host = new HeadlessHost(world);
        var unexpected = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error && !message.Contains(nameof(NotImplementedException), StringComparison.Ordinal)
                && !expectedInBareScene.Any(e => message.StartsWith(e, StringComparison.Ordinal)))
                unexpected.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            foreach (var type in componentTypes)
            {
                var go = new GameObject(type.Name);
                try { go.AddComponent(type); }
                catch (NotImplementedException) { }
            }
            host.RunFrames(3);
        }
        finally { Log.RemoveSink(Sink); }
        var missing = componentTypes.Where(t => world.AllObjects.All(o => o.GetComponent(t) == null)).Select(t => t.Name).ToList();
        // Some components listen to static events that outlive this world: a scene change takes the bare scene down,
        // so its listeners leave and later tests do not hear them.
        world.Scenes.Register("Empty", _ => { });
        world.Scenes.LoadSceneNow("Empty");
        Assert.Empty(unexpected);
        Assert.Empty(missing);
    }

    [Fact]
    public void Collection_fields_start_empty_rather_than_null()
    {
        var world = new World(seed: 1);
        var nulls = new List<string>();
        foreach (var type in componentTypes)
        {
            var instance = Activator.CreateInstance(type)!;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool collection = f.FieldType.IsArray || (f.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(f.FieldType) && f.FieldType.IsGenericType);
                if (collection && !f.IsDefined(typeof(NotCopiedAttribute)) && f.GetValue(instance) == null) nulls.Add($"{type.Name}.{f.Name}");
            }
        }
        GC.KeepAlive(world);
        Assert.Empty(nulls);
    }
}
