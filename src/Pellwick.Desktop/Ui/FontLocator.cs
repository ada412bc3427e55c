/*
 * Picks the font file that FontSet rasterises for the UI. On Windows, Find looks only in the
 * system font folder; elsewhere it asks fc-match for each preferred family and then tries fixed
 * paths. The first hit wins, and null tells FontSet to use the library's built-in font.
 */
using System.Diagnostics;

namespace Pellwick.Desktop;

/// <summary>Finds a TrueType font on the system at start: the font configuration's answer first, then the usual folders.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Asked in this order, so the second family matters only when the first gives no usable file.
    /// </summary>
    private static readonly string[] familiesToAsk = ["DejaVu Sans", "Liberation Sans"];

    /// <summary>
    /// Order is preference here too. These paths serve systems where fc-match is absent or gives no
    /// acceptable answer; a path that does not exist is simply passed over.
    /// </summary>
    private static readonly string[] knownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    /// <summary>Path of a usable .ttf, or null when none is found.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in new[] { "segoeui.ttf", "arial.ttf", "DejaVuSans.ttf" })
            {
                var path = Path.Combine(fonts, name);
                if (File.Exists(path)) return path;
            }
            return null;
        }
        foreach (var family in familiesToAsk)
        {
            var asked = AskFontConfig(family);
            if (asked != null) return asked;
        }
        foreach (var path in knownFiles)
            if (File.Exists(path)) return path;
        return null;
    }

    /// <summary>
    /// Returns null for any answer that cannot be used, so Find moves on to the next family or the
    /// fixed paths.
    /// </summary>
    private static string? AskFontConfig(string family)
    {
        try
        {
            // Output can only be redirected when the shell is not used to start the process.
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Makes fc-match print just the path of the matched file, so the output needs no
            // parsing beyond trimming.
            start.ArgumentList.Add("%{file}");
            // Passed as a separate argument, so the space in the family name needs no quoting.
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) { process.Kill(); return null; }
            // fc-match always answers with something; only take a TrueType file of the family asked for.
            bool matches = Path.GetFileName(path).Replace(" ", "", StringComparison.Ordinal)
                .StartsWith(family.Replace(" ", "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase);
            // Asked for Liberation Sans, a system without it may answer DejaVuSans.ttf; that does
            // not begin with LiberationSans, so the answer is dropped. A matching font in another
            // format, such as .otf, is dropped as well.
            return matches && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A system without fc-match ends up here, because starting a missing program throws
            // Win32Exception.
            return null;
        }
    }
}
