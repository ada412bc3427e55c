namespace Pellwick.Platform;

/// <summary>How an image's fill amount cuts it: from the left, from the bottom, or clockwise from the top.</summary>
public enum UiFillMethod { None, Horizontal, Vertical, Radial }
