using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Where the listener is and which way its right ear points, read once per frame.</summary>
internal readonly record struct ListenerPose(Vector3 Position, Vector3 Right);
