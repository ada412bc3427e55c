namespace Pellwick.Platform;

/// <summary>The UI of a frame as paint commands; rebuilt each frame into the same buffer so drawing allocates nothing.
/// Reading it tells its UI system someone draws it (a world nobody draws skips the painting until it is read).</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];
    private int count;

    /// <summary>Called before the commands are read: the UI system paints first if the list is behind.</summary>
    internal Action? BeforeRead { get; set; }

    public int Count
    {
        get
        {
            BeforeRead?.Invoke();
            return count;
        }
    }

    public ReadOnlySpan<UiDrawCommand> Commands
    {
        get
        {
            BeforeRead?.Invoke();
            return commands.AsSpan(0, count);
        }
    }

    public void Clear() => count = 0;

    public ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        c.FillAmount = 1f;
        return ref c;
    }
}
