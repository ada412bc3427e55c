using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Keeps the sky's far objects (moon, stars) centred on the main camera, so they stay put in the sky however
/// far the player walks, as a painted sky would.</summary>
public sealed class SkyFollowsCamera : GameBehaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } eye) Transform.Position = eye.Transform.Position;
    }
}
