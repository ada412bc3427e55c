/*
 * Loads the shader that paints a mesh's enlarged shell in one colour and wraps it in a raylib
 * material that DrawMesh accepts. The camera matrix is set once per camera pass and the width and
 * colour before each shell, because uniform values stay in the program until they are overwritten.
 * WorldRenderer does both, then draws the shell with front faces culled.
 */
using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;

namespace Pellwick.Desktop;

/// <summary>The outline pass's program and material.</summary>
internal sealed unsafe class OutlineProgram : IDisposable
{
    /// <summary>An "_Outline" of 1 pushes the shell out this far (metres).</summary>
    public const float WidthAtOne = 0.035f;

    private readonly Shader shader;
    private GpuMaterial material;
    private readonly int viewProjectionLoc, widthLoc, colorLoc;

    public OutlineProgram()
    {
        shader = ShaderPrograms.Load(OutlineShaderSource.Vertex, OutlineShaderSource.Fragment, "outline");
        // DrawMesh uploads each mesh's model and normal matrices through these slots; the
        // view-projection matrix is set by hand in SetCamera.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        viewProjectionLoc = Raylib.GetShaderLocation(shader, "viewProjection");
        widthLoc = Raylib.GetShaderLocation(shader, "outlineWidth");
        colorLoc = Raylib.GetShaderLocation(shader, "outlineColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public GpuMaterial Material => material;

    public void SetCamera(RenderList list) =>
        // Column-vector APIs take the transpose of the engine's row-vector matrices.
        Raylib.SetShaderValueMatrix(shader, viewProjectionLoc, Matrix4x4.Transpose(list.ViewProjectionMatrix));

    public void Set(float outline, Pellwick.Platform.Color color)
    {
        // An outline of 0.5 gives 0.5 * 0.035 = 0.0175 metres; anything above 1 stays at 0.035.
        Raylib.SetShaderValue(shader, widthLoc, Math.Clamp(outline, 0f, 1f) * WidthAtOne, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, colorLoc, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        // LoadMaterialDefault allocated the maps array; the shader is unloaded separately, just
        // once.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
