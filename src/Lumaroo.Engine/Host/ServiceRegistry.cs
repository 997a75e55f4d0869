namespace Lumaroo.Engine;

/// <summary>
/// The implementations chosen at start for each seam (the desktop's real ones, or a test's scripted
/// ones), looked up by interface type.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    public void Set<T>(T implementation) where T : class => services[typeof(T)] = implementation;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was registered with the host.");

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));
}
