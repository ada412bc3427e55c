namespace Pellwick.Game.Tests;

/// <summary>Runs a test's check when it wakes, so a test can look at the world at the moment a copy is made.</summary>
public sealed class WakeProbe : GameBehaviour
{
    public Action? OnWake;

    protected override void Awake() => OnWake?.Invoke();
}
