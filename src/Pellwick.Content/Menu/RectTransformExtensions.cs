using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Small layout conveniences for content builders.</summary>
internal static class RectTransformExtensions
{
    /// <summary>The layout of the element's parent (the group a labelled element sits in).</summary>
    public static RectTransform Parent(this RectTransform rt) =>
        rt.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{rt.Name}' has no parent layout");
}
