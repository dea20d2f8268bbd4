/*
 * Stores services in a dictionary keyed by the type argument of the call, so a service is found
 * only under the exact type it was set with, not under its base types or interfaces.
 */
namespace Dicemoor.Engine;

/// <summary>Typed services a host offers (settings, random, clock, audio...). One instance per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>
    /// A second Set for the same T replaces the first.
    /// </summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s
            : throw new InvalidOperationException($"No {typeof(T).Name} service on this host.");

    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));

    internal IEnumerable<object> All => services.Values;
}
