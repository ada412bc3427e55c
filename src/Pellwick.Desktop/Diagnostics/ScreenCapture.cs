using System.Globalization;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Writes the picture drawn so far this frame to a PNG file. Call it before the frame is shown.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: cannot make the folder for {path} ({e.Message})");
            return false;
        }
        Rlgl.DrawRenderBatchActive(); // everything queued must be in the picture
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot written to {path}");
        else Log.Error($"screenshot: could not write {path}");
        return ok;
    }

    /// <summary>A fresh file name in the data folder's screenshots folder.</summary>
    public static string NextPathInDataFolder() =>
        Path.Combine(Application.DataDirectory, "screenshots",
            $"pellwick-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");
}
