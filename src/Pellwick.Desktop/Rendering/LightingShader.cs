/*
 * Compiles the lighting shader once, keeps its uniform locations, and copies camera, light, fog,
 * material and outline values into it. SetCamera comes first for a camera: it packs the render
 * list's lights into reused arrays, uploads the filled part and switches the outline off.
 * SetMaterial then runs before the draws of a material, and SetOutline brackets the outline draws.
 * Uniforms keep their values between draws and nothing here remembers what was last sent, so a
 * skipped call leaves the earlier state in force.
 */
using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using EngineMaterial = Pellwick.Platform.Material;
using GpuMaterial = Raylib_cs.Material;

namespace Pellwick.Desktop;

/// <summary>The lighting shader on the GPU, its uniform locations, and the one library material that carries it
/// (its texture and tint are swapped per draw). Uniform buffers are reused, so setting them allocates nothing.</summary>
internal sealed unsafe class LightingShader : IDisposable
{
    /// <summary>Outline "_Outline" of 1 pushes the shell out this far (metres).</summary>
    public const float OutlineWidthAtOne = 0.035f;

    private readonly Shader shader;
    private GpuMaterial material;
    private readonly int viewProjectionLoc, uvTransformLoc, outlineWidthLoc, viewPositionLoc, ambientLoc, emissionLoc, unlitLoc;
    private readonly int directionalCountLoc, directionalDirectionLoc, directionalColorLoc;
    private readonly int localCountLoc, localPositionRangeLoc, localColorSpotLoc, localDirectionConeLoc;
    private readonly int fogParametersLoc, fogColorLoc, outlineColorLoc;
    /// <summary>
    /// Scratch space for SetCamera, sized to the shader's limits. Only the leading elements filled
    /// for the current camera are meaningful; later ones may hold an earlier camera's lights.
    /// </summary>
    private readonly Vector3[] directionalDirection = new Vector3[LightingShaderSource.MaxDirectional];
    private readonly Vector3[] directionalColor = new Vector3[LightingShaderSource.MaxDirectional];
    private readonly Vector4[] localPositionRange = new Vector4[LightingShaderSource.MaxLocal];
    private readonly Vector4[] localColorSpot = new Vector4[LightingShaderSource.MaxLocal];
    private readonly Vector4[] localDirectionCone = new Vector4[LightingShaderSource.MaxLocal];

    /// <summary>
    /// Needs a current OpenGL context, so the raylib window must be open first.
    /// </summary>
    public LightingShader()
    {
        shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        // raylib falls back to its default shader when compiling fails, which still counts as
        // valid, so the id is compared as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lighting shader did not compile; see the raylib lines above");
        // The library finds mvp, matModel, matNormal, colDiffuse and texture0 by their standard names.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        // Mesh drawing uploads this matrix only when its entry in Locs is not -1.
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        viewProjectionLoc = Location("viewProjection");
        uvTransformLoc = Location("uvTransform");
        outlineWidthLoc = Location("outlineWidth");
        viewPositionLoc = Location("viewPosition");
        ambientLoc = Location("ambientColor");
        emissionLoc = Location("emissionColor");
        unlitLoc = Location("unlit");
        directionalCountLoc = Location("directionalCount");
        directionalDirectionLoc = Location("directionalDirection");
        directionalColorLoc = Location("directionalColor");
        localCountLoc = Location("localCount");
        localPositionRangeLoc = Location("localPositionRange");
        localColorSpotLoc = Location("localColorSpot");
        localDirectionConeLoc = Location("localDirectionCone");
        fogParametersLoc = Location("fogParameters");
        fogColorLoc = Location("fogColor");
        outlineColorLoc = Location("outlineColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>
    /// The handle stays owned here; Dispose unloads it.
    /// </summary>
    public Shader Shader => shader;

    /// <summary>
    /// Returned by value, but Maps is a pointer, so a copy taken earlier still sees the texture and
    /// tint SetMaterial writes.
    /// </summary>
    public GpuMaterial Material => material;

    /// <summary>Per camera: where the eye is, the view-projection for outlines, ambient light, lights and fog.</summary>
    public void SetCamera(RenderList list)
    {
        var settings = list.Settings;
        Raylib.SetShaderValue(shader, viewPositionLoc, list.CameraPosition, ShaderUniformDataType.Vec3);
        // Column-vector APIs take the transpose of the engine's row-vector matrices.
        Raylib.SetShaderValueMatrix(shader, viewProjectionLoc, Matrix4x4.Transpose(list.ViewProjectionMatrix));
        Raylib.SetShaderValue(shader, ambientLoc, Rgb(settings.AmbientColor, 1f), ShaderUniformDataType.Vec3);
        var fog = new Vector4(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1f : 0f, 0f);
        Raylib.SetShaderValue(shader, fogParametersLoc, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, fogColorLoc, Rgb(settings.FogColor, 1f), ShaderUniformDataType.Vec3);

        var lights = list.Lights;
        // Relies on the list holding its directional lights first. The clamp keeps the loop inside
        // the two-element arrays.
        int directional = Math.Min(list.DirectionalLightCount, LightingShaderSource.MaxDirectional);
        for (int i = 0; i < directional; i++)
        {
            // Normalizing a zero vector gives NaN, so a directional light needs a direction with
            // length.
            directionalDirection[i] = Vector3.Normalize(lights[i].Direction);
            directionalColor[i] = Rgb(lights[i].Color, lights[i].Intensity);
        }
        int local = 0;
        // Starts after the full directional count, not the clamped one: with 3 directional lights,
        // 0 and 1 are used, 2 is dropped and local lights begin at index 3. Once MaxLocal slots
        // are filled the rest are left out, so list order decides which lights count.
        for (int i = list.DirectionalLightCount; i < lights.Length && local < LightingShaderSource.MaxLocal; i++)
        {
            var l = lights[i];
            bool spot = l.Type == LightType.Spot;
            localPositionRange[local] = new Vector4(l.Position, l.Range);
            localColorSpot[local] = new Vector4(Rgb(l.Color, l.Intensity), spot ? 1f : 0f);
            // SpotAngle is the full cone in degrees, so it is halved first: 60 gives cos 30°,
            // about 0.866.
            localDirectionCone[local] = new Vector4(Vector3.Normalize(l.Direction), MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad));
            local++;
        }
        // Sent even when 0, to replace the previous camera's count; the array uploads are skipped
        // then, as there is nothing to copy.
        Raylib.SetShaderValue(shader, directionalCountLoc, directional, ShaderUniformDataType.Int);
        if (directional > 0)
        {
            Raylib.SetShaderValueV(shader, directionalDirectionLoc, directionalDirection.AsSpan(0, directional), ShaderUniformDataType.Vec3, directional);
            Raylib.SetShaderValueV(shader, directionalColorLoc, directionalColor.AsSpan(0, directional), ShaderUniformDataType.Vec3, directional);
        }
        Raylib.SetShaderValue(shader, localCountLoc, local, ShaderUniformDataType.Int);
        if (local > 0)
        {
            Raylib.SetShaderValueV(shader, localPositionRangeLoc, localPositionRange.AsSpan(0, local), ShaderUniformDataType.Vec4, local);
            Raylib.SetShaderValueV(shader, localColorSpotLoc, localColorSpot.AsSpan(0, local), ShaderUniformDataType.Vec4, local);
            Raylib.SetShaderValueV(shader, localDirectionConeLoc, localDirectionCone.AsSpan(0, local), ShaderUniformDataType.Vec4, local);
        }
        // An outline width left from earlier draws would otherwise carry over into this camera.
        SetOutline(0f, default);
    }

    /// <summary>Per material: texture, tint, tiling, emission, unlit.</summary>
    public void SetMaterial(EngineMaterial m, Raylib_cs.Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRaylib();
        // The vertex shader computes uv * xy + zw: with scale 2 and offset 0.5, coordinate 1
        // becomes 2.5.
        var uv = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
        Raylib.SetShaderValue(shader, uvTransformLoc, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, emissionLoc, Rgb(m.Emission, 1f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, unlitLoc, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Width 0 ends the outline pass.</summary>
    public void SetOutline(float width, Pellwick.Platform.Color color)
    {
        Raylib.SetShaderValue(shader, outlineWidthLoc, width, ShaderUniformDataType.Float);
        // At width 0 the previous outline colour stays in the uniform.
        if (width > 0f) Raylib.SetShaderValue(shader, outlineColorLoc, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Call once, while the OpenGL context still exists. UnloadMaterial is avoided because it would
    /// also unload the textures in the maps.
    /// </summary>
    public void Dispose()
    {
        // The material's maps are the library's; the textures in them belong to the texture cache.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }

    /// <summary>
    /// Gives -1 for a name the linked program does not use, and OpenGL silently ignores uploads to
    /// -1.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// Scales by k and drops alpha; results may exceed 1, as 0.8 at intensity 2 gives 1.6.
    /// </summary>
    private static Vector3 Rgb(Pellwick.Platform.Color c, float k) => new(c.R * k, c.G * k, c.B * k);
}
