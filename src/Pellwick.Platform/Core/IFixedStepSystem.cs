namespace Pellwick.Platform;

/// <summary>Runs every fixed step after FixedUpdate (physics, triggers).</summary>
public interface IFixedStepSystem : IOrderedSystem
{
    void FixedStep(float fixedDeltaSeconds);
}
