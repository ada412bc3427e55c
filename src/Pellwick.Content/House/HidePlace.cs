using System.Numerics;

namespace Pellwick.Content;

/// <summary>Where a child can hide: the trigger volume in front of the furniture (world centre and size) and the
/// point inside it where the camera goes.</summary>
public sealed record HidePlace(string Name, Vector3 VolumeCenter, Vector3 VolumeSize, Vector3 HidePosition)
{
    /// <summary>The floor point in the middle of the volume: where to walk to hide.</summary>
    public Vector3 Floor => VolumeCenter with { Y = VolumeCenter.Y - VolumeSize.Y * 0.5f };
}
