namespace Pellwick.Platform;

/// <summary>A UI picture with a sprite, colour and fill amount.</summary>
public sealed class Image : Behaviour
{
}
