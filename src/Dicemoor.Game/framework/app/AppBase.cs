using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;

namespace V.Core;

/// <summary>
/// The framework's root component: opens the save file, asks for consent, shows the loading screen,
/// runs the start-up chain step by step, loads scenes with their interface scenes, and saves when
/// the app loses focus or quits. T is the save record type, U its header.
/// </summary>
public abstract class AppBase<T, U> : Component where T : SaveFile<U> where U : SaveFileHeader, new()
{
    protected SaveSystem<T, U>? saveSystem;
    protected ICloudSaves<T, U>? saveSystemCloud;
    protected IPlatform? loginPlatform;
    protected bool finishedLoadingScenes;
    private GdprPanel? gdprPanel;
    protected LoadingCanvas? loading;
    protected SoundsMaster? soundsMaster;
    protected ScenesLink? scenes;
    protected SceneReference? currentScene;
    protected AssetReference? currentSceneKey;
    private ISerializer? serializer;
    private ICompressor? saveFileCompressor;
    private bool saveFinished, syncSuccess;

    public T? saveFile => saveSystem?.LoadedSave;

    public bool FinishedLoadingScenes => finishedLoadingScenes;

    /// <summary>Scene wiring, as the scene file would set it.</summary>
    public void Bind(GdprPanel? consent, LoadingCanvas? loadingCanvas, SoundsMaster? sounds, ScenesLink? sceneTable)
    {
        gdprPanel = consent;
        loading = loadingCanvas;
        soundsMaster = sounds;
        scenes = sceneTable;
    }

    /// <summary>The save file of this root; another app sharing the data folder names its own.</summary>
    protected virtual string SaveFileName => "default.sav";

    /// <summary>The creation step: keeps the root, opens its save file and makes a new save when none is valid.</summary>
    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        serializer ??= new JsonTextSerializer();
        saveFileCompressor ??= new NullCompressor();
        saveSystem = new LocalSaveSystem<T, U>(serializer, saveFileCompressor, SaveFileName);
        if (!saveSystem.HasValidSave) saveSystem.LoadedSave = GenerateNewSave();
    }

    protected abstract T GenerateNewSave();

    protected override void Start()
    {
        // Without a player to answer, the start-up goes on unconsented: nothing is reported.
        if (gdprPanel != null) gdprPanel.GetGDPRConsent(AfterConsent, () => StartCoroutine(LoadingAfterGdpr()));
        else AfterConsent();
    }

    private void AfterConsent()
    {
        OnConsentGiven();
        StartCoroutine(LoadingAfterGdpr());
    }

    /// <summary>Runs once consent is known, before the start-up chain; nothing is reported before it.</summary>
    protected virtual void OnConsentGiven() { }

    public IEnumerator LoadingAfterGdpr()
    {
        if (loading != null) yield return StartCoroutine(loading.FadeIn());
        loading?.SetProgress(0.05f);
        yield return StartCoroutine(Login());
        yield return StartCoroutine(SyncSaves());
        yield return StartCoroutine(InitBaseSystems());
        loading?.SetProgress(0.1f);
        yield return StartCoroutine(LoadData());
        yield return StartCoroutine(LoadScenes());
        finishedLoadingScenes = true;
    }

    public IEnumerator Login()
    {
        bool finished = false;
        loginPlatform = new LocalPlatform();
        while (!finished)
        {
            bool requesting = true;
            loginPlatform.Authenticate(_ => { finished = true; requesting = false; });
            while (requesting) yield return null;
            yield return new WaitForSeconds(0.25f);
        }
        yield return null;
    }

    public IEnumerator SyncSaves()
    {
        saveSystemCloud = new NullCloudSaves<T, U>();
        saveFinished = false;
        syncSuccess = false;
        new CloudSaveSync<T, U>(saveSystem!, saveSystemCloud).Sync(ok => { syncSuccess = ok; saveFinished = true; });
        while (!saveFinished) yield return null;
    }

    protected virtual IEnumerator InitBaseSystems()
    {
        UserPrefs.Init(saveFile);
        Localisation.Init();
        HighNumbersTranslator.Init();
        yield return null;
    }

    protected abstract IEnumerator LoadData();

    protected abstract IEnumerator LoadScenes();

    /// <summary>
    /// Loads the scene alone, then its interface scenes on top, then calls back. Apart, each scene is built in a
    /// frame of its own (for the loading screen: the host steps a long frame as a shorter one, so one frame
    /// building them all would cost the loading screen's waits real time).
    /// </summary>
    public IEnumerator LoadScene(SceneReference? scene, Action? onDone, bool apart = false)
    {
        if (scene == null) yield break;
        var sceneManager = EngineHost.Current.Scenes;
        var main = sceneManager.LoadSceneAsync(scene.SceneName, LoadSceneMode.Single);
        var ui = scenes?.GetUIScenes(scene) ?? Array.Empty<SceneReference>();
        MyConsole.Log = " Load Scene Name >>>>>  " + scene.SceneName;
        if (apart)
            foreach (var s in ui)
            {
                while (!main.IsDone) yield return null;
                var alone = sceneManager.LoadSceneAsync(s.SceneName, LoadSceneMode.Additive);
                while (!alone.IsDone) yield return null;
            }
        List<SceneLoadOperation> uiLoads = apart ? [] : ui.Select(s => sceneManager.LoadSceneAsync(s.SceneName, LoadSceneMode.Additive)).ToList();
        while (!main.IsDone) yield return null;
        currentScene = scene;
        foreach (var op in uiLoads) while (!op.IsDone) yield return null;
        onDone?.Invoke();
    }

    /// <summary>Loads by reference key are not used: it only calls back.</summary>
    public IEnumerator LoadScene(AssetReference? key, Action? onDone)
    {
        if (key != null && onDone != null) onDone();
        yield break;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (GameObject.ActiveInHierarchy) StartCoroutine(OnFocus(hasFocus));
    }

    protected virtual IEnumerator OnFocus(bool hasFocus)
    {
        if (finishedLoadingScenes) yield return null;
    }

    protected override void OnApplicationQuit() => SaveAll();

    /// <summary>Saves locally, then hands the record to the cloud store when one is installed.</summary>
    protected void SaveAll()
    {
        saveSystem?.Save();
        if (saveSystemCloud != null && saveFile != null) saveSystemCloud.Save(saveFile, null);
    }
}
