namespace Dicemoor.Engine.Scenes;

/// <summary>
/// Scene builders by name and the loaded scenes. Loads and unloads queue and take effect at the end
/// of the frame: a single load destroys everything not kept, then builds the scene, wakes its objects
/// in creation order and raises one loaded notice.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? building;
    private Scene? active;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        DontDestroyScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Raised after a scene's objects are created and enabled.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public Scene DontDestroyScene { get; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public Scene? ActiveScene => active;
    public bool IsLoading => pending.Count > 0;
    /// <summary>Scenes loaded plus scenes unloaded so far: moves whenever the screens change.</summary>
    public int Changes { get; private set; }

    internal Scene? SceneForNewObjects => building ?? active;

    /// <summary>Registers the code that builds a scene's objects, as a scene file would.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded) if (s.Name == name) return s;
        return null;
    }

    public void SetActiveScene(Scene scene) => active = scene;

    /// <summary>Queues a load; it completes at the end of the current frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        var op = new SceneLoadOperation(name, mode, unload: false);
        pending.Add(op);
        return op;
    }

    public SceneLoadOperation UnloadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, unload: true);
        pending.Add(op);
        return op;
    }

    internal void ProcessPending()
    {
        // Only what was asked before this pass: a load asked while loading (from Awake, a loaded
        // notice or an awaiter) waits for the next frame, so a scene reloading itself cannot spin.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var op = pending[0];
            pending.RemoveAt(0);
            if (op.IsUnload) Unload(op.SceneName);
            else op.Scene = Load(op.SceneName, op.Mode);
            op.Complete();
        }
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var s in loaded.ToArray()) Unload(s.Name);
        var scene = new Scene(name);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || active == null) active = scene;
        var objects = host.Objects;
        building = scene;
        objects.SuspendAwake();
        try { builders[name](scene); }
        finally
        {
            building = null;
            objects.ResumeAwake();
        }
        scene.IsLoaded = true;
        Changes++;
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return;
        host.Objects.DestroyScene(scene);
        loaded.Remove(scene);
        scene.IsLoaded = false;
        Changes++;
        if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }
}
