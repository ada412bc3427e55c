using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: a prop he carries (a cactus pot) is set down, out of his arms, while he is in one of
/// <see cref="States"/> (digging), and stays down until his clips show it again.</summary>
internal sealed class SetsDownWhile : GameBehaviour
{
    public EnemyAnimationController Neighbour = null!;
    public GameObject Prop = null!;
    public Enemy_States[] States = [];

    protected override void LateUpdate()
    {
        if (Prop.ActiveSelf && Array.IndexOf(States, Neighbour.Curr_State) >= 0) Prop.SetActive(false);
    }
}
