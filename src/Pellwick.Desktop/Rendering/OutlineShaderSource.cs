namespace Pellwick.Desktop;

/// <summary>The outline pass (GLSL 330): the mesh pushed out along its world normals by a width and painted in one colour.
/// Drawn with front faces culled, only the rim of the larger shell shows around the object.</summary>
internal static class OutlineShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 viewProjection;
        uniform float outlineWidth;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = viewProjection * vec4(world.xyz + normal * outlineWidth, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = outlineColor;
        }
        """;
}
