using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy whose own prop takes the place of one of the house's (the shampoo on the shelf that
/// he picks up): the house's piece is hidden while the mission runs and comes back when its copy goes.</summary>
internal sealed class StandsInForHouseProp : GameBehaviour
{
    public GameObject HouseProp = null!;

    protected override void Start() => HouseProp.SetActive(false);

    protected override void OnDestroy()
    {
        if (HouseProp != null && !HouseProp.IsDestroyed) HouseProp.SetActive(true);
    }
}
