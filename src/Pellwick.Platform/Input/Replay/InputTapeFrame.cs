namespace Pellwick.Platform;

/// <summary>One recorded frame: the time it stepped, what the host's input did at the frame's start, and what
/// the hands inside the frame (the pilot) did after it.</summary>
public sealed class InputTapeFrame
{
    public float DeltaSeconds { get; init; }
    public List<InputTapeOp> AtStart { get; } = new();
    public List<InputTapeOp> InFrame { get; } = new();

    public string Encode() => string.Join('|', InputTapeOp.Bits(DeltaSeconds),
        string.Join(',', AtStart.Select(o => o.Encode())), string.Join(',', InFrame.Select(o => o.Encode())));

    public static InputTapeFrame Decode(string line)
    {
        var parts = line.Split('|');
        if (parts.Length != 3) throw new FormatException("a frame has three parts");
        float dt = InputTapeOp.FromBits(parts[0]);
        if (!float.IsFinite(dt) || dt < 0f) throw new FormatException("a frame's time is not a time");
        var frame = new InputTapeFrame { DeltaSeconds = dt };
        Ops(parts[1], frame.AtStart);
        Ops(parts[2], frame.InFrame);
        return frame;
    }

    private static void Ops(string text, List<InputTapeOp> into)
    {
        if (text.Length == 0) return;
        foreach (var op in text.Split(',')) into.Add(InputTapeOp.Decode(op));
    }
}
