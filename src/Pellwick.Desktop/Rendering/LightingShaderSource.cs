namespace Pellwick.Desktop;

/// <summary>The one lighting shader of the 3D picture (GLSL 330): ambient light, up to two directional lights
/// and eight point or spot lights, linear fog, tint, tiled texture, vertex colours, emission, an unlit switch,
/// and an outline pass that draws the back faces of a shell pushed out along the normals.</summary>
internal static class LightingShaderSource
{
    public const int MaxDirectional = 2;
    public const int MaxLocal = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 viewProjection;
        uniform vec4 uvTransform;      // xy: tiling, zw: offset
        uniform float outlineWidth;    // > 0 only in the outline pass

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragPosition = world.xyz;
            fragNormal = normal;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            if (outlineWidth > 0.0)
                gl_Position = viewProjection * vec4(world.xyz + normal * outlineWidth, 1.0);
            else
                gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_DIRECTIONAL 2
        #define MAX_LOCAL 8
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
        uniform int directionalCount;
        uniform vec3 directionalDirection[MAX_DIRECTIONAL];
        uniform vec3 directionalColor[MAX_DIRECTIONAL];
        uniform int localCount;
        uniform vec4 localPositionRange[MAX_LOCAL];   // xyz position, w range
        uniform vec4 localColorSpot[MAX_LOCAL];       // rgb colour x intensity, a: 1 for a spot
        uniform vec4 localDirectionCone[MAX_LOCAL];   // xyz spot direction, w cosine of the cone's half angle
        uniform vec4 fogParameters;                   // x start, y end, z on
        uniform vec3 fogColor;
        uniform float outlineWidth;
        uniform vec4 outlineColor;

        out vec4 finalColor;

        const float shininess = 32.0;
        const float specularStrength = 0.12;

        vec3 shade(vec3 toLight, vec3 radiance, vec3 normal, vec3 toEye, inout vec3 specular)
        {
            float diffuse = max(dot(normal, toLight), 0.0);
            if (diffuse > 0.0)
                specular += radiance * specularStrength * pow(max(dot(normal, normalize(toLight + toEye)), 0.0), shininess);
            return radiance * diffuse;
        }

        void main()
        {
            if (outlineWidth > 0.0)
            {
                finalColor = outlineColor;
                return;
            }
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            float distanceToEye = length(viewPosition - fragPosition);
            if (unlit < 0.5)
            {
                vec3 normal = normalize(fragNormal);
                vec3 toEye = (viewPosition - fragPosition) / max(distanceToEye, 1e-4);
                vec3 light = ambientColor;
                vec3 specular = vec3(0.0);
                for (int i = 0; i < directionalCount; i++)
                    light += shade(-directionalDirection[i], directionalColor[i], normal, toEye, specular);
                for (int i = 0; i < localCount; i++)
                {
                    vec3 offset = localPositionRange[i].xyz - fragPosition;
                    float d = length(offset);
                    vec3 toLight = offset / max(d, 1e-4);
                    // Smooth fall-off that reaches exactly zero at the light's range.
                    float k = clamp(1.0 - (d * d) / (localPositionRange[i].w * localPositionRange[i].w), 0.0, 1.0);
                    float attenuation = k * k;
                    if (localColorSpot[i].a > 0.5)
                    {
                        float cosOuter = localDirectionCone[i].w;
                        float cosInner = mix(cosOuter, 1.0, 0.25);
                        attenuation *= smoothstep(cosOuter, cosInner, dot(-toLight, localDirectionCone[i].xyz));
                    }
                    if (attenuation > 0.0)
                        light += shade(toLight, localColorSpot[i].rgb * attenuation, normal, toEye, specular);
                }
                color = base.rgb * light + specular;
            }
            color += emissionColor;
            if (fogParameters.z > 0.5 && unlit < 0.5)
                color = mix(color, fogColor, clamp((distanceToEye - fogParameters.x) / max(fogParameters.y - fogParameters.x, 1e-3), 0.0, 1.0));
            finalColor = vec4(color, base.a);
        }
        """;
}
