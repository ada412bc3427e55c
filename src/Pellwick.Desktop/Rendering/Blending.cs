using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Blend states beyond the library's presets.</summary>
internal static class Blending
{
    /// <summary>Alpha blending of colour that leaves the surface's alpha at one, so an off-screen picture stays
    /// opaque when it is shown later (plain alpha blending would thin it wherever something see-through was drawn).</summary>
    public static void BeginAlphaKeepingOpacity()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Copies source pixels as they are, alpha ignored.</summary>
    public static void BeginReplace()
    {
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    public static void End() => Raylib.EndBlendMode();
}
