/*
 * Builds a Raylib colour from the platform colour's R8, G8, B8 and A8.
 */
using EngineColor = Pellwick.Platform.Color;
using RayColor = Raylib_cs.Color;

namespace Pellwick.Desktop;

internal static class ColorConvert
{
    public static RayColor ToRaylib(this EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
