using Dicemoor.Engine;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>
/// The match warm-up runs on a worker beside the player's game: its reads need no host, and its match plays on a
/// host of its own without touching the player's.
/// </summary>
public sealed class MatchWarmUpTests
{
    [Fact]
    public void Every_read_succeeds_on_a_thread_without_a_host()
    {
        int failed = -1;
        bool hadHost = true;
        var worker = new Thread(() => { hadHost = EngineHost.HasCurrent; failed = MatchWarmUp.Run(); });
        worker.Start();
        worker.Join();
        Assert.False(hadHost);
        Assert.Equal(0, failed);
    }

    [Fact]
    public void The_warm_up_match_plays_beside_the_lobby_and_leaves_the_players_game_alone()
    {
        using var device = new StartupDevice();
        device.Settings.SetInt(FTUEManager.CheckpointKey, 7); // a returning player: the lobby, not the tutorial
        using var run = device.Launch();
        run.RunUntilStarted();
        Assert.NotNull(EngineObject.FindObjectOfType<HomeScreen>());
        int saves = device.Settings.SaveCount;
        int coins = Wallet.Instance.GetCoins();
        int analytics = device.Analytics().Count;
        int logged = 0;
        Log.Hub.MessageLogged += _ => Interlocked.Increment(ref logged);

        bool played = false, hostAfter = true;
        var worker = new Thread(() => { played = MatchWarmUp.PlayMatch(); hostAfter = EngineHost.HasCurrent; });
        worker.Start();
        worker.Join();

        Assert.True(played);
        Assert.False(hostAfter);
        Assert.Same(run.Host, EngineHost.Current);
        Assert.Equal(saves, device.Settings.SaveCount);
        Assert.Equal(coins, Wallet.Instance.GetCoins());
        Assert.Equal(analytics, device.Analytics().Count);
        Assert.Equal(0, logged);
        run.RunSeconds(2);
        Assert.NotNull(EngineObject.FindObjectOfType<HomeScreen>());
        Assert.Null(EngineObject.FindObjectOfType<LudoBoard>());
    }
}
