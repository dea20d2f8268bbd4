/*
 * Runs the real game on a disk-backed store, stops it in the middle of play and checks that a new
 * run holds the right balances. Play is a script that yields wait conditions, and PlayAndDrop
 * steps it frame by frame while the Ledger adds up what each payout should be worth. Device owns
 * the folder and the stored values, and Run is one launch of the game on them. The ledger must be
 * created after the first launch and before the script starts, since it takes its baseline from
 * the store.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.Core;
using V.Dicemoor;
using VelaX;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Economy;

/// <summary>
/// The whole economy across a crash: the real game plays spins, a ladder box, a lobby ad, a store
/// purchase and a city chest, and is dropped (no quit, no teardown) at a frame picked by the seed. A
/// new run on the same data folder must hold exactly the rewards decided before the drop.
/// </summary>
public sealed class EconomyCrashTests
{
    /// <summary>
    /// With eight payouts and the remainder by eight, 32 seeds visit each payout four times, each
    /// time with other random values.
    /// </summary>
    public const int Seeds = 32;

    public static TheoryData<int> SeedList()
    {
        var seeds = new TheoryData<int>();
        for (int i = 0; i < Seeds; i++) seeds.Add(i);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(SeedList))]
    public void Rewards_decided_before_a_drop_are_kept_once(int seed)
    {
        using var device = new Device();
        var random = new Random(seed);
        // Each seed drops the run a little after one of the eight payouts (the window where a delayed
        // credit or a late flag would be lost), at a frame of its own.
        int decision = seed % 8, after = random.Next(0, 180);
        // The countdown starts in the frame where the chosen decision shows up. Seed 5 waits for
        // the sixth decision; with after at 2, the drop comes on the third check from there, and
        // with 0 it comes in the same frame.
        var (ledger, done, dropAt) = PlayAndDrop(device, random, seed, l => l.Decisions.Count > decision ? after-- <= 0 : false);

        using var second = device.Launch();
        // Two seconds of play let a credit that is repeated or finished at start-up reach the
        // store before it is compared.
        second.Host.Advance(2);
        ledger.AssertStored(device, "seed " + seed + ", dropped at frame " + dropAt + (done ? " (script done)" : ""));
        // The live wallet is checked besides the file, so a balance loaded wrongly fails even when
        // the stored number is right.
        Assert.Equal(ledger.Expected.Coins, Wallet.Instance.GetCoins());
        Assert.Equal(ledger.Expected.Hammers, Wallet.Instance.GetEventCurrency());
    }

    [Fact]
    public void The_scripted_play_reaches_every_kind_of_payout()
    {
        using var device = new Device();
        var (ledger, done, _) = PlayAndDrop(device, new Random(99), 0, _ => false);
        Assert.True(done);
        // Pins the order and the number of payouts on which the drop test's remainder by eight
        // depends.
        Assert.Equal(["spin", "spin", "spin", "spin", "REWARD_AD_SUCCESS", "AD_WATCHED_SUCCESS", "IAP_PURCHASE_COMPLETE", "CITY_COMPLETION"], ledger.Decisions);
        ledger.AssertStored(device, "undropped");
    }

    // Plays the script on a fresh run and drops that run after the first frame at which drop says so.
    private static (Ledger, bool, int) PlayAndDrop(Device device, Random random, int seed, Func<Ledger, bool> drop)
    {
        var first = device.Launch();
        var ledger = new Ledger(device);
        var script = new Play(ledger, random, seed).Steps().GetEnumerator();
        Func<bool>? waiting = null;
        bool done = false;
        int frame = 0;
        // The limit ends a script that is stuck; done then stays false. After a drop, frame is the
        // index of the frame just run.
        for (; frame < 6000 && !done; frame++)
        {
            // A null wait means the script goes on at the next frame. Conditions are tested before
            // the host steps, so a step's actions are handled in the frame that follows.
            if (waiting == null || waiting())
            {
                waiting = null;
                if (script.MoveNext()) waiting = script.Current;
                else done = true;
            }
            first.Host.RunFrames(1);
            // Scanned before drop is asked, so a payout reported in this frame can already trigger
            // the drop.
            ledger.Scan();
            if (drop(ledger)) break;
        }
        // Dropped: the host is never stepped or torn down again; only its file handle goes.
        first.Store.Dispose();
        return (ledger, done, frame);
    }

    /// <summary>A data folder with the tutorials done, city 0 complete and its chest still closed.</summary>
    private sealed class Device : IDisposable
    {
        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "dicemoor-crash-" + Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Each launch starts its clock from this value, so no time passes between the drop and the
        /// new run.
        /// </summary>
        public DateTime Now = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

        public Device()
        {
            // The store is closed when the constructor ends, so the game later opens the file with
            // these values already written.
            using var s = new SqliteSettingsStore(Path.Combine(Folder, SqliteSettingsStore.FileName));
            Startup.StoredProgress.TutorialsDone(s);
            s.SetInt("Spins", 30);
            s.SetInt("SpinCount", 40);
            s.SetInt("Shields", 1);
            s.SetInt("mylocation", 0);
            s.SetInt("Stars0", 20);
            s.SetInt("WalletCoins", 2500);
            s.SetInt("WalletGems", 70);
            s.SetInt("WalletEventCurrency", 5000);
        }

        public Run Launch() => new(this);

        /// <summary>
        /// Opens a handle of its own and so sees what has reached the file, not what a running game
        /// holds in memory.
        /// </summary>
        public Values Read()
        {
            using var s = new SqliteSettingsStore(Path.Combine(Folder, SqliteSettingsStore.FileName));
            return new Values(s.GetInt("Spins"), s.GetInt("Shields"), s.GetInt("WalletCoins"), s.GetInt("WalletGems"), s.GetInt("WalletEventCurrency"));
        }

        /// <summary>
        /// A key that was never written reads as empty text, which fails the ownership check in
        /// AssertStored.
        /// </summary>
        public string Owned(string key)
        {
            using var s = new SqliteSettingsStore(Path.Combine(Folder, SqliteSettingsStore.FileName));
            return s.GetString(key, "");
        }

        public void Dispose()
        {
            // A file still held open must not fail a test whose assertions have passed, so these
            // two errors are swallowed and the folder may stay behind.
            try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private sealed class Run : IDisposable
    {
        public HeadlessHost Host { get; } = new();
        public SqliteSettingsStore Store { get; }

        /// <summary>
        /// Storage, clock and network are installed before GameBootstrap.Configure, so the game
        /// starts on the device's data. The launch then runs until the scenes are loaded.
        /// </summary>
        public Run(Device device)
        {
            Store = new SqliteSettingsStore(Path.Combine(device.Folder, SqliteSettingsStore.FileName));
            AudioSystem.Install(Host, new NullAudioDevice());
            var reach = new StubReachability();
            PlatformServices.Install(Host, new DataFolder(device.Folder), Store, new ManualClock(device.Now), reach, new RecordingUrlOpener());
            Host.Services.Set<IWebRequests>(new Services.ScriptedWeb { Online = false });
            GameBootstrap.Configure(Host);
            Host.RunUntil(() => EngineObject.FindObjectOfType<GameManager>() is { FinishedLoadingScenes: true }, 1200);
            // Online from here on: the treat boxes ask for a connection.
            reach.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            Host.RunFrames(5);
        }

        public void Dispose()
        {
            // The host closes first, so anything it writes while closing still finds an open
            // store.
            Host.Dispose();
            Store.Dispose();
        }
    }

    /// <summary>
    /// Serves both as a balance and as a change to one, so fields may be negative. Record equality
    /// compares all five at once.
    /// </summary>
    public readonly record struct Values(long Spins, long Shields, long Coins, long Gems, long Hammers);

    /// <summary>What the play decided, counted from the decisions themselves (the stop of the reels, the reports of the payouts).</summary>
    private sealed class Ledger
    {
        public Values Expected;
        public readonly List<string> Owned = new();
        public readonly List<string> Decisions = new();
        /// <summary>
        /// Compares reports by identity, so two payouts with the same text count as two, while one
        /// report seen again in a later frame counts once.
        /// </summary>
        private readonly HashSet<string[]> seen = new(ReferenceEqualityComparer.Instance);

        public Ledger(Device device)
        {
            Expected = device.Read();
            // The event list is static and may hold reports from earlier play; marking them as
            // seen keeps them out of this ledger.
            foreach (var e in AnalyticsEvent.RecentEvents) seen.Add(e);
        }

        public void Add(Values d) => Expected = new Values(Expected.Spins + d.Spins, Expected.Shields + d.Shields,
            Expected.Coins + d.Coins, Expected.Gems + d.Gems, Expected.Hammers + d.Hammers);

        /// <summary>Reports sent this frame: each names a payout already decided.</summary>
        public void Scan()
        {
            foreach (var e in AnalyticsEvent.RecentEvents)
            {
                if (!seen.Add(e)) continue;
                if (e[0] is "AD_WATCHED_SUCCESS" or "REWARD_AD_SUCCESS" or "IAP_PURCHASE_COMPLETE" or "CITY_COMPLETION") Decisions.Add(e[0]);
                switch (e[0])
                {
                    case "AD_WATCHED_SUCCESS": Add(new Values(0, 0, RewardedAdManager.RewardForWatchignAd, 0, 0)); break;
                    case "REWARD_AD_SUCCESS": Ladder(e[3]); break;
                    case "IAP_PURCHASE_COMPLETE": Store(e[1]); break;
                    case "CITY_COMPLETION": Chest(); break;
                }
            }
        }

        /// <summary>
        /// The text is the kind and the amount split by a bar: "Cash|500" adds 500 to Coins. The
        /// names do not line up, as Cash goes to the Coins balance while Coins and Hammers both go
        /// to Hammers.
        /// </summary>
        private void Ladder(string kindAndAmount)
        {
            var parts = kindAndAmount.Split('|');
            int n = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            switch (Enum.Parse<RewardAdType>(parts[0]))
            {
                case RewardAdType.Cash: Add(new Values(0, 0, n, 0, 0)); break;
                case RewardAdType.Spins: Add(new Values(n, 0, 0, 0, 0)); break;
                case RewardAdType.Gems: Add(new Values(0, 0, 0, n, 0)); break;
                case RewardAdType.Coins:
                case RewardAdType.Hammers: Add(new Values(0, 0, 0, 0, n)); break;
            }
        }

        private void Store(string productId)
        {
            var packs = StorePackSO.Load().ItemPack;
            // The id must match exactly one pack across both lists; none or two would throw.
            var pack = packs.CoinPacks.Concat(packs.GemPacks).Single(p => p.StoreId == productId);
            int n = int.Parse(pack.ItemReward, System.Globalization.CultureInfo.InvariantCulture);
            // The currency is decided by the id alone: one containing "coin" credits Coins, any
            // other credits Gems.
            Add(productId.Contains("coin") ? new Values(0, 0, n, 0, 0) : new Values(0, 0, 0, n, 0));
        }

        private void Chest()
        {
            // City 0 is the one the device stored as complete. Its Coins rewards count as Hammers,
            // and anything that is not currency is noted as an item to be owned.
            var city = VillageContent.Villages.City(0)!;
            foreach (var r in city.UpgradeRewards)
            {
                if (r.RewardType == CityRewardType.Coins) Add(new Values(0, 0, 0, 0, r.Amount));
                else if (r.RewardType == CityRewardType.Gems) Add(new Values(0, 0, 0, r.Amount, 0));
                else Owned.Add(r.RewardType + r.ItemPic);
            }
            // The completion spins come on top of the listed rewards.
            Add(new Values(city.spinsToGiveOnCompletion, 0, 0, 0, 0));
        }

        /// <summary>The reels stopped on this outcome with this many shields held: what the payout is worth.</summary>
        public void Spin(SpinWheelRewardType type, int amount, int held)
        {
            // Each stop counts as a decision, even one that pays nothing, so the position of the
            // later payouts stays fixed.
            Decisions.Add("spin");
            switch (type)
            {
                case SpinWheelRewardType.Shield:
                    // Shields beyond the cap turn into spins. With a cap of 3, 2 held and 3 won,
                    // room is 1, so one shield and two spins are due.
                    int room = Math.Max(0, GameConstants.MaxShieldCount - held);
                    if (held + amount > GameConstants.MaxShieldCount) Add(new Values(amount - room, room, 0, 0, 0));
                    else Add(new Values(0, amount, 0, 0, 0));
                    break;
                case SpinWheelRewardType.Spins when amount >= 1: Add(new Values(amount, 0, 0, 0, 0)); break;
                case SpinWheelRewardType.Coin when amount >= 1: Add(new Values(0, 0, 0, 0, amount)); break;
                case SpinWheelRewardType.Bundle: Add(new Values(0, 0, 0, 0, amount)); break;
                case SpinWheelRewardType.Cash: Add(new Values(0, 0, amount, 0, 0)); break;
            }
        }

        public void AssertStored(Device device, string when)
        {
            // Exact equality catches both a lost reward and one credited twice.
            Assert.True(Expected == device.Read(), when + ": expected " + Expected + ", stored " + device.Read());
            foreach (string key in Owned) Assert.StartsWith("1-", device.Owned(key));
        }
    }

    /// <summary>The player's session, one step per wait.</summary>
    private sealed class Play(Ledger ledger, Random random, int seed)
    {
        /// <summary>
        /// Four spins walk through the five kinds from a start set by the seed: seed 0 plays
        /// shield, coin, spins and cash, and seed 4 plays bundle, shield, coin and spins.
        /// </summary>
        private static readonly OutComeCategory[] Kinds =
            [OutComeCategory.AllShield, OutComeCategory.AllCoin, OutComeCategory.AllSpins, OutComeCategory.AllCash, OutComeCategory.AllBundle];

        public IEnumerable<Func<bool>?> Steps()
        {
            var screen = EngineObject.FindObjectOfType<SpinWheelController>(true)!;
            EngineObject.FindObjectOfType<HomeScreen>()!.OnClickSpinWheel();
            int held = 0;
            var kind = SpinWheelRewardType.None;
            // The handler runs when the reels stop and reads kind and held as they are then, so
            // both are set for each spin before the script waits.
            screen.longestSpinner!.OnSpinDone += () => ledger.Spin(kind, screen.FinalAmount, held);
            for (int i = 0; i < 4; i++)
            {
                screen.cheatSpinCategory = Kinds[(seed + i) % Kinds.Length];
                // Shields and bet are read before the click, so the ledger works from the state
                // the spin started with.
                held = GameConstants.MyShields;
                int bet = screen.currentBetMultiplier;
                screen.OnSpinClicked();
                // A refused click leaves the flag false; no bet is charged to the ledger and the
                // wait below passes at once.
                if (screen.isAlreadySpinning)
                {
                    kind = screen.outcomeConfig!.configDetails.rewardType;
                    // The stake is expected to be gone as soon as the spin starts, so a drop
                    // before the reels stop must still show it as spent.
                    ledger.Add(new Values(-bet, 0, 0, 0, 0));
                }
                yield return () => !screen.isAlreadySpinning;
            }
            screen.HideSpinScreen();
            yield return null;

            var ladder = EngineObject.FindObjectOfType<RewardAdsPanel>(true)!;
            ladder.Show();
            yield return () => ladder.RewardBoxes.Count > 0 && VTAdMediationManager.Instance.isRewardedVideoAvailable("RV_TreatBox");
            ladder.RewardBoxes[ladder.RewardCount].CollectOperation();
            // The panel may be hidden only when its animation has ended, and the lobby ad must be
            // available for the next step.
            yield return () => VTAdMediationManager.Instance.isRewardedVideoAvailable("RV_Lobby") && !ladder.IsAnimationPlay;
            ladder.GameObject.SetActive(false);

            EngineObject.FindObjectOfType<RewardedAdManager>()!.ShowRewardedAds();
            yield return () => VTAdMediationManager.Instance.isRewardedVideoAvailable("RV_Lobby");

            EventManager.Raise(new OpenPanelEvent("Store", "cash"));
            var store = EngineObject.FindObjectOfType<StorePage>()!;
            yield return () => StoreSingleton.Instance.Store is { IsInitialised: true };
            // The pack is drawn from the seed's generator, so seeds can differ in which currency
            // they buy.
            store.SpawnStoreProducts[random.Next(store.SpawnStoreProducts.Count)].BuyOpertion();
            // Closing the store at once: the purchase still lands.
            EngineObject.FindObjectOfType<HomeScreen>()!.AllToggles.Single(t => t.GameObject.Name == "Home").IsOn = true;
            int reports = 0;
            // Counts checks, one per frame, and goes on at the 91st, which gives the purchase time
            // to land with the store closed.
            yield return () => ++reports > 90;

            EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
            CityGiftAnimation? gift = null;
            // The lookup is assigned inside the condition, so the gift that ended the wait is the
            // one used next.
            yield return () => (gift = EngineObject.FindObjectOfType<CityGiftAnimation>()) is { GameObject.ActiveInHierarchy: true };
            gift!.CollectSpinsAndProceed();
            int wait = 0;
            // A new limit from 1 to 399 is drawn on each check, so the skip comes at a varying
            // moment and at the latest on the 400th check.
            yield return () => ++wait > random.Next(1, 400);
            gift.SkipSequence();
            // The script counts as done only after the gift sequence has reached its continue
            // button.
            yield return () => gift.tapToContinueBtn is { ActiveSelf: true };
        }
    }
}
