using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Desktop.Tests;

/// <summary>A virtual X server on a spare display that lets in only holders of its cookie, as a desktop session does
/// for another user or a remote shell. The cookie is kept in a file of its own, so a client without it is refused.</summary>
internal sealed class RefusingXServer : IDisposable
{
    private const string FamilyLocal = "\u0100";
    private const int SignalTerminate = 15;
    private readonly Process process;

    private RefusingXServer(Process process, string display, string cookieFile)
    {
        this.process = process;
        Display = display;
        CookieFile = cookieFile;
    }

    public string Display { get; }

    /// <summary>The server's authority file: with it as XAUTHORITY a client is let in.</summary>
    public string CookieFile { get; }

    public static string? Program() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>Starts the server and waits for its socket; null when none could be started.</summary>
    public static RefusingXServer? Start(TempFolder folder)
    {
        if (Program() is not { } xvfb) return null;
        int number = Enumerable.Range(140, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        string cookieFile = folder.File("server.xauth");
        File.WriteAllBytes(cookieFile, AuthorityEntry(number));
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{number}", "-auth", cookieFile, "-nolisten", "tcp", "-screen", "0", "640x480x24" }) start.ArgumentList.Add(a);
        var process = Process.Start(start);
        if (process == null) return null;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var server = new RefusingXServer(process, $":{number}", cookieFile);
        var socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100 && !File.Exists(socket) && !process.HasExited; i++) Thread.Sleep(100);
        if (File.Exists(socket)) return server;
        server.Dispose();
        return null;
    }

    // one entry of an X authority file: family, host, display number, "MIT-MAGIC-COOKIE-1", 16 random bytes
    private static byte[] AuthorityEntry(int number)
    {
        var bytes = new List<byte>();
        void Field(byte[] data)
        {
            var length = new byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)data.Length);
            bytes.AddRange(length);
            bytes.AddRange(data);
        }
        var family = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(family, FamilyLocal[0]);
        bytes.AddRange(family);
        Field(Encoding.ASCII.GetBytes(Environment.MachineName));
        Field(Encoding.ASCII.GetBytes(number.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Field(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field(RandomNumberGenerator.GetBytes(16));
        return bytes.ToArray();
    }

    public void Dispose()
    {
        try
        {
            // asked to stop, the server removes its lock file and socket; killed outright it leaves them behind
            if (!process.HasExited) Terminate(process.Id, SignalTerminate);
            if (!process.WaitForExit(5000)) process.Kill();
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
