namespace Pellwick.Platform;

/// <summary>A capsule moved by a displacement that slides along walls and climbs steps.</summary>
public sealed class CharacterController : Behaviour
{
}
