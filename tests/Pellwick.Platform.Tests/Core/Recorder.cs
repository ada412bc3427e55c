/*
 * Gives the lifecycle tests a behaviour that leaves a readable trace of its callbacks, each entry
 * prefixed with Label. Set Label and Journal in the AddComponent callback, since Awake and
 * OnEnable write their entries before AddComponent returns.
 */
using System.Collections;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

/// <summary>Writes every lifecycle callback it gets into a shared journal.</summary>
internal class Recorder : GameBehaviour
{
    /// <summary>
    /// Replaceable, so that several recorders can share one list and show their order relative to
    /// each other.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    protected override void Awake() => Journal.Add($"{Label}.Awake");
    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update() => Journal.Add($"{Label}.Update");
    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Label}.Pause({paused})");

    public void Mark() => Journal.Add($"{Label}.Mark@{Time.FrameCount}");

    /// <summary>
    /// The second entry carries the frame number, so match it by its prefix.
    /// </summary>
    public IEnumerator Waits(float seconds)
    {
        Journal.Add($"{Label}.begin");
        yield return new WaitForSeconds(seconds);
        Journal.Add($"{Label}.after@{Time.FrameCount}");
    }
}
