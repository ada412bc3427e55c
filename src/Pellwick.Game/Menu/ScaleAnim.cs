namespace Pellwick.Game;

/// <summary>Pulses the scale of a button.</summary>
public class ScaleAnim : GameBehaviour
{
    /// <summary>The play button pulses more gently than the others.</summary>
    public const string PlayButtonName = "Play";
    public const float PlayButtonScale = 1.05f;
    public const float OtherButtonScale = 1.2f;
    public const float PulseSeconds = 0.4f;

    [NotCopied] private Tween? pulse;
    [NotCopied] private Vector3 restScale;

    /// <summary>The top of the pulse for an object of this name.</summary>
    public static float PulseScaleFor(string objectName) => objectName == PlayButtonName ? PlayButtonScale : OtherButtonScale;

    protected override void OnEnable()
    {
        float s = PulseScaleFor(Name);
        restScale = Transform.LocalScale;
        pulse = Transform.TweenScale(new Vector3(s, s, 1f), PulseSeconds).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        // Without this every re-enable would add one more endless pulse fighting the others.
        pulse?.Kill();
        pulse = null;
        Transform.LocalScale = restScale;
    }
}
