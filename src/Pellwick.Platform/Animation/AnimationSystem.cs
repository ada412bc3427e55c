namespace Pellwick.Platform;

/// <summary>Steps every live animator once a frame, after routines and before audio and LateUpdate, so game code
/// sets parameters in Update and may adjust the posed rig in LateUpdate.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    /// <summary>After tweens (which may move whole objects) and before audio (which follows the posed objects).</summary>
    public const int SystemOrder = 200;

    private static readonly Action<Animator, AnimationSystem> step = static (a, _) => a.Step();

    private readonly World world;
    private readonly SteppedList<Animator> animators = new();

    private AnimationSystem(World world) => this.world = world;

    public int Order => SystemOrder;

    public int Count => animators.Count;

    /// <summary>The world's animation system, registered on first use.</summary>
    public static AnimationSystem For(World world)
    {
        var existing = world.GetSystem<AnimationSystem>();
        if (existing != null) return existing;
        var created = new AnimationSystem(world);
        world.AddSystem(created);
        return created;
    }

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public void FrameStep(float deltaSeconds) => animators.ForEach(step, this, world);
}
