using System.Numerics;

namespace Pellwick.Platform;

/// <summary>One key of a part curve: a value (position, euler degrees or scale) at a clip time in seconds.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
