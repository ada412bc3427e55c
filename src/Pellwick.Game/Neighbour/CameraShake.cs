using System.Collections;

namespace Pellwick.Game;

/// <summary>Jitters the rotation of the player's camera when the player is caught or trapped.</summary>
public class CameraShake : GameBehaviour
{
    /// <summary>Not read.</summary>
    public bool debugMode;

    /// <summary>Shake strength, scaled down over a shake and restored afterwards; does not size the jitter.</summary>
    public float shakeAmount;

    /// <summary>Remaining shake duration; the shake runs while it is above 0.1.</summary>
    public float shakeDuration;

    /// <summary><see cref="shakeDuration"/> divided by <see cref="startDuration"/>.</summary>
    public float shakePercentage;

    /// <summary><see cref="shakeAmount"/> when the shake was requested.</summary>
    public float startAmount;

    /// <summary><see cref="shakeDuration"/> when the shake was requested.</summary>
    public float startDuration;

    /// <summary>A shake routine is running.</summary>
    public bool isRunning;

    /// <summary>Blend towards each jitter rotation instead of jumping to it.</summary>
    public bool smooth;

    /// <summary>Blend speed when <see cref="smooth"/> is set.</summary>
    public float smoothAmount = 5f;

    /// <summary>Copy of <see cref="shakeAmount"/> taken on activation; restored after each shake.</summary>
    public float defaultShakeAmount;

    /// <summary>Copy of <see cref="shakeDuration"/> taken on activation; restored after each shake.</summary>
    public float defaultShakeDuration;

    /// <summary>Waits <paramref name="delay"/> seconds, then shakes.</summary>
    public IEnumerator ShakeCameraWithDelay(float delay) => throw new NotImplementedException();

    /// <summary>Starts a shake with the current amount and duration unless one runs.</summary>
    public void ShakeCamera() => throw new NotImplementedException();

    /// <summary>Adds to the amount and duration and starts a shake unless one runs (a running one lasts longer).</summary>
    public void ShakeCamera(float amount, float duration) => throw new NotImplementedException();

    /// <summary>Restores amount and duration from their defaults.</summary>
    public void ResetValues()
    {
        shakeAmount = defaultShakeAmount;
        shakeDuration = defaultShakeDuration;
    }

    /// <summary>The shake itself, one jitter per frame.</summary>
    public IEnumerator Shake() => throw new NotImplementedException();
}
