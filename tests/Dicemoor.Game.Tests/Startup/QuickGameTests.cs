/*
 * Checks that moving between lobby and match happens once per request, however often it is asked
 * for. The tests count scene loads by name in run.Loaded and compare the wallet with its balance
 * before the first tap. A request that arrives while its change is under way or already done must
 * neither load again nor charge again, yet the way has to be open again after the return to the
 * lobby.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

namespace Dicemoor.Game.Tests.Startup;

public sealed class QuickGameTests : IDisposable
{
    private readonly StartupDevice device = new();

    /// <summary>
    /// Makes the start end in the lobby; a fresh device would already have loaded a match for the
    /// tutorial and upset the counts.
    /// </summary>
    public QuickGameTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    private static bool MusicPlaying(string id) =>
        EngineObject.FindObjectsOfType<Dicemoor.Engine.Audio.AudioSource>().Any(s => s.GameObject.Name.StartsWith(id + "_", StringComparison.Ordinal) && s.IsPlaying);

    [Fact]
    public void Two_play_requests_take_the_stake_once_and_load_the_match_once_and_the_lobby_comes_back()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        int coins = Wallet.Instance.GetCoins();
        var lobbyPlay = GameObject.FindObjectOfType<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!;
        run.Input.Tap(lobbyPlay.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        var play = GameObject.FindObjectOfType<MatchSelectionScreenHandler>()!.GameObject.Find("GamePlayButton")!;

        // Two taps with no frame between them, followed by an event after the load has begun:
        // three requests that may cost only one stake of 100.
        run.Input.Tap(play.GetComponent<RectTransform>()!.ScreenCenter);
        run.Input.Tap(play.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunFrames(5);

        Assert.Equal(coins - 100, Wallet.Instance.GetCoins());
        Assert.Equal(coins - 100, device.Settings.GetInt("WalletCoins"));
        Assert.Equal(1, run.Loaded.Count(n => n == "Match"));
        Assert.Equal(1, run.Loaded.Count(n => n == "Match-UI"));
        run.Host.Advance(1.5);
        Assert.True(MusicPlaying("Music_Ludo"));
        Assert.False(MusicPlaying("Music_Menu"));
        Assert.NotNull(EngineObject.FindObjectOfType<LudoBoard>());

        EventManager.Raise(new MainMenu_Event());
        EventManager.Raise(new MainMenu_Event()); // only the first is heard
        run.Host.RunFrames(3);
        // One load from the start and one from the return.
        Assert.Equal(2, run.Loaded.Count(n => n == "Main"));
        run.Host.Advance(1.5);
        Assert.True(MusicPlaying("Music_Menu"));

        // Back in the lobby, a new request counts again: a second match loads and a second 100 is
        // taken, which makes 200 in all.
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunFrames(3);
        Assert.Equal(2, run.Loaded.Count(n => n == "Match"));
        Assert.Equal(coins - 200, Wallet.Instance.GetCoins());
    }

    [Fact]
    public void Main_menu_event_in_the_lobby_is_ignored()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        EventManager.Raise(new MainMenu_Event());
        run.Host.RunFrames(3);
        // The one load is the start's own.
        Assert.Equal(1, run.Loaded.Count(n => n == "Main"));
    }
}
