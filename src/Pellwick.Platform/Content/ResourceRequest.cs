namespace Pellwick.Platform;

/// <summary>A background resource load; yield it in a routine to wait for it.</summary>
public sealed class ResourceRequest : CustomYieldInstruction
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }
    public bool IsDone { get; private set; }
    public object? Asset { get; private set; }

    public event Action<ResourceRequest>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
