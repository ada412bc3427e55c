namespace Pellwick.Platform;

/// <summary>A picture a camera draws into instead of the window; a UI image can show it. The host makes a
/// render target keyed by <see cref="Id"/> and remakes it whenever <see cref="Version"/> changes.</summary>
public sealed class RenderTexture
{
    private static int nextId;

    public RenderTexture(int width, int height, string name = "")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        Resize(width, height);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped on every resize.</summary>
    public int Version { get; private set; }

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"render texture size {width}x{height} is out of range");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }

    public override string ToString() => $"RenderTexture '{Name}' {Width}x{Height}";
}
