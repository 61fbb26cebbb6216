namespace Roulette.Engine;

/// <summary>The platform services a host provides (preferences, files, texts, adverts, ...), by interface type.</summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"Service {typeof(T).Name} is not provided by this host.");

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Whether a service is registered as <paramref name="type"/>.</summary>
    public bool Has(Type type) => _services.ContainsKey(type);

    /// <summary>Removes the service registered as <typeparamref name="T"/> if it is still this one.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service))
        {
            _services.Remove(typeof(T));
        }
    }
}
