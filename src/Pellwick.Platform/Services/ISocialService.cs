namespace Pellwick.Platform;

/// <summary>The social start-up: initialise once per run, then report each time the app comes to the front.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="completed"/> runs on the main thread once it is ready (never inside this call).</summary>
    void Initialize(Action? completed);

    /// <summary>Reports one app activation.</summary>
    void ActivateApp();
}
