using System.Collections;

namespace Pellwick.Game;

/// <summary>The picture-in-picture window of the neighbour's camera, which the player can enlarge and shrink.</summary>
public class SecondaryCam : GameBehaviour
{
    /// <summary>The window is, or is growing to, its large size.</summary>
    public bool isExpanded;

    /// <summary>The secondary camera, whose viewport rectangle is animated.</summary>
    public Camera Cam = null!;

    /// <summary>Button icon shown while expanded.</summary>
    public Sprite max = null!;

    /// <summary>Button icon shown while small.</summary>
    public Sprite min = null!;

    /// <summary>The image of the resize button.</summary>
    public Image expand = null!;

    /// <summary>Current viewport bottom edge (0..1 from the bottom of the screen).</summary>
    public float StartY = 0.7f;

    /// <summary>Current viewport width (0..1).</summary>
    public float Width = 0.3f;

    /// <summary>Current viewport height (0..1).</summary>
    public float Height = 0.3f;

    /// <summary>Interpolation factor of the running animation.</summary>
    public float t;

    /// <summary>The running size animation goes on.</summary>
    public bool continueLoop;

    /// <summary>The resize button: toggles between the small and the large window.</summary>
    public void resize() => throw new NotImplementedException();

    /// <summary>Snaps to the small window at once.</summary>
    public void MinimizeSecondaryCam() => throw new NotImplementedException();

    /// <summary>Grows the window to the top-left quarter.</summary>
    public IEnumerator maximize() => throw new NotImplementedException();

    /// <summary>Shrinks the window back to its small size.</summary>
    public IEnumerator minimize() => throw new NotImplementedException();
}
