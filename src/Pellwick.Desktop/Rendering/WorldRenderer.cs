using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Draws the world's cameras into the window.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly FrameCounters counters;

    public WorldRenderer(TextureCache textures, FrameCounters counters)
    {
        this.textures = textures;
        this.counters = counters;
    }

    public void Draw(World world)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(30, 32, 40, 255));
    }

    public void Dispose()
    {
    }
}
