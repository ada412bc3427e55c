using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A place step that needs several tools: each tool's collection switches on one of the tokens, and the
/// step itself (its place volume, marker and footprints) comes on once every token is on.</summary>
internal sealed class AllToolsCollected : GameBehaviour
{
    public GameObject[] Tokens = [];
    public GameObject Step = null!;

    /// <summary>Called by a token as it comes on.</summary>
    public void Check()
    {
        if (Step.ActiveSelf) return;
        foreach (var token in Tokens)
            if (!token.ActiveSelf) return;
        Step.SetActive(true);
    }
}
