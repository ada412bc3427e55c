namespace Pellwick.Platform;

/// <summary>What a UI draw command paints.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle, optionally with rounded corners.</summary>
    Rect,
    /// <summary>A texture stretched over the rectangle, tinted, optionally cut by a fill amount.</summary>
    Image,
    /// <summary>A line of text or a wrapped block inside the rectangle.</summary>
    Text,
    /// <summary>A filled circle inscribed in the rectangle.</summary>
    Circle,
    /// <summary>Starts clipping later commands to the rectangle (scroll views); ends with <see cref="PopClip"/>,
    /// which restores the clip before it. The rectangle is already cut to any clip it sits inside.</summary>
    PushClip,
    PopClip,
}
