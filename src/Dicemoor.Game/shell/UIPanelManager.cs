using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using V.Core;

/// <summary>
/// The app-wide panel manager: one ordered list of the panels of all loaded scenes (later is nearer
/// the top), the top panel, popups spawned by panel class, toasts, the back key, and the shared data
/// assets others read through it. Made on first use on a persistent object of its own.
/// </summary>
public partial class UIPanelManager : Component, IClockFree
{
    private sealed class Slot { public UIPanelManager? Value; public bool QuitSent, DisableSent; }

    private static readonly HostLocal<Slot> slot = new(() => new Slot());

    public static UIPanelManager? s_instance => slot.Value.Value is { IsDestroyed: false } m ? m : null;

    /// <summary>The single manager, created on first request.</summary>
    public static UIPanelManager Instance
    {
        get
        {
            var m = s_instance;
            if (m != null) return m;
            var go = new GameObject("UIPanelManager");
            DontDestroyOnLoad(go);
            return go.AddComponent<UIPanelManager>();
        }
    }

    public static UIPanelManager GetInstance() => Instance;

    // Shared data assets handed over by the lobby's AddonManager.
    public PopUpAsset? PopUps;
    public PegSO PegSO = new();
    public InGameSoundFX InGameSoundFX = new();
    public InGameMatchData? InGameMatchData;

    public readonly List<UIPanel> Panels = new();
    public readonly List<UIPanel> VisiblePanels = new();
    public UIPanel? TopPanel;
    public Scene? currentLoadedScene;
    public bool IsAnimationPlaying;
    /// <summary>Unscaled seconds of the last close by the back key or by destroying spawned popups.</summary>
    public float CloseTime;
    public bool goDirectlyToLudo;
    public bool goDirectlyToSpin;
    public string CurrentScreen = "Splash";
    public string PreviousScreen = "Splash";
    /// <summary>Run, in order, at the end of every top-panel computation.</summary>
    public readonly List<Action> TopPanelSearch = new();

    private readonly List<UIPanel> found = new();
    private Action? topPanelAssign;
    private bool subscribed, sceneHooks;

    protected override void Awake()
    {
        slot.Value.Value = this;
        topPanelAssign = TopPanelAssign;
        // Heard from creation on: the lobby that makes the manager is itself still loading.
        EngineHost.Current.Scenes.SceneLoaded += OnSceneLoaded;
        EngineHost.Current.Scenes.SceneUnloaded += OnSceneUnloaded;
        sceneHooks = true;
        InitialSpawn();
    }

    protected override void OnEnable()
    {
        if (!subscribed)
        {
            EventManager.AddListener<GamePopup>(OnGamePopup);
            EventManager.AddListener<SettingEvent>(SettingClick);
            EventManager.AddListener<BackKeyAnimationDetect>(OnBackKeyAnimation);
            subscribed = true;
        }
        var active = EngineHost.Current.Scenes.ActiveScene;
        if (active == null) return;
        currentLoadedScene ??= active;
        Scan(active);
    }

    protected override void Start()
    {
        // Made here so that connectivity is watched from the first lobby on.
        _ = EngineHost.Current.Services.TryGet<IReachability>();
    }

    // The end of the app is reported once per run, even if a late caller made a fresh manager during shutdown.
    protected override void OnDisable()
    {
        if (!slot.Value.QuitSent || slot.Value.DisableSent) return;
        slot.Value.DisableSent = true;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.APP_KILL, CurrentScreen, "", false);
    }

    protected override void OnApplicationQuit()
    {
        if (slot.Value.QuitSent) return;
        slot.Value.QuitSent = true;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.APP_KILL, CurrentScreen, "", true);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventManager.RemoveListener<GamePopup>(OnGamePopup);
            EventManager.RemoveListener<SettingEvent>(SettingClick);
            EventManager.RemoveListener<BackKeyAnimationDetect>(OnBackKeyAnimation);
            subscribed = false;
        }
        if (sceneHooks)
        {
            EngineHost.Current.Scenes.SceneLoaded -= OnSceneLoaded;
            EngineHost.Current.Scenes.SceneUnloaded -= OnSceneUnloaded;
        }
        if (slot.Value.Value == this) slot.Value.Value = null;
    }


    protected override void Update()
    {
        if (Input.GetPointerButton(0))
        {
            TopPanelAssign();
            Invoke(topPanelAssign!, 0.2f);
        }
        if (Input.GetKeyDown(Key.Escape) && ShellGates.TutorialComplete) HandleBackKey();
    }

    private void OnBackKeyAnimation(BackKeyAnimationDetect e) => IsAnimationPlaying = e.IsAnimation;

    private void OnSceneUnloaded(Scene scene) { }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        currentLoadedScene = scene;
        Scan(scene);
        TopPanelAssign();
        string lower = scene.Name.ToLowerInvariant();
        if (lower.Contains("splash") || lower.Contains("main")) return;
        EngineHost.Current.Invokes.ScheduleUnscaled(AfterMeta, 0.1f);
    }

    private void AfterMeta()
    {
        if (IsDestroyed) return;
        try { HideHammerHint(); }
        catch (Exception e) { MyConsole.Log = e.Message; }
        TopPanelAssign();
    }

    /// <summary>Appends the panels below each root of the scene (roots themselves excluded), depth first.</summary>
    public void Scan(Scene scene)
    {
        try
        {
            foreach (var root in scene.GetRootGameObjects())
                foreach (var child in root.Transform.Children) Visit(child);
        }
        catch (Exception e) { MyConsole.Log = e.Message; }
        Panels.RemoveAll(p => p.IsDestroyed);
    }

    private void Visit(Transform t)
    {
        var panel = t.GameObject.GetComponent<UIPanel>();
        if (panel != null && !Panels.Contains(panel)) Panels.Add(panel);
        foreach (var child in t.Children) Visit(child);
    }

    /// <summary>Recomputes the visible panels and the top panel.</summary>
    public void TopPanelAssign()
    {
        Panels.RemoveAll(p => p.IsDestroyed);
        try
        {
            found.Clear();
            found.AddRange(FindObjectsOfType<UIPanel>());
            foreach (var p in found)
                if (!Panels.Contains(p)) Panels.Add(p);
        }
        catch (Exception e) { MyConsole.Log = e.Message; }
        VisiblePanels.Clear();
        foreach (var p in Panels)
            if (p.IsShowing) VisiblePanels.Add(p);
        if (VisiblePanels.Count > 0) TopPanel = VisiblePanels[^1];
        if (TopPanel is { IsDestroyed: false } top && top.GameObject.Name.Contains("Lobby", StringComparison.Ordinal))
            EnableTopBarButtons();
        foreach (var callback in TopPanelSearch.ToArray()) callback();
    }

    /// <summary>When the name differs from the current one, the current becomes the previous.</summary>
    public void OpenCurrentScreen(string name)
    {
        if (name == CurrentScreen) return;
        PreviousScreen = CurrentScreen;
        CurrentScreen = name;
    }

    public float UnscaledNow => (float)Time.RealtimeSinceStartup;
}
