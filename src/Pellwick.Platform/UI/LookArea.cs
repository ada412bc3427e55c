namespace Pellwick.Platform;

/// <summary>A touch area that turns finger motion into look axes.</summary>
public sealed class LookArea : Behaviour
{
}
