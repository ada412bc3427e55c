using System.Collections;

namespace Pellwick.Game;

/// <summary>Runs a highlight along a footprint trail, one print pair at a time.</summary>
public class FootprintsBlinking : GameBehaviour
{
    /// <summary>The highlight floats this far above the print it covers.</summary>
    public const float HighlightLift = 0.02f;

    /// <summary>Each has two children, the left and the right print.</summary>
    public GameObject[] footprints = [];

    /// <summary>Two children, the highlighted left and right print.</summary>
    public GameObject highlightedFootstep = null!;

    /// <summary>Seconds per print pair.</summary>
    public float delay = 0.2f;

    protected override void OnEnable() => StartCoroutine(Blinking());

    /// <summary>The highlight loop, started each time the trail becomes active.</summary>
    public IEnumerator Blinking()
    {
        int i = 0;
        var wait = new WaitForSeconds(delay);
        while (GameObject.ActiveInHierarchy)
        {
            yield return wait;
            if (footprints.Length == 0 || highlightedFootstep == null) continue;
            if (i >= footprints.Length) i = 0;
            var pair = footprints[i];
            if (pair != null)
            {
                for (int k = 0; k < 2; k++)
                {
                    if (k >= pair.Transform.ChildCount || k >= highlightedFootstep.Transform.ChildCount) break;
                    var print = pair.Transform.GetChild(k);
                    var highlight = highlightedFootstep.Transform.GetChild(k);
                    highlight.SetPositionAndRotation(print.Position + new Vector3(0f, HighlightLift, 0f), print.Rotation);
                    highlight.LocalScale = print.LocalScale;
                }
            }
            i++;
        }
    }
}
