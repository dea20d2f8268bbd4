using Dicemoor.Engine;

namespace VelaX;

/// <summary>
/// The backend root object: survives scene changes, owns the request executor and keeps the
/// advertising identifier, asked once at its first frame.
/// </summary>
public sealed class VelaXManager : Component
{
    private sealed class State
    {
        public VelaXManager? Root;
        public Action? OnInit;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    private APIExecutionManager? m_apiExeManager;
    private string advertisingId = "";

    private static VelaXManager? instance
    {
        get => state.Value.Root is { IsDestroyed: false } r ? r : null;
        set => state.Value.Root = value;
    }

    /// <summary>Called when <see cref="Instance"/> creates the root; nothing sets it in the game.</summary>
    public static Action? OnVelaXManagerInit
    {
        get => state.Value.OnInit;
        set => state.Value.OnInit = value;
    }

    /// <summary>The root of the current host, created on first read; never null.</summary>
    public static VelaXManager Instance
    {
        get
        {
            var root = instance ?? FindObjectOfType<VelaXManager>();
            if (root != null) { instance = root; return root; }
            var go = new GameObject("VelaXManager");
            root = go.AddComponent<VelaXManager>();
            instance = root;
            go.Name = "VelaXManager";
            root.AssignAPIExecutionManager();
            OnVelaXManagerInit?.Invoke();
            return root;
        }
    }

    public static bool HasInstance => instance != null;

    public APIExecutionManager ApiExeManager
    {
        get
        {
            if (m_apiExeManager == null || m_apiExeManager.IsDestroyed) AssignAPIExecutionManager();
            return m_apiExeManager!;
        }
    }

    /// <summary>The advertising identifier; empty until the platform has answered.</summary>
    public static string AdvertisingId => instance?.advertisingId ?? "";

    public VelaXManager GetInstance() => this;

    public void AssignAPIExecutionManager()
    {
        var root = instance ?? this;
        m_apiExeManager = root.GetComponent<APIExecutionManager>() ?? root.GameObject.AddComponent<APIExecutionManager>();
    }

    /// <summary>Stores an identifier given by hand; empty input never replaces a known one.</summary>
    public void SetAdvertisingId(string? id)
    {
        if (!string.IsNullOrEmpty(id)) advertisingId = id;
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        AssignAPIExecutionManager();
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        var provider = Host.Services.TryGet<IAdvertisingIdProvider>() ?? NoAdvertisingId.Instance;
        provider.Request((id, tracking, error) =>
        {
            advertisingId = id ?? "";
            if (VelaXSetting.EnableLog)
                Log.Info("advertisingId " + advertisingId + " " + (tracking ? "True" : "False") + " " + error);
        });
    }

    private static EngineHost Host => EngineHost.Current;
}
