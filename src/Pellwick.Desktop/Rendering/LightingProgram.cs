using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using EngineMaterial = Pellwick.Platform.Material;
using GpuMaterial = Raylib_cs.Material;

namespace Pellwick.Desktop;

/// <summary>One compiled lighting program (for fixed light counts), its uniform locations and the library material
/// that carries it; texture and tint are swapped per draw. Setting uniforms allocates nothing.</summary>
internal sealed unsafe class LightingProgram : IDisposable
{
    private readonly Shader shader;
    private GpuMaterial material;
    private readonly int directional, local;
    private readonly int uvTransformLoc, viewPositionLoc, ambientLoc, emissionLoc, unlitLoc;
    private readonly int directionalDirectionLoc, directionalColorLoc;
    private readonly int localPositionRangeLoc, localColorSpotLoc, localDirectionConeLoc;
    private readonly int fogParametersLoc, fogColorLoc;
    private readonly Vector3[] directionalDirection;
    private readonly Vector3[] directionalColor;
    private readonly Vector4[] localPositionRange;
    private readonly Vector4[] localColorSpot;
    private readonly Vector4[] localDirectionCone;

    public LightingProgram(int directional, int local)
    {
        this.directional = directional;
        this.local = local;
        shader = ShaderPrograms.Load(LightingShaderSource.Vertex, LightingShaderSource.Fragment(directional, local),
            $"lighting ({directional} directional, {local} local)");
        // The library fills mvp, colDiffuse and texture0 by their standard names; these two it sets when located.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        uvTransformLoc = Location("uvTransform");
        viewPositionLoc = Location("viewPosition");
        ambientLoc = Location("ambientColor");
        emissionLoc = Location("emissionColor");
        unlitLoc = Location("unlit");
        directionalDirectionLoc = Location("directionalDirection");
        directionalColorLoc = Location("directionalColor");
        localPositionRangeLoc = Location("localPositionRange");
        localColorSpotLoc = Location("localColorSpot");
        localDirectionConeLoc = Location("localDirectionCone");
        fogParametersLoc = Location("fogParameters");
        fogColorLoc = Location("fogColor");
        directionalDirection = new Vector3[Math.Max(1, directional)];
        directionalColor = new Vector3[Math.Max(1, directional)];
        localPositionRange = new Vector4[Math.Max(1, local)];
        localColorSpot = new Vector4[Math.Max(1, local)];
        localDirectionCone = new Vector4[Math.Max(1, local)];
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public GpuMaterial Material => material;

    /// <summary>Per camera: eye, ambient light, fog, and the lights of the list (slots beyond them stay dark).</summary>
    public void SetCamera(RenderList list)
    {
        var settings = list.Settings;
        Raylib.SetShaderValue(shader, viewPositionLoc, list.CameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, Rgb(settings.AmbientColor, 1f), ShaderUniformDataType.Vec3);
        var fog = new Vector4(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1f : 0f, 0f);
        Raylib.SetShaderValue(shader, fogParametersLoc, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, fogColorLoc, Rgb(settings.FogColor, 1f), ShaderUniformDataType.Vec3);

        var lights = list.Lights;
        for (int i = 0; i < directional; i++)
        {
            var l = lights[i];
            directionalDirection[i] = Vector3.Normalize(l.Direction);
            directionalColor[i] = Rgb(l.Color, l.Intensity);
        }
        int first = list.DirectionalLightCount;
        for (int i = 0; i < local; i++)
        {
            int at = first + i;
            if (at >= lights.Length)
            {
                // A spare slot of the bucket: no colour, so it adds nothing.
                localPositionRange[i] = new Vector4(0f, -1000f, 0f, 0.01f);
                localColorSpot[i] = Vector4.Zero;
                localDirectionCone[i] = new Vector4(0f, 0f, 1f, 0f);
                continue;
            }
            var l = lights[at];
            localPositionRange[i] = new Vector4(l.Position, l.Range);
            localColorSpot[i] = new Vector4(Rgb(l.Color, l.Intensity), l.Type == LightType.Spot ? 1f : 0f);
            localDirectionCone[i] = new Vector4(Vector3.Normalize(l.Direction), MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad));
        }
        if (directional > 0)
        {
            Raylib.SetShaderValueV(shader, directionalDirectionLoc, directionalDirection.AsSpan(), ShaderUniformDataType.Vec3, directional);
            Raylib.SetShaderValueV(shader, directionalColorLoc, directionalColor.AsSpan(), ShaderUniformDataType.Vec3, directional);
        }
        if (local > 0)
        {
            Raylib.SetShaderValueV(shader, localPositionRangeLoc, localPositionRange.AsSpan(), ShaderUniformDataType.Vec4, local);
            Raylib.SetShaderValueV(shader, localColorSpotLoc, localColorSpot.AsSpan(), ShaderUniformDataType.Vec4, local);
            Raylib.SetShaderValueV(shader, localDirectionConeLoc, localDirectionCone.AsSpan(), ShaderUniformDataType.Vec4, local);
        }
    }

    /// <summary>Per material: texture, tint, tiling, emission, unlit.</summary>
    public void SetMaterial(EngineMaterial m, Raylib_cs.Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRaylib();
        var uv = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
        Raylib.SetShaderValue(shader, uvTransformLoc, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, emissionLoc, Rgb(m.Emission, 1f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, unlitLoc, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The material's maps are the library's; the textures in them belong to the texture cache.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    private static Vector3 Rgb(Pellwick.Platform.Color c, float k) => new(c.R * k, c.G * k, c.B * k);
}
