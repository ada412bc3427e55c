namespace Pellwick.Game;

/// <summary>Puts a fire out with water.</summary>
public class WaterOnFire : GameBehaviour
{
}
