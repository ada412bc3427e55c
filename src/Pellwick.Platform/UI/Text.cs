namespace Pellwick.Platform;

/// <summary>A UI text.</summary>
public sealed class Text : Behaviour
{
}
