namespace Pellwick.Platform;

/// <summary>How a collider moves: static colliders follow their transform (a door wing swings), kinematic ones
/// belong to something that moves them (a character controller, an agent, a kinematic rigid body), dynamic ones
/// are driven by a simulated rigid body.</summary>
internal enum ColliderMotion
{
    Static,
    Kinematic,
    Dynamic,
}
