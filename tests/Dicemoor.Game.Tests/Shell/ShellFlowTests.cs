/*
 * Follows the app from launch through the lobby, a match, the map and quitting, checking the
 * scenes loaded, coins, music, cloud cover and stored settings. Button finds an object below the
 * lobby's root even while it is hidden, and the local Tap runs only three frames, so each test
 * advances the host itself for anything slower. Scene changes are also requested by raising
 * events, and run.Loaded records the scene names in order. Time matters throughout: a request
 * raised while a change is running is dropped.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The whole app on the headless host, driven by taps on buttons found by name.</summary>
public sealed class ShellFlowTests : IDisposable
{
    private readonly StartupDevice device = new();

    public ShellFlowTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The underscore ends the id, so a longer id that merely starts the same does not match. A
    /// source that exists but is silent does not count.
    /// </summary>
    private static bool MusicPlaying(string id) =>
        EngineObject.FindObjectsOfType<AudioSource>().Any(s => s.GameObject.Name.StartsWith(id + "_", StringComparison.Ordinal) && s.IsPlaying);

    /// <summary>
    /// The path starts at the parent of the home screen, so this works only while the lobby is
    /// loaded. The object returned may be hidden.
    /// </summary>
    private static GameObject Button(string path)
    {
        var home = EngineObject.FindObjectOfType<HomeScreen>(includeInactive: true)!;
        return home.Transform.Parent!.GameObject.Find(path)!;
    }

    private static void Tap(StartupRun run, GameObject button)
    {
        run.Input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
    }

    [Fact]
    public void Lobby_setup_match_and_back_then_map_and_lobby_through_the_cloud_cover()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        int coins = Orlan.WalletSystem.Wallet.Instance.GetCoins();

        Tap(run, Button("LobbyHomeScreen/HomePage/PlayButton"));
        Assert.True(EngineObject.FindObjectOfType<MatchSelectionScreenHandler>() != null);
        Assert.False(Button("LobbyHomeScreen/HomePage").ActiveSelf);
        var play = Button("MatchSelectionScreen/GamePlayButton");
        // Two taps with no frame between them, followed by the start event raised once more, must
        // start one match: a balance of 1000 would have to read 900, not 800.
        run.Input.Tap(play.GetComponent<RectTransform>()!.ScreenCenter);
        run.Input.Tap(play.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(6);
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunFrames(6);
        Assert.Equal(coins - 100, Orlan.WalletSystem.Wallet.Instance.GetCoins());
        // The first three entries are the scenes loaded before the match, so Match and Match-UI
        // must follow once each.
        Assert.Equal(new[] { "Match", "Match-UI" }, run.Loaded.Skip(3));

        // Leaving the match (as its home and quit actions do) brings the lobby back.
        run.Host.Advance(1.5);
        EventManager.Raise(new MainMenu_Event());
        run.Host.Advance(1.5);
        Assert.Equal("Main-UI", run.Loaded.Last());
        Assert.True(MusicPlaying("Music_Menu"));
        Assert.NotNull(EngineObject.FindObjectOfType<HomeScreen>());

        var cover = EngineObject.FindObjectOfType<CloudCover>()!;
        // Later checks skip this many entries and so see only the scenes loaded from here on.
        int before = run.Loaded.Count;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
        run.Host.Advance(0.5);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI)); // dropped: a change runs
        Assert.True(cover.IsCovered);
        run.Host.Advance(2.0);
        Assert.Equal(new[] { "Map" }, run.Loaded.Skip(before));
        Assert.False(cover.IsCovered);
        Assert.True(MusicPlaying("Music_City"));
        Assert.False(MusicPlaying("Music_Menu"));

        // The same request that was dropped above is accepted now that the cover has opened.
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI));
        run.Host.Advance(2.5);
        Assert.Equal(new[] { "Map", "Main-UI", "Main" }, run.Loaded.Skip(before));
        Assert.True(MusicPlaying("Music_Menu"));
        Assert.False(MusicPlaying("Music_City"));

        // The pause before a village reward: covered about 2 s, nothing loads, the music stays.
        before = run.Loaded.Count;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.None));
        run.Host.Advance(1.9);
        Assert.True(cover.IsCovered);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map)); // dropped
        // 1.9 s and 0.3 s make 2.2 s, just past the pause. The request raised under the cover must
        // not prolong it.
        run.Host.Advance(0.3);
        Assert.False(cover.IsCovered);
        // Leaves time for a scene to load, which shows that the request was dropped and not merely
        // put off.
        run.Host.Advance(2.0);
        Assert.Equal(before, run.Loaded.Count);
        Assert.True(MusicPlaying("Music_Menu"));
    }

    [Fact]
    public void Back_key_asks_to_quit_once_on_the_lobby_and_yes_quits_half_a_second_later()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(3);
        var popups = EngineObject.FindObjectsOfType<AppQuitPopup>();
        Assert.Single(popups);
        // On top now: the next press closes it (its template destroys on back) and opens no second one.
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(3);
        Assert.Empty(EngineObject.FindObjectsOfType<AppQuitPopup>());

        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(3);
        var quit = Assert.Single(EngineObject.FindObjectsOfType<AppQuitPopup>());
        run.Host.RunFrames(20);
        Tap(run, quit.YesBtn!.GameObject);
        Assert.Contains(AnalyticsEvent.RecentEvents, e => e[0] == "EXIT_GAME" && e[1] == "Lobby" && e[2] == "yes");
        // Only three frames have run since the tap, so the quit must still be pending; the half
        // second that follows completes it.
        Assert.False(run.Host.QuitRequested);
        run.Host.Advance(0.5);
        Assert.True(run.Host.QuitRequested);
    }

    [Fact]
    public void Back_key_does_nothing_before_the_tutorial_is_complete()
    {
        // Replaces the 6 stored by the constructor, before the launch. With 6 the same key press
        // opens the quit popup.
        device.Settings.SetInt(FTUEManager.CheckpointKey, 5);
        using var run = device.Launch();
        run.RunUntilStarted();
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(3);
        Assert.Empty(EngineObject.FindObjectsOfType<AppQuitPopup>());
    }

    [Fact]
    public void Lobby_settings_switches_show_and_hold_the_stored_state_from_the_first_tap()
    {
        device.Settings.SetInt("Music", 1);
        device.Settings.SetInt("SFX", 2); // any non-zero value reads as muted
        using var run = device.Launch();
        run.RunUntilStarted();
        var mixer = run.Host.Services.Get<AudioMixer>();
        // GetFloat returns false for an unknown parameter, so this checks both that the parameter
        // exists and that the music is muted at -80 dB.
        Assert.True(mixer.GetFloat("MusicVolume", out float db) && db == -80f);

        Tap(run, Button("TopBar/SettingsButton"));
        var popup = EngineObject.FindObjectOfType<MainMenuPopup>()!;
        // The switches show the opposite of the stored value: non-zero means muted, which shows as
        // off.
        Assert.False(popup.Music!.IsOn);
        Assert.False(popup.Sound!.IsOn);
        Assert.False(popup.Music.GameObject.Find("Face/On")!.GetComponent<Image>()!.Enabled);
        run.Host.RunFrames(20);

        Tap(run, popup.Music.GameObject);
        Assert.True(popup.Music.IsOn);
        // One tap has to reach the static flag, the stored setting, the mixer and the face of the
        // switch; 0 dB is unchanged volume.
        Assert.False(SoundSettings.muteMusic);
        Assert.Equal(0, device.Settings.GetInt("Music"));
        Assert.True(mixer.GetFloat("MusicVolume", out db) && db == 0f);
        Assert.True(popup.Music.GameObject.Find("Face/On")!.GetComponent<Image>()!.Enabled);

        Tap(run, popup.Sound.GameObject);
        Assert.Equal(0, device.Settings.GetInt("SFX"));
        // Switching off again stores 1, not the 2 it started with.
        Tap(run, popup.Sound.GameObject);
        Assert.Equal(1, device.Settings.GetInt("SFX"));
    }
}
