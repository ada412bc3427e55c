namespace Pellwick.Game;

/// <summary>Blinks a trail of footprints towards the next tool.</summary>
public class FootprintsBlinking : GameBehaviour
{
}
