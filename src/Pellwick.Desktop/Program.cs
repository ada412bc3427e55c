using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--version"))
        {
            Console.WriteLine($"{Application.ProductName} {Application.Version}");
            return 0;
        }
        Console.Error.WriteLine("the window host is not built yet; only --version works");
        return 2;
    }
}
