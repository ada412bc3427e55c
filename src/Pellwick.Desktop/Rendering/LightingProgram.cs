using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using EngineMaterial = Pellwick.Platform.Material;
using GpuMaterial = Raylib_cs.Material;

namespace Pellwick.Desktop;

/// <summary>One compiled lighting program (for fixed light counts), its uniform locations and the library material
/// that carries it. Camera uniforms are set once per camera pass, the local lights when a draw needs another set,
/// texture and tint when the material changes. Setting uniforms allocates nothing.</summary>
internal sealed unsafe class LightingProgram : IDisposable
{
    private readonly Shader shader;
    private GpuMaterial material;
    private readonly int directional, local;
    private int cameraPass = -1, lightsPass = -1;
    private uint lightsMask;
    private EngineMaterial? currentMaterial;
    private readonly int uvTransformLoc, viewPositionLoc, ambientLoc, emissionLoc, unlitLoc;
    private readonly int directionalDirectionLoc, directionalColorLoc;
    private readonly int localPositionFalloffLoc, localColorSpotLoc, localDirectionConeLoc;
    private readonly int fogParametersLoc, fogColorLoc;
    private readonly Vector3[] directionalDirection;
    private readonly Vector3[] directionalColor;
    private readonly Vector4[] localPositionFalloff;
    private readonly Vector4[] localColorSpot;
    private readonly Vector4[] localDirectionCone;

    public LightingProgram(int directional, int local, bool spots, bool textured)
    {
        this.directional = directional;
        this.local = local;
        shader = ShaderPrograms.Load(LightingShaderSource.Vertex, LightingShaderSource.Fragment(directional, local, spots, textured),
            $"lighting ({directional} directional, {local} local{(spots ? ", spots" : "")}{(textured ? "" : ", untextured")})");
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
        localPositionFalloffLoc = Location("localPositionFalloff");
        localColorSpotLoc = Location("localColorSpot");
        localDirectionConeLoc = Location("localDirectionCone");
        fogParametersLoc = Location("fogParameters");
        fogColorLoc = Location("fogColor");
        directionalDirection = new Vector3[Math.Max(1, directional)];
        directionalColor = new Vector3[Math.Max(1, directional)];
        localPositionFalloff = new Vector4[Math.Max(1, local)];
        localColorSpot = new Vector4[Math.Max(1, local)];
        localDirectionCone = new Vector4[Math.Max(1, local)];
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public GpuMaterial Material => material;

    /// <summary>Per camera pass (a new <paramref name="pass"/> number): eye, ambient light, fog and the directional
    /// lights; forgets the material and local lights set in an earlier pass.</summary>
    public void BeginCamera(RenderList list, int pass)
    {
        if (cameraPass == pass) return;
        cameraPass = pass;
        lightsPass = -1;
        currentMaterial = null;
        var settings = list.Settings;
        Raylib.SetShaderValue(shader, viewPositionLoc, list.CameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, Rgb(settings.AmbientColor, 1f), ShaderUniformDataType.Vec3);
        // fog = on * clamp((distance - start) / (end - start)), as one multiply-add per pixel
        float span = 1f / MathF.Max(settings.FogEnd - settings.FogStart, 1e-3f);
        var fog = new Vector4(span, -settings.FogStart * span, settings.FogEnabled ? 1f : 0f, 0f);
        Raylib.SetShaderValue(shader, fogParametersLoc, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, fogColorLoc, Rgb(settings.FogColor, 1f), ShaderUniformDataType.Vec3);
        if (directional == 0) return;
        var lights = list.Lights;
        for (int i = 0; i < directional; i++)
        {
            var l = lights[i];
            directionalDirection[i] = Vector3.Normalize(l.Direction);
            directionalColor[i] = Rgb(l.Color, l.Intensity);
        }
        Raylib.SetShaderValueV(shader, directionalDirectionLoc, directionalDirection.AsSpan(), ShaderUniformDataType.Vec3, directional);
        Raylib.SetShaderValueV(shader, directionalColorLoc, directionalColor.AsSpan(), ShaderUniformDataType.Vec3, directional);
    }

    /// <summary>The local lights of one draw: bit i of <paramref name="mask"/> picks the list's i-th point or spot light.
    /// At most as many as the program has slots; the slots left over stay dark.</summary>
    public void SetLocalLights(RenderList list, uint mask)
    {
        if (local == 0 || (lightsPass == cameraPass && lightsMask == mask)) return;
        lightsPass = cameraPass;
        lightsMask = mask;
        var lights = list.Lights;
        int first = list.DirectionalLightCount, slot = 0;
        for (int i = 0; first + i < lights.Length && slot < local; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            var l = lights[first + i];
            localPositionFalloff[slot] = new Vector4(l.Position, 1f / MathF.Max(l.Range * l.Range, 1e-8f));
            localColorSpot[slot] = new Vector4(Rgb(l.Color, l.Intensity), l.Type == LightType.Spot ? 1f : 0f);
            localDirectionCone[slot] = new Vector4(Vector3.Normalize(l.Direction), MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad));
            slot++;
        }
        for (; slot < local; slot++)
        {
            // A spare slot of the bucket: far away, no colour, so it adds nothing.
            localPositionFalloff[slot] = new Vector4(0f, -1000f, 0f, 1e4f);
            localColorSpot[slot] = Vector4.Zero;
            localDirectionCone[slot] = new Vector4(0f, 0f, 1f, 0f);
        }
        Raylib.SetShaderValueV(shader, localPositionFalloffLoc, localPositionFalloff.AsSpan(), ShaderUniformDataType.Vec4, local);
        Raylib.SetShaderValueV(shader, localColorSpotLoc, localColorSpot.AsSpan(), ShaderUniformDataType.Vec4, local);
        Raylib.SetShaderValueV(shader, localDirectionConeLoc, localDirectionCone.AsSpan(), ShaderUniformDataType.Vec4, local);
    }

    public bool HasMaterial(EngineMaterial m) => ReferenceEquals(m, currentMaterial);

    /// <summary>Per material: texture, tint, tiling, emission, unlit.</summary>
    public void SetMaterial(EngineMaterial m, Raylib_cs.Texture2D texture)
    {
        if (ReferenceEquals(m, currentMaterial)) return;
        currentMaterial = m;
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
