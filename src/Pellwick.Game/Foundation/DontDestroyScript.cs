namespace Pellwick.Game;

/// <summary>Single-instance marker of a scene object that outlives scene loads.</summary>
public class DontDestroyScript : SingeltonBase<DontDestroyScript>
{
}
