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

    /// <summary>A shake runs while the remaining duration is above this.</summary>
    public const float ShakeEndDuration = 0.1f;

    /// <summary>Percent of each resting angle (x and y) that the jitter may reach either way.</summary>
    public const float JitterPercent = 3f;

    /// <summary>Each activation takes fresh defaults from the current amount and duration.</summary>
    protected override void OnEnable()
    {
        defaultShakeAmount = shakeAmount;
        defaultShakeDuration = shakeDuration;
    }

    /// <summary>Waits <paramref name="delay"/> seconds, then shakes; runs on whichever component starts it.</summary>
    public IEnumerator ShakeCameraWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShakeCamera();
    }

    /// <summary>Starts a shake with the current amount and duration unless one runs.</summary>
    public void ShakeCamera()
    {
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (!isRunning) StartCoroutine(Shake());
    }

    /// <summary>Adds to the amount and duration and starts a shake unless one runs (a running one lasts longer).</summary>
    public void ShakeCamera(float amount, float duration)
    {
        shakeAmount += amount;
        shakeDuration += duration;
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (!isRunning) StartCoroutine(Shake());
    }

    /// <summary>Restores amount and duration from their defaults.</summary>
    public void ResetValues()
    {
        shakeAmount = defaultShakeAmount;
        shakeDuration = defaultShakeDuration;
    }

    /// <summary>The shake itself, one jitter per frame after it is drawn. The jitter is a share of the resting angles, so a
    /// camera at rest at (0, 0, 0) does not move; the duration decays by delta time × 0.5 of itself per frame.</summary>
    public IEnumerator Shake()
    {
        isRunning = true;
        var rest = Transform.LocalRotation;
        var angles = Transform.LocalEulerAngles; // each in [0, 360), which the bounds rely on
        float xSpread = angles.X * JitterPercent / 100f;
        float ySpread = angles.Y * JitterPercent / 100f;
        while (shakeDuration > ShakeEndDuration)
        {
            var jitter = Quat.Euler(
                GameRandom.Range(angles.X - xSpread, angles.X + xSpread),
                GameRandom.Range(angles.Y - ySpread, angles.Y + ySpread),
                0f);
            shakePercentage = startDuration > 0f ? shakeDuration / startDuration : 0f;
            shakeAmount = startAmount * shakePercentage;
            float dt = Time.DeltaTime;
            shakeDuration = Mathf.Lerp(shakeDuration, 0f, dt * 0.5f);
            Transform.LocalRotation = smooth ? Quaternion.Lerp(Transform.LocalRotation, jitter, Mathf.Clamp01(dt * smoothAmount)) : jitter;
            yield return WaitForEndOfFrame.Instance;
        }
        Transform.LocalRotation = rest;
        isRunning = false;
        ResetValues();
    }
}
