namespace Pellwick.Game;

/// <summary>Destroys its own object when tapped.</summary>
public class TestScript : GameBehaviour
{
    protected override void OnPointerDown() => Destroy(GameObject);
}
