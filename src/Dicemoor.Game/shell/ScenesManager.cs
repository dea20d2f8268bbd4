using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;
using V.Core;

/// <summary>
/// Moves between lobby and map: covers the screen with clouds, stops the music, loads the scene and
/// its companion, starts that scene's music and uncovers. One change at a time: a request made while a
/// change or any scene load runs is dropped.
/// </summary>
public partial class ScenesManager : Component
{
    public const float CoverSeconds = 1f;

    private static readonly string[] AllMusic = ["Music_City", "Music_Menu", "Music_Ludo", "SpinWheelMusic", "RaidScreenMusic"];

    private static readonly HostLocal<HostSlot<ScenesManager>> slot = new(() => new HostSlot<ScenesManager>());

    public static ScenesManager? instance => slot.Value.Value is { IsDestroyed: false } s ? s : null;

    /// <summary>The cloud cover's animator, with the triggers "close" and "open".</summary>
    public Animator? cloudAnimator;
    public bool sceneLoadComplete;

    /// <summary>Makes the one scene changer with its cloud cover on a persistent object.</summary>
    public static ScenesManager Create()
    {
        if (instance != null) return instance;
        var go = new GameObject("ScenesManager");
        var manager = go.AddComponent<ScenesManager>();
        manager.cloudAnimator = CloudCover.Build(go);
        // Sound state reaches the mixer here, before the first music starts.
        go.AddComponent<SoundSettings>();
        go.AddComponent<SoundPopup>();
        return manager;
    }

    protected override void Awake()
    {
        slot.Value.Value = this;
        DontDestroyOnLoad(GameObject);
        EventManager.AddListener<LoadSceneEvent>(LoadScene);
        EngineHost.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveListener<LoadSceneEvent>(LoadScene);
        EngineHost.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        if (slot.Value.Value == this) slot.Value.Value = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => sceneLoadComplete = true;

    /// <summary>Starts a change unless one runs or the engine is still loading a scene.</summary>
    public void LoadScene(LoadSceneEvent e)
    {
        if (!sceneLoadComplete || EngineHost.Current.Scenes.IsLoading) return;
        sceneLoadComplete = false;
        StartCoroutine(Change(e));
    }

    private IEnumerator Change(LoadSceneEvent e)
    {
        cloudAnimator?.SetTrigger("close");
        yield return new WaitForSeconds(CoverSeconds);
        if (e.sceneName == SceneName.None)
        {
            yield return new WaitForSeconds(CoverSeconds);
            sceneLoadComplete = true;
            cloudAnimator?.SetTrigger("open");
            yield break;
        }
        foreach (var id in AllMusic) EventManager.Raise(StopSoundEvent.Music(id));
        EngineHost.Current.Scenes.LoadSceneAsync(GlobalConstants.GetStringValue(e.sceneName)!, LoadSceneMode.Single);
        if (e.sceneName == SceneName.Match) EngineHost.Current.Scenes.LoadSceneAsync("Match-UI", LoadSceneMode.Additive);
        else if (e.sceneName == SceneName.MainUI) EngineHost.Current.Scenes.LoadSceneAsync("Main", LoadSceneMode.Additive);
        yield return new WaitUntil(() => sceneLoadComplete);
        string? music = e.sceneName switch
        {
            SceneName.Match or SceneName.MatchUI => "Music_Ludo",
            SceneName.Map => string.IsNullOrEmpty(e.specialMusic) ? "Music_City" : e.specialMusic,
            SceneName.Main or SceneName.MainUI => "Music_Menu",
            _ => null,
        };
        if (music != null) EventManager.Raise(PlaySoundEvent.Music(music));
        cloudAnimator?.SetTrigger("open");
    }

    /// <summary>The spin screen opens (true) or closes (false): swap its music with the lobby's.</summary>
    public void ToggleSpinScreen(bool IsLoadingSpin)
    {
        if (IsLoadingSpin)
        {
            EventManager.Raise(StopSoundEvent.Music("Music_City"));
            EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
            EventManager.Raise(PlaySoundEvent.Music("SpinWheelMusic"));
            return;
        }
        MainMenuMusicPlay();
    }

    public void MainMenuMusicPlay()
    {
        EventManager.Raise(StopSoundEvent.Music("SpinWheelMusic"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
    }
}
