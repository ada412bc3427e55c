using System.Collections;

namespace Pellwick.Game;

/// <summary>Runs a highlight along a footprint trail, one print pair at a time.</summary>
public class FootprintsBlinking : GameBehaviour
{
    /// <summary>Each has two children, the left and the right print.</summary>
    public GameObject[] footprints = [];

    /// <summary>Two children, the highlighted left and right print.</summary>
    public GameObject highlightedFootstep = null!;

    /// <summary>Seconds per print pair.</summary>
    public float delay = 0.2f;

    /// <summary>The highlight loop, started each time the trail becomes active.</summary>
    public IEnumerator Blinking() => throw new NotImplementedException();
}
