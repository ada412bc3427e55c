using System.Collections;

namespace Pellwick.Game;

/// <summary>Freezes the game once the panel that carries it has scaled in.</summary>
public class CPTimeSet : GameBehaviour
{
    /// <summary>The panel that scales in.</summary>
    public Transform cp = null!;

    /// <summary>Waits 0.7 s and until the panel has grown to 0.9 of its size, then pauses the game.</summary>
    public IEnumerator StopTimeScale() => throw new NotImplementedException();
}
