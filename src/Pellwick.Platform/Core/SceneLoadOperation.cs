namespace Pellwick.Platform;

/// <summary>A scene loading in the background. Its objects are built but held until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false, the scene stops at 0.9 progress and waits.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>0 to 0.9 while loading, 1 once active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal Scene? Staged;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
