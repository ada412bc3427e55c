using System.Globalization;

namespace Pellwick.Desktop;

/// <summary>The lighting shader of the 3D picture (GLSL 330): ambient light, directional lights and point or spot
/// lights, linear fog, tint, tiled texture, vertex colours, emission and an unlit switch. The light counts, whether
/// any local light is a spot, and whether the material has a texture are compiled in (one program each): a software
/// renderer runs loops with a uniform bound several times slower, and pays for the cone of every light and for a
/// texture fetch on every pixel.</summary>
internal static class LightingShaderSource
{
    public const int MaxDirectional = 2;

    /// <summary>Local lights one draw is lit by at most: the nearest ones to the camera that reach it. Each costs
    /// its share of every pixel the draw covers.</summary>
    public const int MaxLocal = 3;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;      // xy: tiling, zw: offset

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform float unlit;
        uniform vec3 directionalDirection[DIRECTIONAL_SLOTS];
        uniform vec3 directionalColor[DIRECTIONAL_SLOTS];
        uniform vec4 localPositionFalloff[LOCAL_SLOTS]; // xyz position, w 1 / range squared
        uniform vec4 localColorSpot[LOCAL_SLOTS];       // rgb colour x intensity, a: 1 for a spot
        uniform vec4 localDirectionCone[LOCAL_SLOTS];   // xyz spot direction, w cosine of the cone's half angle
        uniform vec4 fogParameters;                     // fog = z * clamp(distance * x + y, 0, 1)
        uniform vec3 fogColor;

        out vec4 finalColor;

        const float specularStrength = 0.12;

        // Blinn-Phong with an exponent of 32 by repeated squaring: far cheaper than pow() on a software renderer.
        vec3 shade(vec3 toLight, vec3 radiance, vec3 normal, vec3 toEye, inout vec3 specular)
        {
            float diffuse = max(dot(normal, toLight), 0.0);
            float s = max(dot(normal, normalize(toLight + toEye)), 0.0) * step(1e-4, diffuse);
            s *= s; s *= s; s *= s; s *= s; s *= s;
            specular += radiance * (specularStrength * s);
            return radiance * diffuse;
        }

        void main()
        {
        #if HAS_TEXTURE
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 toEyeFull = viewPosition - fragPosition;
            float distanceToEye = length(toEyeFull);
            vec3 normal = normalize(fragNormal);
            vec3 toEye = toEyeFull / max(distanceToEye, 1e-4);
            vec3 light = ambientColor;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < DIRECTIONAL_COUNT; i++)
                light += shade(-directionalDirection[i], directionalColor[i], normal, toEye, specular);
            for (int i = 0; i < LOCAL_COUNT; i++)
            {
                vec3 offset = localPositionFalloff[i].xyz - fragPosition;
                float d2 = dot(offset, offset);
                vec3 toLight = offset * inversesqrt(max(d2, 1e-8));
                // Smooth fall-off that reaches exactly zero at the light's range.
                float k = clamp(1.0 - d2 * localPositionFalloff[i].w, 0.0, 1.0);
                float attenuation = k * k;
        #if HAS_SPOTS
                float cosOuter = localDirectionCone[i].w;
                float cone = smoothstep(cosOuter, mix(cosOuter, 1.0, 0.25), dot(-toLight, localDirectionCone[i].xyz));
                attenuation *= mix(1.0, cone, localColorSpot[i].a);
        #endif
                light += shade(toLight, localColorSpot[i].rgb * attenuation, normal, toEye, specular);
            }
            // A soft shoulder: a lamp close by brightens a surface without burning it to the lamp's own cream.
            vec3 over = max(light - 0.8, 0.0);
            light = min(light, vec3(0.8)) + over / (1.0 + over * 2.5);
            float fog = fogParameters.z * clamp(distanceToEye * fogParameters.x + fogParameters.y, 0.0, 1.0);
            vec3 lit = mix(base.rgb * light + specular, fogColor, fog);
            finalColor = vec4(mix(lit, base.rgb, unlit) + emissionColor, base.a);
        }
        """;

    /// <summary>The fragment program for exactly this many directional and local lights; without
    /// <paramref name="spots"/> every local light is taken for a point light, without <paramref name="textured"/>
    /// the texture is not read.</summary>
    public static string Fragment(int directional, int local, bool spots, bool textured = true)
    {
        var inv = CultureInfo.InvariantCulture;
        // Arrays of size zero are not legal GLSL; a spare slot keeps the uniforms declared.
        return "#version 330\n"
            + string.Format(inv, "#define DIRECTIONAL_COUNT {0}\n#define LOCAL_COUNT {1}\n", directional, local)
            + string.Format(inv, "#define DIRECTIONAL_SLOTS {0}\n#define LOCAL_SLOTS {1}\n", Math.Max(1, directional), Math.Max(1, local))
            + (spots ? "#define HAS_SPOTS 1\n" : "#define HAS_SPOTS 0\n")
            + (textured ? "#define HAS_TEXTURE 1\n" : "#define HAS_TEXTURE 0\n")
            + FragmentBody;
    }
}
