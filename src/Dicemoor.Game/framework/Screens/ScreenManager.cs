using Dicemoor.Engine;
using Dicemoor.Engine.Input;

/// <summary>
/// Back-stack navigator over named <see cref="UIBase"/> screens: one full screen and at most one popup
/// shown at a time, with queues of where the back key leads. A plain object: its owner calls
/// <see cref="Update"/> each frame for the back key.
/// </summary>
public partial class ScreenManager
{
    public enum UIScreens
    {
        NONE = 0, BingoScreen = 1, RaidScreen = 2, AttackScreen = 3, ShopScreen = 4, TransitionScreen = 5,
        HamburgerScreen = 6, VillageScreen = 7, WorldMapScreen = 8, RevangeScreen = 9, DailyChallengeScreen = 10,
        VillageNewsScreen = 11,
    }

    private readonly Dictionary<UIScreens, GameObject> screenDict = new();
    private readonly Stack<UIScreens> activeDisplayedScreens = new();
    private readonly Stack<UIScreens> queuedScreens = new();
    private readonly Stack<UIScreens> queuedPopupScreens = new();
    private UIScreens lastFullScreen = UIScreens.NONE;
    private UIScreens lastPopupScreen = UIScreens.NONE;
    private UIScreens activeUIScreen = UIScreens.NONE;

    public ScreenManager? instance;
    public Transform? loadingPanel;

    public UIScreens GetlastFullScreen => lastFullScreen;
    public UIScreens getlastPopupScreen => lastPopupScreen;
    public UIScreens ActiveUIScreen => activeUIScreen;

    /// <summary>Registers every screen under every object tagged "Canvas", inactive ones included.</summary>
    public void FindAllScreens()
    {
        foreach (var go in EngineHost.Current.Objects.All.ToArray())
            if (!go.IsDestroyed && go.Tag == "Canvas") FindAllScreensInObject(go);
    }

    public void FindAllScreensInObject(GameObject obj)
    {
        foreach (var screen in obj.GetComponentsInChildren<UIBase>(includeInactive: true))
            AddScreen(screen.thisScreen, screen.GameObject);
    }

    public void AddScreen(UIScreens screen, GameObject obj) => screenDict[screen] = obj;

    public GameObject GetScreenObject(UIScreens screen) => screenDict[screen];

    public T? GetComponent<T>(UIScreens screen) where T : class => screenDict[screen].GetComponent<T>();

    public void HideAllScreens()
    {
        foreach (var go in screenDict.Values) go.SetActive(false);
    }

    /// <summary>Shows a screen, then hands it the parameters.</summary>
    public void ShowUIScreen(UIScreens screen, object[] parameters)
    {
        ShowUIScreen(screen, false, false);
        if (screenDict.TryGetValue(screen, out var go)) go.GetComponent<UIBase>()?.SetParameters(parameters);
    }

    /// <summary>The back key: the active screen decides where it leads.</summary>
    public void BackButtonHandler()
    {
        if (screenDict.TryGetValue(activeUIScreen, out var go)) go.GetComponent<UIBase>()?.GoBack();
    }

    /// <summary>Per-frame step, run by the owner.</summary>
    public void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) BackButtonHandler();
    }
}
