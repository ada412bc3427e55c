using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a placed tool whose prank waits for him to come to it (the talcum on his dresser): the chain of
/// stations comes on a moment after he has settled at his routine's stop there, not the moment the tool is set.</summary>
internal sealed class StartsWhenHeSettles : GameBehaviour
{
    /// <summary>He counts as there this close (seen from above).</summary>
    public const float NearMetres = 1f;

    public EnemyAnimationController Neighbour = null!;
    public GameObject Chain = null!;
    public Vector3 At;
    public Enemy_States State;
    public float Delay = 1.5f;

    [NotCopied] private bool started;

    protected override void Update()
    {
        if (started || Chain.ActiveSelf || Neighbour.Curr_State != State) return;
        var flat = Neighbour.Transform.Position - At;
        flat.Y = 0f;
        if (flat.Length() > NearMetres) return;
        started = true;
        Invoke(nameof(Begin), Delay);
    }

    public void Begin() => Chain.SetActive(true);
}
