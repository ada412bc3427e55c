namespace Pellwick.Desktop;

/// <summary>One laid-out line of a text: a slice of the string and its drawn width in pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
