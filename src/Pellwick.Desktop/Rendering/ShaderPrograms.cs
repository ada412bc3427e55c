using Raylib_cs;

namespace Pellwick.Desktop;

internal static class ShaderPrograms
{
    /// <summary>Compiles a program or says which one failed; the library's log lines above hold the compiler's words.</summary>
    public static Shader Load(string? vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex!, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {what} shader did not compile; see the raylib lines above");
        return shader;
    }
}
