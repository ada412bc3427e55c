using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Runs the showcase: sends the chosen state, fast-forwards game time to the chosen moment, then holds
/// his pose there (animator speed 0), so a screenshot taken a little later shows exactly that moment.</summary>
public sealed class ShowcaseDirector : GameBehaviour
{
    /// <summary>Game-time speed while catching up to the moment; the clips' events still fire on the way.</summary>
    public const float FastForward = 4f;

    public Enemy_States State = Enemy_States.Walk;

    /// <summary>Seconds of his time after the state is sent at which the pose is held; negative never holds.</summary>
    public float HoldAt = 2f;

    public EnemyAnimationController Neighbour = null!;

    /// <summary>Run just after the state is sent, for scene touches (the soot face at a reaction's peak).</summary>
    public Action<GameObject>? OnSent;

    /// <summary>Most game time one frame may cover while catching up, so a slow first frame cannot jump a blend.</summary>
    private const float LongestStep = 1f / 20f;

    private float elapsed = -1f;
    private int frames;
    private bool held;

    protected override void Update()
    {
        if (held) return;
        if (elapsed < 0f)
        {
            Neighbour.ChangeAnimationState(State);
            OnSent?.Invoke(Neighbour.GameObject);
            elapsed = 0f;
        }
        else
        {
            elapsed += Time.DeltaTime;
            frames++;
        }
        if (HoldAt < 0f) return;
        if (elapsed < HoldAt || frames < 8)
        {
            float real = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
            Time.TimeScale = Math.Clamp(LongestStep / real, 0.05f, FastForward);
            return;
        }
        Time.TimeScale = 1f;
        Neighbour.animatorController.Speed = 0f;
        held = true;
        Log.Info($"showcase: {State} held at {elapsed:0.00}s");
    }
}
