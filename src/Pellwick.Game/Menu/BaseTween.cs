namespace Pellwick.Game;

/// <summary>Empty base of the UI transition components.</summary>
public class BaseTween : GameBehaviour
{
    /// <summary>Plays of a transition tween: once without looping, otherwise for as long as it lives.</summary>
    internal static int LoopCountFor(LoopType type) => type == LoopType.None ? 1 : -1;
}
