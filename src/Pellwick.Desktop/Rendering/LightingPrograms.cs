using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The lighting programs by light count, compiled on first need (the common ones at start).</summary>
internal sealed class LightingPrograms : IDisposable
{
    private readonly LightingProgram?[,] programs = new LightingProgram?[LightingShaderSource.MaxDirectional + 1, LightingShaderSource.MaxLocal + 1];

    public LightingPrograms()
    {
        // With and without the sun, every lamp bucket: a program compiled in play stalls that frame and allocates.
        for (int directional = 0; directional <= 1; directional++)
            for (int local = 0; local <= LightingShaderSource.MaxLocal; local = local == 0 ? 1 : local * 2)
                Get(directional, LightingShaderSource.LocalBucket(local));
    }

    /// <summary>The program for a camera's lights, with its camera uniforms set.</summary>
    public LightingProgram ForCamera(RenderList list)
    {
        int directional = Math.Min(list.DirectionalLightCount, LightingShaderSource.MaxDirectional);
        int local = LightingShaderSource.LocalBucket(Math.Min(list.Lights.Length - list.DirectionalLightCount, LightingShaderSource.MaxLocal));
        var program = Get(directional, local);
        program.SetCamera(list);
        return program;
    }

    public void Dispose()
    {
        foreach (var p in programs) p?.Dispose();
        Array.Clear(programs);
    }

    private LightingProgram Get(int directional, int local) => programs[directional, local] ??= new LightingProgram(directional, local);
}
