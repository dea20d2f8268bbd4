using Dicemoor.Engine;

/// <summary>
/// The host's on-demand asset loading by reference key. Assets are registered as factories (made by
/// code); a load completes on the next frame on the main loop. Released handles are counted, so the
/// game can see what it still holds.
/// </summary>
public sealed class AssetSystem
{
    private readonly Dictionary<string, Func<object>> factories = new();
    private readonly Dictionary<string, int> held = new();

    /// <summary>The current host's asset system, made on first use.</summary>
    public static AssetSystem Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var found = services.TryGet<AssetSystem>();
            if (found == null) { found = new AssetSystem(); services.Set(found); }
            return found;
        }
    }

    /// <summary>Loads started so far, per key (the cache must start one per key).</summary>
    public int LoadCount(string key) => loads.TryGetValue(key, out var n) ? n : 0;
    private readonly Dictionary<string, int> loads = new();

    public int HeldCount(string key) => held.TryGetValue(key, out var n) ? n : 0;

    public void Register(string key, Func<object> factory) => factories[key] = factory;

    /// <summary>Starts a load; it completes (or fails for an unknown key or wrong type) on a later frame.</summary>
    public Pending<T> LoadAssetAsync<T>(AssetReference key) where T : class
    {
        var pending = new Pending<T>();
        loads[key.Key] = LoadCount(key.Key) + 1;
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            if (!factories.TryGetValue(key.Key, out var make)) { pending.Fail(new KeyNotFoundException("No asset with key " + key.Key)); return; }
            if (make() is not T asset) { pending.Fail(new InvalidCastException("Asset " + key.Key + " is not a " + typeof(T).Name)); return; }
            held[key.Key] = HeldCount(key.Key) + 1;
            pending.Complete(asset);
        }, 0f);
        return pending;
    }

    /// <summary>Makes a scene object from a loaded template under the parent, on a later frame.</summary>
    public Pending<GameObject> InstantiateAsync(Prefab template, Transform? parent)
    {
        var pending = new Pending<GameObject>();
        EngineHost.Current.Invokes.ScheduleUnscaled(() => pending.Complete(EngineObject.Instantiate(template, parent)), 0f);
        return pending;
    }

    public void Release(AssetReference key)
    {
        if (HeldCount(key.Key) > 0) held[key.Key] = HeldCount(key.Key) - 1;
    }
}
