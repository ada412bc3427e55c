namespace Pellwick.Game;

/// <summary>Base of the long-lived managers: one instance per derived type, found in the loaded scenes or made on demand.</summary>
public abstract class SingeltonBase<T> : GameBehaviour
    where T : SingeltonBase<T>, new()
{
    /// <summary>The registered instance of <typeparamref name="T"/>, if any.</summary>
    protected internal static T? _instance;

    /// <summary>The registered instance; found in the loaded scenes or made on a hidden, unsaved object when there is none.</summary>
    public static T Instance => throw new NotImplementedException();
}
