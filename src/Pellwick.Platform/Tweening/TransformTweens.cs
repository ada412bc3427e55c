using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Tweens of a transform's position, rotation and scale, and shakes. Each tween belongs to the transform
/// and dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) => new MoveTween(transform, to, duration, local: false);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) => new MoveTween(transform, to, duration, local: true);

    /// <summary>Turns to a world rotation given in euler degrees.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerTo, float duration) => new RotateTween(transform, eulerTo, duration, local: false);

    /// <summary>Turns to a rotation in the parent's space given in euler degrees.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerTo, float duration) => new RotateTween(transform, eulerTo, duration, local: true);

    /// <summary>Scales the local scale to a value.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => new ScaleTween(transform, to, duration);

    public static Tween TweenScale(this Transform transform, float uniformTo, float duration) => new ScaleTween(transform, new Vector3(uniformTo), duration);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> times a second,
    /// each jump turned from the last by up to <paramref name="randomness"/> degrees; it ends back at the start position.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(transform, duration, strength, vibrato, randomness, fadeOut, rotation: false);

    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> euler degrees per axis; it ends back at the start rotation.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(transform, duration, strength, vibrato, randomness, fadeOut, rotation: true);

    public static Tween ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);
}
