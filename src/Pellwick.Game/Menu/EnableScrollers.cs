namespace Pellwick.Game;

/// <summary>Switches the scroll views on.</summary>
public class EnableScrollers : GameBehaviour
{
    public GameObject Scrollers = null!;

    protected override void OnEnable() => Scrollers?.SetActive(true);
}
