using Dicemoor.Engine;

namespace V.Core;

/// <summary>Finds scene services by class on first request and caches them, looking again once a cached one is destroyed.</summary>
public sealed class ServiceLocator : Singleton<ServiceLocator>
{
    public const string ObjectName = "ServiceLocator";

    private Dictionary<Type, Component> serviceRefrences = new();

    /// <summary>
    /// The locator of the start-up scene: made there when none is alive yet (a game started from the
    /// start-up scene, or a match scene that is itself the first scene, as the simulator runs it).
    /// </summary>
    public static ServiceLocator Ensure() => instance ?? new GameObject(ObjectName).AddComponent<ServiceLocator>();

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        SingletonBuilder(this);
        serviceRefrences = new Dictionary<Type, Component>();
    }

    /// <summary>The first active component of class T in the loaded scenes, or null.</summary>
    public T? GetService<T>() where T : Component
    {
        if (serviceRefrences.TryGetValue(typeof(T), out var cached))
        {
            if (!cached.IsDestroyed) return (T)cached;
            serviceRefrences.Remove(typeof(T));
        }
        var found = FindObjectOfType<T>();
        if (found != null) serviceRefrences[typeof(T)] = found;
        return found;
    }
}
