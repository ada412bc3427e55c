namespace Pellwick.Platform;

/// <summary>Runs every frame after routines and before LateUpdate (tweens, animation, audio).</summary>
public interface IFrameSystem : IOrderedSystem
{
    /// <summary>Called with the scaled frame delta; systems that run in real time read the clock.</summary>
    void FrameStep(float deltaSeconds);
}
