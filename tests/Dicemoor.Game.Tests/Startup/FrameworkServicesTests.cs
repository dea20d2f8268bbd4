/*
 * Runs the real start-up scene and checks the objects that must outlive single scenes. The tests
 * launch the app on a StartupDevice, wait until it has started, then move between lobby and match
 * by raising QuickGame_Event and MainMenu_Event. Between these steps they advance the host by
 * frames or seconds and look up live objects, since lookups made before a scene change may point
 * at destroyed ones.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Input;
using V.Core;
using V.PVP;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>What the start-up scene sets up for the run: the service locator, the framework popups with their back key, and music through the asset cache.</summary>
public sealed class FrameworkServicesTests : IDisposable
{
    private readonly StartupDevice device = new();

    /// <summary>
    /// With checkpoint 6 stored, the start stops in the lobby; a fresh device would go on into the
    /// tutorial match.
    /// </summary>
    public FrameworkServicesTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Null as long as no match screen exists, so the waits below can poll it from before the match
    /// scene loads.
    /// </summary>
    private static InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    [Fact]
    public void The_start_up_locator_serves_the_lobby_then_the_match_data_manager_and_lives_with_the_back_key_for_the_run()
    {
        using var run = device.Launch();
        // At 0.05 seconds a frame, 20 frames make one game second, so the limit of 2000 frames
        // below is 100 seconds.
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        var locator = ServiceLocator.instance!;
        Assert.NotNull(locator);
        Assert.Equal(ServiceLocator.ObjectName, locator.GameObject.Name);
        var lobby = BoardServices.Find<DataManager>()!;
        Assert.Equal(LobbyScenes.Main, lobby.GameObject.Scene?.Name);
        Assert.Same(lobby, locator.GetService<DataManager>());

        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        // The lobby's manager went with its scene: the locator looked again and found the match's.
        var match = BoardServices.Find<DataManager>()!;
        Assert.Equal(MatchScenes.Match, match.GameObject.Scene?.Name);
        Assert.NotNull(BoardServices.Find<GameAssetManager>());
        // Loading the match must not bring in a second locator, and the one from the start must
        // survive the lobby's unloading.
        Assert.Same(locator, Assert.Single(EngineObject.FindObjectsOfType<ServiceLocator>()));

        var listener = Assert.Single(EngineObject.FindObjectsOfType<BackKeyListener>());
        Assert.NotNull(listener.GetComponent<KeepAcrossScenes>());
        Assert.Same(run.Root.popups, listener.popupSystem);
        // Any later object carrying the marker is the second one and removes itself.
        var late = new GameObject("Late");
        late.AddComponent<KeepAcrossScenes>();
        run.Host.RunFrames(1);
        Assert.True(late.IsDestroyed);
        Assert.False(listener.IsDestroyed);

        int heard = 0;
        void Count(BackKey_Event e) => heard++;
        EventManager.AddListener<BackKey_Event>(Count);
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(2);
        // Removed before the assertion, so a failed count does not leave the handler registered.
        EventManager.RemoveListener<BackKey_Event>(Count);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_end_of_a_match_closes_the_framework_popups_open_over_it()
    {
        using var run = device.Launch();
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        var popups = run.Root.popups!;
        // DisplayPopupEvent asks for a popup by this name, so the entry has to be in the list
        // before the event is raised.
        popups.gamePopups.Add(new PopupData("Note", new Prefab("Note", go => go.AddComponent<PopupBase>())));
        int allClosed = 0;
        popups.OnAllPopupsClosed = () => allClosed++;

        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        EventManager.Raise(new DisplayPopupEvent("Note", null, null));
        var note = popups.activePopups.Peek().popupObject!;
        // The popup is created in the match scene although the popup system belongs to the
        // start-up root, so it has to be closed before that scene goes.
        Assert.Equal(MatchScenes.Match, note.Scene?.Name);

        // Nobody plays: the timer plays the human's turns until the lives run out.
        run.Host.RunUntil(() => Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
        run.Host.RunFrames(1);
        Assert.False(popups.IsPopupOpened);
        Assert.True(note.IsDestroyed);
        Assert.Equal(1, allClosed);
    }

    [Fact]
    public void Music_clips_are_loaded_once_through_the_asset_cache_and_played_again_from_it()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        run.Host.Advance(1.5);
        var menu = EngineObject.FindObjectOfType<SoundsMaster>()!.soundDatabase!.GetSoundById("Music_Menu")!;
        // The sound entry holds no clip itself, only a reference with a key, so playing it has to
        // go through the asset system, which counts the loads.
        Assert.Empty(menu.clips);
        Assert.Equal("music-menu", Assert.Single(menu.clipRefs).Key);
        Assert.True(Playing("Music_Menu"));
        Assert.Equal(1, AssetSystem.Current.LoadCount("music-menu"));

        EventManager.Raise(new QuickGame_Event());
        run.Host.RunFrames(5);
        run.Host.Advance(1.5);
        Assert.True(Playing("Music_Ludo"));
        EventManager.Raise(new MainMenu_Event());
        run.Host.RunFrames(5);
        run.Host.Advance(1.5);
        Assert.True(Playing("Music_Menu"));
        // The second play of the menu music was answered from the cache.
        Assert.Equal(1, AssetSystem.Current.LoadCount("music-menu"));
        Assert.Equal(1, AssetSystem.Current.LoadCount("music-ludo"));
    }

    /// <summary>
    /// The underscore after the id keeps one id from matching a longer one that starts the same
    /// way. A source without a clip does not count, as the clip comes from a separate load.
    /// </summary>
    private static bool Playing(string id) =>
        EngineObject.FindObjectsOfType<AudioSource>().Any(s => s.GameObject.Name.StartsWith(id + "_", StringComparison.Ordinal) && s.IsPlaying && s.Clip != null);
}
