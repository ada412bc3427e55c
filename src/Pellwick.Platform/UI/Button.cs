namespace Pellwick.Platform;

/// <summary>A UI button with click listeners.</summary>
public sealed class Button : Behaviour
{
}
