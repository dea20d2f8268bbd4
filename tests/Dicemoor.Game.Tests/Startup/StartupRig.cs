using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using V.Dicemoor;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>
/// One device for start-up tests: a data folder and stored settings that outlive a run, and a
/// manual clock. Each <see cref="Launch"/> is a fresh run of the game on a new headless host.
/// </summary>
public sealed class StartupDevice : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "dicemoor-start-" + Guid.NewGuid().ToString("N"));
    public MemorySettingsStore Settings { get; } = new();
    public DateTime Now { get; set; } = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A device whose player has answered the consent panel; consent tests delete the key.</summary>
    public StartupDevice() => Settings.SetInt(V.Core.GdprPanel.ConsentKey, 1);

    public string SavePath => Path.Combine(Folder, "default.sav");
    public string AnalyticsPath => Path.Combine(Folder, "analytics.jsonl");

    public List<string[]> Analytics() => LocalAnalyticsOutlet.ReadAll(AnalyticsPath);

    /// <summary>
    /// A fresh run; <paramref name="developer"/> runs it as a DICEMOOR_DEV_PANELS=1 session,
    /// <paramref name="ftueSelector"/> as <c>--ftue-selector</c>, and without a <paramref name="player"/> the host has
    /// no input at all (as a headless run of the program).
    /// </summary>
    public StartupRun Launch(string? screen = null, bool developer = false, bool ftueSelector = false, bool player = true, IInputSource? input = null) =>
        new(this, screen, developer, ftueSelector, player, input);

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}

public sealed class StartupRun : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public ManualClock Clock { get; }
    public ScriptedInput Input { get; } = new();
    public List<string> Loaded { get; } = new();

    /// <param name="input">The player's input instead of <see cref="Input"/> (the window's adapter on a scripted device).</param>
    public StartupRun(StartupDevice device, string? screen = null, bool developer = false, bool ftueSelector = false, bool player = true, IInputSource? input = null)
    {
        if (developer) DeveloperPanels.Enabled = true;
        Clock = new ManualClock(device.Now);
        if (player) Host.AddSystem(new InputSystem(input ?? Input));
        AudioSystem.Install(Host, new NullAudioDevice());
        PlatformServices.Install(Host, new DataFolder(device.Folder), device.Settings, Clock, new StubReachability(), new RecordingUrlOpener());
        Host.Scenes.SceneLoaded += (s, _) => Loaded.Add(s.Name);
        GameBootstrap.Configure(Host, screen, ftueSelector);
        Host.RunFrames(1);
    }

    public GameManager Root => EngineObject.FindObjectOfType<GameManager>()!;

    public void RunUntilStarted() => Host.RunUntil(() => Root.FinishedLoadingScenes, 1200);

    /// <summary>Time passes with the game loop running (both the frames and the device clock move).</summary>
    public void RunSeconds(double seconds)
    {
        Host.Advance(seconds);
        Clock.AdvanceSeconds(seconds);
    }

    public void Dispose() => Host.Dispose();
}
