using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Shows its object's children only while <see cref="Source"/> is active, and keeps its rectangle on
/// the camera's viewport: the frame and button of the picture-in-picture window follow the camera they frame.</summary>
public sealed class FollowActive : GameBehaviour
{
    public GameObject? Source;
    public Camera? Camera;

    [NotCopied] private bool shown = true;

    protected override void LateUpdate()
    {
        bool active = Source != null && Source.ActiveInHierarchy;
        if (active != shown)
        {
            shown = active;
            foreach (var child in Transform.Children) child.GameObject.SetActive(active);
        }
        if (!active || Camera == null) return;
        var rt = GetComponent<RectTransform>();
        var canvas = GetComponentInParent<Canvas>();
        if (rt == null || canvas == null) return;
        // the viewport is normalised from the bottom left; the canvas runs from the top left
        var size = canvas.Size;
        var r = Camera.Rect;
        rt.Place(Anchor.TopLeft, new System.Numerics.Vector2(r.X * size.X, (1f - r.Y - r.Height) * size.Y), new System.Numerics.Vector2(r.Width * size.X, r.Height * size.Y));
    }
}
