/*
 * Gives UI tests a scene they can drive step by step: the pointer methods set the world's input
 * and then run a frame, so their effect can be checked on return. Drag builds on DragHold and
 * Release, and DragHold on Press and MoveTo.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

/// <summary>A headless world with one canvas, and a pointer driven by setting the world's input between frames.</summary>
internal sealed class UiScene
{
    private UiScene(World world, HeadlessHost host, Canvas canvas)
    {
        World = world;
        Host = host;
        Canvas = canvas;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public UiSystem System => UiSystem.For(World);

    /// <summary>
    /// The canvas call takes no world, so the world must be created first.
    /// </summary>
    public static UiScene Create(int width = 1280, int height = 720)
    {
        var (world, host) = TestWorld.Create();
        world.Screen.Resize(width, height);
        return new UiScene(world, host, Ui.CreateCanvas("Canvas"));
    }

    public void Frame(int frames = 1) => Host.RunFrames(frames);

    public void MoveTo(Vector2 p)
    {
        World.Input.SetMousePosition(p);
        Frame();
    }

    public void Press(Vector2 p)
    {
        World.Input.SetMousePosition(p);
        World.Input.SetMouseButton(0, true);
        Frame();
    }

    /// <summary>
    /// The pointer is not moved, so the release happens where the last call left it.
    /// </summary>
    public void Release()
    {
        World.Input.SetMouseButton(0, false);
        Frame();
    }

    public void Click(Vector2 p)
    {
        Press(p);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one frame each, and holds there.</summary>
    public void DragHold(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        // Counting from 1 to steps makes the last move land on the target; a steps of 0 would
        // press without moving.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        DragHold(from, to, steps);
        Release();
    }

    /// <summary>
    /// Each read copies the current draw list, so an array taken earlier does not follow later
    /// frames.
    /// </summary>
    public UiDrawCommand[] Commands => System.DrawList.Commands.ToArray();

    /// <summary>
    /// Fails unless exactly one command has this exact colour.
    /// </summary>
    public UiDrawCommand CommandWithColor(Color color) => Assert.Single(Commands, c => c.Color == color);

    public static Vector2 Center(in UiDrawCommand c) => c.Position + c.Size * 0.5f;
}
