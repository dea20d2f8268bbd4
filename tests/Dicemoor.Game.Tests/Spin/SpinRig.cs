/*
 * Supplies the shared set-up of the spin tests. `SpinDevice` holds what survives an app restart,
 * `SpinRun` starts a host on it and opens the spin screen, and `SpinRows` builds the design data
 * the screen draws from. Stored values a run should start with go into `Settings` before the
 * `SpinRun` is made, and a run is disposed before the next one starts on the same device.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>One device (data folder, stored settings, clock) that outlives runs; each run is a fresh host.</summary>
public sealed class SpinDevice : IDisposable
{
    /// <summary>
    /// A new name for each device keeps tests from seeing each other's saved bags.
    /// </summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "dicemoor-spin-" + Guid.NewGuid().ToString("N"));
    public MemorySettingsStore Settings { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2024, 6, 1, 8, 0, 0, DateTimeKind.Utc));
    public string BagPath => Path.Combine(Folder, "Saved.txt");

    public SpinDevice() => Settings.SetInt(FTUEManager.CheckpointKey, 7);

    public HeadlessHost Host()
    {
        var host = new HeadlessHost();
        AudioSystem.Install(host, new NullAudioDevice());
        PlatformServices.Install(host, new DataFolder(Folder), Settings, Clock, new StubReachability(), new RecordingUrlOpener());
        // Made current only after audio and platform services are installed, so code that looks up
        // the current host finds them. The caller disposes the host.
        host.MakeCurrent();
        return host;
    }

    public void Dispose()
    {
        // The folder may not exist, since a test that saves nothing has no need of it.
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}

/// <summary>A run with the spin screen and a top bar in one scene, the lessons already passed.</summary>
public sealed class SpinRun : IDisposable
{
    public HeadlessHost Host { get; }
    public SpinWheelController Screen { get; private set; } = null!;
    public TopBarAnimations Bar { get; private set; } = null!;

    public SpinRun(SpinDevice device, SpinWheelData data, bool withBar = true)
    {
        Host = device.Host();
        // Overwrites the lesson state on each run; a test that wants another one must write it
        // after construction.
        device.Settings.SetString(FTUEManager.TuteSpinStateKey, "START,ATTACK,SHIELD,RAID,");
        device.Settings.SetInt(FTUEManager.SpinCounterKey, 0);
        // `Screen` and `Bar` are set when the scene is built, during the frames run below. `Bar`
        // stays null if `withBar` is false.
        Host.Scenes.Register("Main-UI", _ =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            Screen = SpinWheelBuilder.Build(canvas, data);
            if (withBar) Bar = TopBarBuilder.Build();
        });
        Host.Scenes.LoadSceneAsync("Main-UI", LoadSceneMode.Single);
        Host.RunFrames(2);
        Screen.ShowSpinScreen();
        Host.RunFrames(1);
    }

    /// <summary>Spins once with the next bag entry and runs until the wheel is ready again.</summary>
    public void SpinAndSettle(double seconds = 12)
    {
        Screen.OnSpinClicked();
        Host.Advance(seconds);
    }

    public void Dispose() => Host.Dispose();
}

public static class SpinRows
{
    /// <summary>
    /// Without `city` values the multiplier list is empty, not null.
    /// </summary>
    public static SpinWheelOutcomeConfig Row(OutComeCategory category, SpinWheelRewardType type, int amount, int count = 1, params int[] city) =>
        new() { outcomeType = category, rewardType = type, rewardAmount = amount, occurrenceCount = count, rewardCityMultiplier = city.ToList() };

    /// <summary>Design data with both row lists given; eight-symbol reels; bets 1, 2, 3.</summary>
    public static SpinWheelData Data(List<SpinWheelOutcomeConfig> normal, List<SpinWheelOutcomeConfig>? rigged = null)
    {
        // The three reels are given the same list object.
        var all = Enum.GetValues<WheelItemType>().ToList();
        return new SpinWheelData
        {
            spinWheelResultConfig = normal,
            spinWheelRiggedResultConfig = rigged ?? normal,
            wheelConfiguration = [new() { config = all }, new() { config = all }, new() { config = all }],
            betMultiplierValues = [1, 2, 3],
            cityWiseMaxBetAllowed = [3, 3, 3, 3, 3, 3, 3],
            MaxSpins = 50,
            DefaultSpins = 40,
        };
    }
}
