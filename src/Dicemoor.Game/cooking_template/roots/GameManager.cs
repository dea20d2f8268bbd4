using System.Collections;
using Dicemoor.Engine;
using V.Core;
using V.Tessarin.Example;

namespace V.Example;

/// <summary>The template's example app root: its own save, the menu scene of its table, and quick games.</summary>
public class GameManager : AppRootBase<SaveFile, SaveHeader>
{
    public TutorialSystem? tutorialSystem;
    protected V.Core.AnalyticsManager? analyticsManager;
    /// <summary>Set at design time: go into a quick game as soon as the menu is first open.</summary>
    public bool quickGameOnStart;
    /// <summary>The popups the menu can open (the example's settings); kept with the root.</summary>
    public PopupSystem? popups;
    /// <summary>Pays the bundles the menu's daily rewards announce; loaded with the root.</summary>
    public RewardDistributerBase? rewardDistributer;

    /// <summary>The example's scene table: the screen as main menu, the world with the screen on top as match.</summary>
    public static ScenesLink SceneTable()
    {
        var table = new ScenesLink();
        table.scenes.Add(new ScenesLink.Scene { sceneType = SceneType.MainMenu, scene = new SceneReference(CookingScenes.Interface) });
        table.scenes.Add(new ScenesLink.Scene
        {
            sceneType = SceneType.Match,
            scene = new SceneReference(CookingScenes.World),
            uiScenes = new[] { new SceneReference(CookingScenes.Interface) },
        });
        return table;
    }

    protected override void Awake()
    {
        base.Awake();
        analyticsManager = new V.Core.AnalyticsManager();
        analyticsManager.AddPlatform(new AnalyticsPlatform_Mobile());
        analyticsManager.Init();
    }

    /// <summary>Not the Ludo app's "default.sav": both may share one data folder.</summary>
    protected override string SaveFileName => "template.sav";

    protected override SaveFile GenerateNewSave() => new();

    protected override void OnEnable()
    {
        popups?.OnEnable();
        rewardDistributer?.OnEnable();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<QuickGame_Event>(StartQuickGame);
        popups?.OnDisable();
        rewardDistributer?.OnDisable();
    }

    // A save that was never filled gets the example's guest profile and purse, stored once the timers run.
    private bool freshProfile;

    protected override void PrepareSave(SaveFile save)
    {
        freshProfile = StartingProfile.IsUnfilled(save.profile);
        if (freshProfile) save.profile = StartingProfile.Make();
    }

    protected override void OnTimersStarted()
    {
        if (freshProfile) SaveAll();
    }

    protected override IEnumerator LoadScenes()
    {
        Log.Info("[GameManager] Loading scenes...");
        yield return StartCoroutine(LoadScene(scenes?.GetScene(SceneType.MainMenu), null));
        loading?.SetProgress(1f);
        Log.Info("[GameManager] Done loading scenes.");
        while (loading != null && loading.Percentage < 0.99f) yield return null;
        if (loading != null) yield return StartCoroutine(loading.FadeOut());
        LoadedMainMenu();
        tutorialSystem?.Play(saveFile!.tutorialData, 0);
        if (quickGameOnStart) EventManager.Raise(new QuickGame_Event());
    }

    /// <summary>Leaves a match for the menu scene of the table (the result screen's button).</summary>
    public void BackToMainMenu() => StartCoroutine(LoadScene(scenes?.GetScene(SceneType.MainMenu), LoadedMainMenu));

    public virtual void LoadedMainMenu()
    {
        Log.Info("[GameManager] Started main scene...");
        LinkMainMenuUI();
        EventManager.RemoveListener<QuickGame_Event>(StartQuickGame);
        EventManager.AddListener<QuickGame_Event>(StartQuickGame);
    }

    public virtual void LinkMainMenuUI() { }

    public virtual void StartQuickGame(QuickGame_Event e)
    {
        EventManager.Raise(new V.PVP.SearchForOpponent_Event(true));
        StartCoroutine(LoadScene(scenes?.GetScene(SceneType.Match), StartedQuickGame));
    }

    public virtual void StartedQuickGame() => Log.Info("[GameManager] Start quick match");

    protected override IEnumerator OnFocus(bool hasFocus)
    {
        yield return StartCoroutine(base.OnFocus(hasFocus));
        EventManager.Raise(new Events.AppFocus(hasFocus));
        if (stopwatch == null) yield break;
        if (!hasFocus)
        {
            stopwatch.Start();
            SaveAll();
            yield break;
        }
        while (!stopwatch.IsInitialized) yield return null;
        Timers.AdvanceTime(stopwatch.GetTime());
    }

    protected override void OnApplicationQuit()
    {
        stopwatch?.Start();
        base.OnApplicationQuit();
    }
}
