namespace Pellwick.Platform;

/// <summary>A scrolling UI area with a normalised position and drag notices.</summary>
public sealed class ScrollView : Behaviour
{
}
