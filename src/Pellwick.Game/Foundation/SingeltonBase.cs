namespace Pellwick.Game;

/// <summary>Base of the long-lived managers: one instance per derived type, found in the loaded scenes or made on demand.
/// Derived types that override <see cref="Awake"/> call the base first.</summary>
public abstract class SingeltonBase<T> : GameBehaviour
    where T : SingeltonBase<T>, new()
{
    /// <summary>The registered instance of <typeparamref name="T"/>, if any.</summary>
    protected internal static T? _instance;

    /// <summary>The registered instance; found in the loaded scenes or made on a hidden, unsaved object when there is none.</summary>
    public static T Instance
    {
        get
        {
            // A destroyed instance (its scene went away) counts as none.
            if (_instance is { IsDestroyed: true }) _instance = null;
            _instance ??= World.Current.FindObjectOfType<T>(includeInactive: true);
            if (_instance == null)
            {
                var holder = new GameObject(typeof(T).Name) { HideAndDontSave = true };
                _instance = holder.AddComponent<T>();
            }
            return _instance;
        }
    }

    /// <summary>Registers the first instance; a later one leaves it in place and stays alive itself.</summary>
    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = (T)this;
    }
}
