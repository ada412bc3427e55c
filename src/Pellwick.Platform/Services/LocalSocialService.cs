/*
 * Keeps a running count of app activations in a JSON file and announces readiness from the frame
 * loop. The constructor loads the stored count and joins the world's systems; Initialize queues
 * the callback and sets a due time, and FrameStep later marks the service ready and runs the
 * queued callbacks. ActivateApp does not wait for any of that: it updates the shared Activations
 * object and writes it out on each call.
 */
namespace Pellwick.Platform;

/// <summary>The social start-up on this computer: it becomes ready a short real-time delay after Initialize and counts
/// app activations in <c>social.json</c> in the data folder. A file it cannot read starts the count again (one log line);
/// one it cannot write leaves the count in memory.</summary>
public sealed class LocalSocialService : ISocialService, IFrameSystem
{
    public const string FileName = "social.json";

    /// <summary>Real seconds from Initialize to ready: long enough to show the start-up is asynchronous.</summary>
    public const float DefaultStartDelay = 0.25f;

    private readonly World world;
    private readonly TimeProvider clock;
    private readonly List<Action> waiting = new();
    private readonly float startDelay;
    /// <summary>
    /// Unscaled time at which the service becomes ready; negative while no start is under way, both
    /// before Initialize and after readiness.
    /// </summary>
    private double readyAt = -1;

    public LocalSocialService(World world, string filePath, float startDelay = DefaultStartDelay, TimeProvider? clock = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = filePath;
        // NaN and infinities fall back to the default, other values are held to 0..10 seconds, so
        // 12 becomes 10.
        this.startDelay = float.IsFinite(startDelay) ? Math.Clamp(startDelay, 0f, 10f) : DefaultStartDelay;
        this.clock = clock ?? TimeProvider.System;
        Activations = Read(filePath);
        world.AddSystem(this);
    }

    /// <summary>Keeps <c>social.json</c> in <see cref="Application.DataDirectory"/>.</summary>
    public LocalSocialService(World world) : this(world, Path.Combine(Application.DataDirectory, FileName)) { }

    public string FilePath { get; }

    public SocialActivations Activations { get; }

    public bool IsInitialized { get; private set; }

    public int Order => HouseAdNetwork.SystemOrder + 1;

    public void Initialize(Action? completed)
    {
        // Queued before the early return, so a repeated call still gets its callback on a later
        // frame without restarting the delay.
        if (completed != null) waiting.Add(completed);
        if (IsInitialized || readyAt >= 0f) return;
        readyAt = world.Clock.UnscaledSeconds + startDelay;
    }

    public void ActivateApp()
    {
        if (!IsInitialized) Log.Warning("social: an app activation was reported before the service was ready; it is counted anyway");
        var now = clock.GetUtcNow().UtcDateTime;
        Activations.Count++;
        Activations.FirstUtc ??= now;
        Activations.LastUtc = now;
        Write();
    }

    public void FrameStep(float deltaSeconds)
    {
        if (readyAt >= 0 && world.Clock.UnscaledSeconds >= readyAt)
        {
            readyAt = -1;
            IsInitialized = true;
        }
        if (!IsInitialized || waiting.Count == 0) return;
        // Copied and cleared first, so a callback that calls Initialize again adds to the next
        // frame's batch instead of changing the list being walked.
        var batch = waiting.ToArray();
        waiting.Clear();
        foreach (var done in batch) done();
    }

    private static SocialActivations Read(string path)
    {
        // A missing file is the normal first run and starts from zero without a log line.
        if (!File.Exists(path)) return new SocialActivations();
        try
        {
            var text = File.ReadAllText(path);
            if (Json.TryDeserialize<SocialActivations>(text, out var stored, out var error) && stored != null && stored.Count >= 0) return stored;
            Log.Warning($"social: {path} could not be read ({error ?? "a negative count"}); counting activations from 0");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"social: {path} could not be read ({e.Message}); counting activations from 0");
        }
        return new SocialActivations();
    }

    private void Write()
    {
        // After a failed write the count in memory is still current, so the next activation writes
        // the full total again.
        try { AtomicFile.WriteAllText(FilePath, Json.Serialize(Activations, indented: true)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"social: could not write {FilePath} ({e.Message}); the activation count stays in memory");
        }
    }
}
