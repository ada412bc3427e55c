namespace Pellwick.Platform;

/// <summary>The platform services of a world (analytics, ads, notifications, store, address opener),
/// looked up by interface. Hosts register local implementations; tests register recording doubles.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public bool TryGet<T>(out T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) { service = (T)s; return true; }
        service = null!;
        return false;
    }

    public T Get<T>() where T : class =>
        TryGet<T>(out var s) ? s : throw new InvalidOperationException($"no {typeof(T).Name} service is registered");

    public T? Find<T>() where T : class => TryGet<T>(out var s) ? s : null;

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));
}
