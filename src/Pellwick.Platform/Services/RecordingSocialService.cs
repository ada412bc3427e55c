namespace Pellwick.Platform;

/// <summary>A social service for tests: remembers calls; initialisation completes only when the test says so.</summary>
public sealed class RecordingSocialService : ISocialService
{
    private readonly List<string> calls = new();
    private readonly List<Action> waiting = new();

    /// <summary>"Initialize" and "ActivateApp", in order.</summary>
    public IReadOnlyList<string> Calls => calls;

    public bool IsInitialized { get; set; }

    public int ActivationCount { get; private set; }

    public void Initialize(Action? completed)
    {
        calls.Add("Initialize");
        if (completed != null) waiting.Add(completed);
    }

    public void ActivateApp()
    {
        calls.Add("ActivateApp");
        ActivationCount++;
    }

    /// <summary>Marks the service ready and runs the waiting completion callbacks.</summary>
    public void CompleteInitialization()
    {
        IsInitialized = true;
        var batch = waiting.ToArray();
        waiting.Clear();
        foreach (var done in batch) done();
    }
}
