namespace Pellwick.Game;

/// <summary>A component of the gameplay scene that changes lasting state in play (a parent, an active flag, a source
/// switched off, a timer, a routine) and puts that state back itself when the mission is rebuilt in place, so a
/// retry, a restart and Next find it as a fresh load leaves it. The rebuild calls every such component, active or
/// not, after the level copy is gone and before the mission is built again.</summary>
public interface IRebuiltInPlace
{
    void ResetForRebuild();
}
