using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Keeps an effect's emitter at a fixed world rotation whatever the bone it rides on does, so snore
/// letters rise and powder falls even when he lies in bed. Set after the animator has posed the rig.</summary>
public sealed class HoldWorldRotation : GameBehaviour
{
    /// <summary>World euler angles in degrees; zero points the emitter's +Y straight up.</summary>
    public Vector3 Euler;

    protected override void LateUpdate() => Transform.Rotation = Quat.Euler(Euler);
}
