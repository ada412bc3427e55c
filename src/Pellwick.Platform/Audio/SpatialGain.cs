using System.Numerics;

namespace Pellwick.Platform;

/// <summary>How loud a source is in each ear: volume, distance falloff from the listener and left/right balance.</summary>
internal static class SpatialGain
{
    /// <summary>A sound fully to one side still reaches the far ear a little; full separation sounds unnatural on headphones.</summary>
    public const float MaxPan = 0.8f;

    /// <summary>Distance falloff factor, 1 inside the minimum distance and 0 from the maximum on.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        minDistance = MathF.Max(minDistance, 1e-3f);
        if (distance <= minDistance) return 1f;
        if (maxDistance <= minDistance || distance >= maxDistance) return 0f;
        if (mode == AudioRolloffMode.Linear) return 1f - (distance - minDistance) / (maxDistance - minDistance);
        // inverse distance, shifted and scaled so it meets 0 at the maximum instead of cutting off there
        float atMax = minDistance / maxDistance;
        return (minDistance / distance - atMax) / (1f - atMax);
    }

    /// <summary>Left and right gain of a source; with no listener, or no spatial blend, it plays centred at its volume.</summary>
    public static (float Left, float Right) Of(float volume, float spatialBlend, Vector3 source, in ListenerPose? listener,
        float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        if (listener is not { } l || spatialBlend <= 0f) return (volume, volume);
        var offset = source - l.Position;
        float distance = offset.Length();
        float attenuation = Attenuation(distance, minDistance, maxDistance, mode);
        float gain = volume * (1f + (attenuation - 1f) * spatialBlend);
        float pan = distance > 1e-4f ? Vector3.Dot(offset / distance, l.Right) * MaxPan * spatialBlend : 0f;
        // balance law: the centre keeps full gain in both ears, a side sound drops the far ear
        float left = pan > 0f ? 1f - pan : 1f;
        float right = pan < 0f ? 1f + pan : 1f;
        return (gain * left, gain * right);
    }
}
