namespace Pellwick.Platform;

/// <summary>Drives a rig of named parts through a graph of clips chosen by parameters. Parameters set in Update are
/// seen the same frame; the pose is written before LateUpdate. Disabling or deactivating it holds the pose; enabling it
/// again starts over from the default state with parameters at their defaults.</summary>
public sealed class Animator : Behaviour
{
    private static readonly int boneCount = Enum.GetValues<HumanBone>().Length;

    private AnimatorController? controller;
    private float speed = 1f;
    [NotCopied] private AnimatorPlayback? playback;
    [NotCopied] private Transform?[]? bones;
    [NotCopied] private bool restartWhenLive;
    [NotCopied] private bool reportedNoController;

    /// <summary>The graph this animator runs; changing it puts the rig back in its rest pose and starts over.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            playback?.Restore();
            playback = null;
            bones = null;
            controller = value;
        }
    }

    /// <summary>Multiplies the playback rate of every state and the fade of every transition (0 or more).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) { speed = value; return; }
            Log.Warning($"animator on '{(IsAttached ? GameObject.Name : "?")}': speed {value} is not a number of 0 or more; using 0");
            speed = 0f;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>True while a cross-fade between two states is running.</summary>
    public bool IsInTransition => playback?.IsInTransition ?? false;

    public void SetInteger(string name, int value) => Playback?.Set(name, AnimatorParameterType.Int, 0f, value, false);

    public void SetFloat(string name, float value) => Playback?.Set(name, AnimatorParameterType.Float, value, 0, false);

    public void SetBool(string name, bool value) => Playback?.Set(name, AnimatorParameterType.Bool, 0f, 0, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Playback?.Set(name, AnimatorParameterType.Trigger, 0f, 0, true);

    public void ResetTrigger(string name) => Playback?.Set(name, AnimatorParameterType.Trigger, 0f, 0, false);

    public int GetInteger(string name) => Playback?.GetInt(name) ?? 0;

    public float GetFloat(string name) => Playback?.GetFloat(name) ?? 0f;

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Playback?.GetBool(name) ?? false;

    public bool HasParameter(string name) => Playback?.Has(name) ?? false;

    /// <summary>The state playing (during a cross-fade, the state being faded in); null without a controller.</summary>
    public string? GetCurrentStateName() => Playback?.CurrentStateName;

    public bool IsInState(string stateName) => Playback?.IsInState(stateName) ?? false;

    /// <summary>Passes of the current state's clip played: 0.5 is half way through the first, 2.25 a quarter into the third.</summary>
    public float GetCurrentStateNormalizedTime() => Playback?.CurrentNormalizedTime ?? 0f;

    /// <summary>Jumps to a state at once, optionally part way in.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Playback?.Play(stateName, normalizedTime, 0f);

    /// <summary>Fades from whatever is playing into a state over the given seconds.</summary>
    public void CrossFade(string stateName, float seconds) => Playback?.Play(stateName, 0f, MathF.Max(0f, seconds));

    /// <summary>The rig part the controller maps to a humanoid bone, found under this object; null when unmapped or missing.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        if (controller == null || !controller.Bones.TryGetValue(bone, out var partName)) return null;
        bones ??= new Transform?[boneCount];
        var cached = bones[(int)bone];
        if (cached != null && !cached.IsDestroyed) return cached;
        return bones[(int)bone] = RigBinding.FindPart(Transform, partName);
    }

    /// <summary>Back to the graph's first state from its start, every parameter at its default, the rig as bound: a
    /// character reused for a new run of the game plays on as a new one would, with no clip or event of the last run.</summary>
    public void StartOver() => Playback?.Reset();

    /// <summary>Finds the rig parts again (after parts were added or renamed), takes their current pose as rest, and starts over.</summary>
    public void Rebind()
    {
        bones = null;
        if (Playback is not { } p) return;
        p.Bind(Transform);
        p.Reset();
    }

    private AnimatorPlayback? Playback
    {
        get
        {
            if (controller == null)
            {
                if (!reportedNoController)
                {
                    reportedNoController = true;
                    Log.Warning($"animator on '{(IsAttached ? GameObject.Name : "?")}' has no controller; its parameters and states do nothing");
                }
                return null;
            }
            var graph = controller.Compile();
            if (playback == null || !ReferenceEquals(playback.Graph, graph))
            {
                // the controller or one of its clips was edited: keep parameter values, bind the rig again
                var old = playback;
                old?.Restore();
                playback = new AnimatorPlayback(graph, this);
                if (old != null) playback.CarryParametersFrom(old);
            }
            return playback;
        }
    }

    /// <summary>One frame, called by the animation system.</summary>
    internal void Step()
    {
        if (controller == null) return;
        var p = Playback!;
        if (!p.IsBound) p.Bind(Transform);
        var clock = World.Clock;
        float dt = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime) * speed;
        p.Step(dt);
    }

    protected internal override void OnBecameLive()
    {
        if (restartWhenLive)
        {
            restartWhenLive = false;
            playback?.Reset();
        }
        AnimationSystem.For(World).Add(this);
    }

    protected internal override void OnStoppedBeingLive()
    {
        restartWhenLive = true;
        World.GetSystem<AnimationSystem>()?.Remove(this);
    }
}
