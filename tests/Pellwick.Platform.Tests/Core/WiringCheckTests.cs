/*
 * Checks that loading a scene or building a template fails with a message naming the references
 * left unset on its components. Scenes are registered as build callbacks, and the check runs once
 * the callback has finished, so a scene may still wire things late in its own build. WiredProbe
 * supplies the kinds of field to be told apart, and the tests compare whole messages, including
 * object path, field and index.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class WiringCheckTests
{
    /// <summary>
    /// Adds a probe that passes the check, filling its required field and giving each list one
    /// valid entry. Optional, Gaps and FoundAtStart stay as declared, so they must not count as
    /// faults.
    /// </summary>
    private static WiredProbe Wired(GameObject on)
    {
        var target = new GameObject("target");
        return on.AddComponent<WiredProbe>(p =>
        {
            p.Required = target;
            p.Items = [target];
            p.Clips = [AudioClip.Create("tone", new float[8])];
        });
    }

    /// <summary>
    /// A row holds a reason, a change made to a fully wired probe, and the expected fault, where
    /// null means the scene must load. Items and Clips start with one good entry, so the bad one
    /// added by a row is at index 1.
    /// </summary>
    public static TheoryData<string, Action<WiredProbe>, string?> Cases => new()
    {
        { "everything wired", _ => { }, null },
        { "an optional reference left empty", p => p.Optional = null, null },
        { "a gap in an array of optional entries", p => p.Gaps = [null], null },
        { "a field its component fills in play", p => p.FoundAtStart = null!, null },
        { "a required reference left empty", p => p.Required = null!, "'room/probe' WiredProbe.Required is not set" },
        { "an empty entry of a required array", p => p.Items = [p.Required, null!], "'room/probe' WiredProbe.Items[1] is not set" },
        { "an empty entry of a required list", p => p.Clips.Add(null!), "'room/probe' WiredProbe.Clips[1] is not set" },
        { "a reference to a destroyed object", p => { p.Required = new GameObject("gone"); EngineObject.DestroyImmediate(p.Required); }, "'room/probe' WiredProbe.Required points at a destroyed object" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_names_each_reference_it_left_unset(string because, Action<WiredProbe> unwire, string? fault)
    {
        var (world, _) = TestWorld.Create();
        world.Scenes.Register("Room", _ =>
        {
            var room = new GameObject("room");
            var probe = new GameObject("probe");
            probe.Transform.SetParent(room.Transform);
            probe.SetActive(false); // an inactive object is wired as much as an active one
            unwire(Wired(probe));
        });
        // Recorded instead of asserted, since some rows expect an exception and others none.
        var e = Record.Exception(() => world.Scenes.LoadSceneNow("Room"));
        if (fault == null) Assert.True(e == null, $"{because}: {e?.Message}");
        else Assert.Equal($"scene 'Room' is missing wiring: {fault}", Assert.IsType<InvalidOperationException>(e).Message);
    }

    [Fact]
    public void A_template_is_checked_when_it_is_built_and_one_made_by_a_scene_when_the_scene_is_done()
    {
        var (world, _) = TestWorld.Create();
        // No scene is loading here, so BuildTemplate itself throws. Items and Clips are empty,
        // which is no fault, leaving Required as the one thing named.
        var e = Assert.Throws<InvalidOperationException>(() => world.Scenes.BuildTemplate(() =>
        {
            var go = new GameObject("tool");
            go.AddComponent<WiredProbe>();
            return go;
        }));
        Assert.Equal("template 'tool' is missing wiring: 'tool' WiredProbe.Required is not set", e.Message);

        // the scene wires its template after building it, as a mission template is wired to the scene's HUD
        WiredProbe? made = null;
        world.Scenes.Register("Workshop", _ =>
        {
            var bench = new GameObject("bench");
            made = world.Scenes.BuildTemplate(() =>
            {
                var go = new GameObject("tool");
                // Required is still null when BuildTemplate returns; within a loading scene that
                // is accepted until the scene's callback ends.
                go.AddComponent<WiredProbe>(p => { p.Items = [bench]; });
                return go;
            }).GetComponent<WiredProbe>()!;
            // This fills the gap before the check at the end of the load, so Workshop loads
            // without an exception.
            made.Required = bench;
        });
        world.Scenes.LoadSceneNow("Workshop");

        world.Scenes.Register("Shed", _ => world.Scenes.BuildTemplate(() =>
        {
            var go = new GameObject("rake");
            go.AddComponent<WiredProbe>();
            return go;
        }));
        // Nothing wires the rake afterwards, so the fault surfaces at the end of the load and the
        // message names the scene, not the template.
        var late = Assert.Throws<InvalidOperationException>(() => world.Scenes.LoadSceneNow("Shed"));
        Assert.Equal("scene 'Shed' is missing wiring: 'rake' WiredProbe.Required is not set", late.Message);
    }

    [Fact]
    public void Every_fault_of_a_scene_comes_in_one_message()
    {
        var (world, _) = TestWorld.Create();
        world.Scenes.Register("Hall", _ =>
        {
            new GameObject("left").AddComponent<WiredProbe>();
            // Replaces the valid entry after wiring, so this probe has one fault, at index 0,
            // while the left one lacks Required.
            Wired(new GameObject("right")).Items = [null!];
        });
        var e = Assert.Throws<InvalidOperationException>(() => world.Scenes.LoadSceneNow("Hall"));
        Assert.Equal("scene 'Hall' is missing wiring: 'left' WiredProbe.Required is not set; 'right' WiredProbe.Items[0] is not set", e.Message);
    }
}
