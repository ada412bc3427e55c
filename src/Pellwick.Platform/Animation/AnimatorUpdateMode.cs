namespace Pellwick.Platform;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: slows with the time scale and stops at 0.</summary>
    Normal,
    /// <summary>Real time: keeps playing while the game is slowed or frozen (menus, pause screens).</summary>
    UnscaledTime,
}
