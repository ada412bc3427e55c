namespace Pellwick.Platform;

/// <summary>Static access to the current world's screen size.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
    public static bool FullScreen => World.Current.Screen.FullScreen;
    public static float Dpi => World.Current.Screen.Dpi;
}
