using System.Reflection;

namespace Pellwick.Game.Tests;

/// <summary>Part of <see cref="GameStatics.Reset"/>: puts the neighbour AI's process-wide values back to a fresh start: the static events lose the subscribers
/// that components of earlier tests' worlds left behind, and the shared counters and flags start over.</summary>
internal static class NeighbourStatics
{
    public static void Reset()
    {
        ClearEvent(typeof(NeighbourController), "onAlert");
        ClearEvent(typeof(NeighbourController), "onEscape");
        ClearEvent(typeof(AlertComponent), "onDetection");
        CheckPlayerMovement.count = 0;
        NeighbourController.isHide = false;
        DetectionSound.hidePlayer = false;
        NeighborChase.hidePlayer = false;
    }

    private static void ClearEvent(Type owner, string field)
    {
        var f = owner.GetField(field, BindingFlags.Static | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException($"{owner.Name} has no event field '{field}' to clear");
        f.SetValue(null, null);
    }
}
