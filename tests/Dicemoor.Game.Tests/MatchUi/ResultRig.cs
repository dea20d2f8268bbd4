/*
 * Sets up what a result test needs without playing a match. The constructor installs the platform
 * services and then builds the top bar, the locator, the data manager with its stakes, and the
 * result screen; Finish seats the players, sets the ranks and triggers the result. Callers then
 * advance Host so that delays and animations pass, and read Screen, Bar, Wallet and Sent. The game
 * type, the seat count and WinRanks live in static or singleton state, so a new rig or a new
 * Finish overwrites them.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.MatchUi;

/// <summary>A headless match interface: stakes, a finishing order, the result panel and the top bar.</summary>
public sealed class ResultRig : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public DataManager Data { get; }
    public ResultScreenManager Screen { get; }
    public TopBarAnimations Bar { get; }
    public Orlan.WalletSystem.Wallet Wallet => Orlan.WalletSystem.Wallet.Instance;
    /// <summary>
    /// Copied on each read, so a list taken earlier does not grow with later events.
    /// </summary>
    public List<string[]> Sent => AnalyticsEvent.RecentEvents.ToList();

    public ResultRig(IRandomSource? random = null)
    {
        // Comes first so that the frame and the objects built below find the headless services in
        // place.
        PlatformServices.InstallHeadless(Host, random: random);
        Host.RunFrames(1);
        Bar = TopBarBuilder.Build();
        // The start-up scene's locator, through which the result screen and the stakes find the data manager.
        V.Core.ServiceLocator.Ensure();
        Data = new GameObject("DataManager").AddComponent<DataManager>();
        Data.roomData.inGameMatchData = new InGameMatchData();
        Data.roomData.wageringSystem = Stakes();
        var canvas = Ui.CreateCanvas("MatchUI", 10);
        Screen = ResultScreenBuilder.Build(canvas);
        // The game type is static, so it is set to Classic here in case an earlier test left it on
        // Rapid.
        InGameMatchData.currentGameType = GameType.Classic;
    }

    /// <summary>One Classic box: entry 125; two-seat [2.5, 0]; four-seat [2.5, 1.5, 1.5, 0]; rank r pays r spins and 10·(5−r) hammers.</summary>
    public static WageringSystem Stakes()
    {
        // Payouts drop the fraction: 125 × 2.5 pays 312 and 125 × 1.5 pays 187.
        var box = new WageringType { entryCoins = 125 };
        box.twoPlayerRankList = [new() { multiplier = 2.5 }, new() { multiplier = 0 }];
        box.fourPlayerRankList = [new() { multiplier = 2.5 }, new() { multiplier = 1.5 }, new() { multiplier = 1.5 }, new() { multiplier = 0 }];
        foreach (var list in new[] { box.TwoPlayerSpinHammerDatas, box.FourPlayerSpinHammerDatas })
            for (int r = 1; r <= 4; r++)
                list.Add(new HammerSpinBunchDatas
                {
                    RankIndex = r,
                    HammerSpinsDatas = [new() { HammerSpinMode = HammeSpinMode.SPIN, RewardAmount = r },
                                        new() { HammerSpinMode = HammeSpinMode.HAMMER, RewardAmount = 10 * (5 - r) }],
                });
        var stakes = new WageringSystem();
        stakes.wageringClassicTypeList.Add(box);
        return stakes;
    }

    /// <summary>
    /// This is the live box, so removing a rank row before Finish changes what the result pays.
    /// </summary>
    public WageringType Box => Data.roomData.wageringSystem.wageringClassicTypeList[0];

    /// <summary>Seats the players (2 or 4), ranks them in the given order and opens the result panel.</summary>
    public WinnerRankSystem Finish(int seats, List<int> order, bool outOfLives = false, Action<PlayerUI>? dress = null)
    {
        Data.roomData.inGameMatchData!.GameMode = seats == 2 ? 0 : 1;
        InGameMatchData.MaxNumberOfPlayersPerMatch = seats;
        var slots = new List<PlayerUI>();
        int[] seatList = seats == 2 ? [0, 2] : [0, 1, 2, 3];
        foreach (int s in seatList)
        {
            var slot = new GameObject("Slot" + s).AddComponent<PlayerUI>();
            slot.playerIndex = s;
            // Runs before the ranks and the result exist, so the looks it gives a slot are there
            // for the rows to copy.
            dress?.Invoke(slot);
            slots.Add(slot);
        }
        var ranks = new WinnerRankSystem(slots, ["Me", "Ava", "Bjorn", "Cleo"]);
        WinnerSystem.Instance.WinRanks = ranks;
        // With outOfLives set, the given order is not used.
        if (outOfLives) ranks.CreateLooser();
        else { ranks.SetOrder(order); ranks.ResultShow(); }
        return ranks;
    }

    public void Dispose() => Host.Dispose();
}
