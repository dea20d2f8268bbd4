using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// One load per reference key for assets of class T, however many ask at once; loaded assets are
/// remembered for the run. Objects made from an asset release it when the last of them is destroyed.
/// One cache per class and host.
/// </summary>
public class AssetManager<T> where T : class
{
    private static readonly HostLocal<AssetManager<T>> instance = new(() => new AssetManager<T>());

    private readonly Dictionary<AssetReference, Pending<object>> loadingAssets = new();
    private readonly Dictionary<AssetReference, object> loadedAssets = new();
    private readonly Dictionary<AssetReference, List<T>> instantiatedObjects = new();

    public static AssetManager<T> Instance => instance.Value;

    internal bool IsLoading(AssetReference key) => loadingAssets.ContainsKey(key);
    internal int InstanceCount(AssetReference key) => instantiatedObjects.TryGetValue(key, out var l) ? l.Count : -1;

    /// <summary>Completes with the asset of the key; a failed load fails the result and stays pending for later requests.</summary>
    public static Pending<TAsset> Get<TAsset>(AssetReference key) where TAsset : class => Instance.GetAsset<TAsset>(key);

    public static Pending<T> Get(AssetReference key) => Instance.GetAsset<T>(key);

    private Pending<TAsset> GetAsset<TAsset>(AssetReference key) where TAsset : class
    {
        if (loadedAssets.TryGetValue(key, out var done)) return Cast<TAsset>(Pending<object>.FromResult(done));
        if (!loadingAssets.TryGetValue(key, out var load))
        {
            load = new Pending<object>();
            loadingAssets[key] = load;
            var started = AssetSystem.Current.LoadAssetAsync<object>(key);
            var shared = load;
            started.OnCompleted(p =>
            {
                if (p.Failed) { shared.Fail(p.Error!); return; }
                loadingAssets.Remove(key);
                loadedAssets[key] = p.Result!;
                shared.Complete(p.Result!);
            });
        }
        return Cast<TAsset>(load);
    }

    /// <summary>Completes with the T component of a new object made from the asset under the parent (null when it has none).</summary>
    public static Pending<T?> InstantiateAsync(AssetReference key, Transform? parent) => Instance.Instantiate(key, parent);

    private Pending<T?> Instantiate(AssetReference key, Transform? parent)
    {
        var result = new Pending<T?>();
        GetAsset<Prefab>(key).OnCompleted(asset =>
        {
            if (asset.Failed) { result.Fail(asset.Error!); return; }
            AssetSystem.Current.InstantiateAsync(asset.Result!, parent).OnCompleted(made =>
            {
                var go = made.Result!;
                if (!instantiatedObjects.TryGetValue(key, out var list)) instantiatedObjects[key] = list = new List<T>();
                var component = go.GetComponent<T>();
                if (component != null) list.Add(component);
                var release = go.AddComponent<ReleaseAssetInstance<T>>();
                release.MyComponent = component;
                release.MyReference = key;
                release.DestroyedEvent += ReleaseInstance;
                result.Complete(component);
            });
        });
        return result;
    }

    private void ReleaseInstance(AssetReference key, T? component)
    {
        if (!instantiatedObjects.TryGetValue(key, out var list)) return;
        if (component != null) list.Remove(component);
        if (list.Count > 0) return;
        AssetSystem.Current.Release(key);
        instantiatedObjects.Remove(key);
    }

    /// <summary>Releases every loaded handle; the loaded assets stay recorded.</summary>
    public static void UnloadAll()
    {
        foreach (var key in Instance.loadedAssets.Keys) AssetSystem.Current.Release(key);
    }

    private static Pending<TAsset> Cast<TAsset>(Pending<object> source) where TAsset : class
    {
        var typed = new Pending<TAsset>();
        source.OnCompleted(p =>
        {
            if (p.Failed) typed.Fail(p.Error!);
            else if (p.Result is TAsset a) typed.Complete(a);
            else typed.Fail(new InvalidCastException("Asset is not a " + typeof(TAsset).Name));
        });
        return typed;
    }
}
