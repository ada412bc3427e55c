namespace Pellwick.Platform;

/// <summary>The root of a UI tree, scaled from its reference resolution to the window.</summary>
public sealed class Canvas : Behaviour
{
}
