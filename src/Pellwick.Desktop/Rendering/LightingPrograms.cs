using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The lighting programs by light count, by whether a spot is among the lights and by whether the material
/// has a texture, compiled on first need (every point-light count with and without the sun at start).</summary>
internal sealed class LightingPrograms : IDisposable
{
    private readonly LightingProgram?[,,,] programs =
        new LightingProgram?[LightingShaderSource.MaxDirectional + 1, LightingShaderSource.MaxLocal + 1, 2, 2];

    public LightingPrograms()
    {
        // A program compiled in play stalls that frame and allocates. The house has no spot lights, so their
        // programs wait for a scene that has one.
        for (int directional = 0; directional <= 1; directional++)
            for (int local = 0; local <= LightingShaderSource.MaxLocal; local++)
            {
                Get(directional, local, spots: false, textured: true);
                Get(directional, local, spots: false, textured: false);
            }
    }

    /// <summary>The program for a camera's directional lights and a draw's local lights.</summary>
    public LightingProgram Get(int directional, int local, bool spots, bool textured)
    {
        directional = Math.Min(directional, LightingShaderSource.MaxDirectional);
        local = Math.Min(local, LightingShaderSource.MaxLocal);
        return programs[directional, local, spots ? 1 : 0, textured ? 1 : 0] ??= new LightingProgram(directional, local, spots, textured);
    }

    public void Dispose()
    {
        foreach (var p in programs) p?.Dispose();
        Array.Clear(programs);
    }
}
