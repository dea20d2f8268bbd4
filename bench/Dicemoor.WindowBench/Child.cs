using System.Globalization;
using Dicemoor.Desktop;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.WindowBench;

/// <summary>
/// The measured runs, one per process. The game runs through its own entry point (Dicemoor.Desktop's Main)
/// with the arguments a player would give; the bench only watches the frames the window shows.
/// </summary>
public static class Child
{
    public static int Run(string[] a)
    {
        if (a.Length == 0) throw new ArgumentException("child needs a command.");
        try
        {
            return a[0] switch
            {
                "game-frames" when a.Length == 9 => GameFrames(a[1], Int(a[2]), a[3], a[4], Int(a[5]), Int(a[6]), Seconds(a[7]), a[8]),
                "floor-frames" when a.Length == 6 => FloorFrames(a[1], a[2], Int(a[3]), Int(a[4]), Seconds(a[5])),
                "game-start" when a.Length == 2 => GameStart(a[1]),
                "floor-start" when a.Length == 1 => FloorStart(),
                "waits" when a.Length == 2 => DesignedWaits(a[1]),
                "returning" when a.Length == 2 => Returning(a[1]),
                "returning-headless" when a.Length == 2 => ReturningHeadless(a[1]),
                _ => throw new ArgumentException($"Unknown child command '{string.Join(' ', a)}'."),
            };
        }
        catch (DesktopHost.DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"no display: {e.Message}");
            return ChildProcess.NoDisplay;
        }
    }

    private static string[] ExtraGameArgs() =>
        (Environment.GetEnvironmentVariable(ChildProcess.GameArgsVariable) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static double Seconds(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    // The game as `--screen NAME --size WxH [--msaa on|off]` opens it; its exit code 2 is the game's "no display".
    private static int Game(string[] args, Func<bool> done)
    {
        int rc = Dicemoor.Desktop.Program.Main([.. args, .. ExtraGameArgs()]);
        if (rc == 2 && !done()) return ChildProcess.NoDisplay;
        return done() ? rc : (rc == 0 ? 1 : rc);
    }

    private static int GameFrames(string screen, int seats, string size, string msaa, int warm, int frames, double seconds, string screenshot)
    {
        var driver = new ScreenFrames(screen, seats, warm, frames, seconds);
        DesktopHost.FrameShown += driver.OnFrame;
        // The frame bound only stops a run that never gets there; the driver ends it once recorded.
        // The match is reached from the lobby by taps; any other screen the game's own --screen opens.
        string[] args = ["--screen", screen == "match" ? "lobby" : screen, "--size", size, "--frames", "100000000"];
        if (msaa != "default") args = [.. args, "--msaa", msaa];
        if (screenshot != "-") args = [.. args, "--screenshot", screenshot];
        int rc = Game(args, () => driver.Done);
        if (!driver.Done && rc != ChildProcess.NoDisplay) ChildResult.Write([("error", "stopped_waiting_for_" + driver.Waiting)]);
        return rc;
    }

    private static int FloorFrames(string size, string msaa, int warm, int frames, double seconds)
    {
        var (w, h) = BenchOptions.ParseSize(size);
        using var host = new DesktopHost { Msaa = SoftwareRenderer.UseMsaa(msaa == "default" ? null : msaa == "on") };
        host.MakeCurrent();
        host.Open(w, h);
        host.TargetFps = 0;
        FloorScene.Build(host);
        var log = new FrameLog(frames, seconds);
        int seen = 0;
        DesktopHost.FrameShown += (_, t) =>
        {
            if (++seen == warm + 1) log.Begin();
            if (seen > warm) log.Add(t);
        };
        host.Run(stopWhen: () => log.Full);
        ChildResult.Write([("what", "floor"), ("size", size), ("msaa", host.Msaa), .. log.Summary()]);
        return 0;
    }

    private static int GameStart(string dataDir)
    {
        var driver = new StartupWatch();
        DesktopHost.FrameShown += driver.OnFrame;
        return Game(["--data-dir", dataDir], () => driver.Done);
    }

    private static int FloorStart()
    {
        using var host = new DesktopHost { Msaa = SoftwareRenderer.UseMsaa(null) };
        host.MakeCurrent();
        double before = ChildResult.MsSinceLaunch();
        host.Open();
        double opened = ChildResult.MsSinceLaunch();
        FloorScene.Build(host);
        double shown = double.NaN;
        DesktopHost.FrameShown += (_, _) => shown = ChildResult.MsSinceLaunch();
        host.Run(1);
        ChildResult.Write([("what", "floor"), ("ready_ms", shown), ("main_ms", before), ("open_ms", opened - before), ("rss_mb", ChildResult.PeakRssMb())]);
        return 0;
    }

    /// <summary>Makes the folder a returning player's: the first start, with the tutorial marked done, up to the lobby.</summary>
    private static int Returning(string dataDir)
    {
        int rc = Dicemoor.Desktop.Program.Main(["--screen", "lobby", "--data-dir", dataDir, .. ExtraGameArgs()]);
        if (rc == 2) return ChildProcess.NoDisplay;
        ChildResult.Write([("what", "returning")]);
        return rc;
    }

    /// <summary>The same for the headless boot's folder.</summary>
    private static int ReturningHeadless(string dataDir)
    {
        using var host = Headless(dataDir, "lobby");
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        for (int i = 0; i < 60 * 120 && jump.Waiting != null; i++) host.Step(host.FrameSeconds);
        if (jump.Waiting != null) { ChildResult.Write([("error", "the lobby did not open: waiting for " + jump.Waiting)]); return 1; }
        ChildResult.Write([("what", "returning")]);
        host.Shutdown();
        return 0;
    }

    private static HeadlessHost Headless(string dataDir, string? screen)
    {
        var host = new HeadlessHost();
        AudioSystem.Install(host, new NullAudioDevice());
        DesktopPlatformServices.InstallDesktop(host, ["--data-dir", dataDir]);
        Dicemoor.GameBootstrap.Configure(host, screen);
        return host;
    }

    /// <summary>
    /// The same boot on a headless host stepped at the window's 60 frames a second, every frame free: the game
    /// seconds it takes are what the loading screen's fades, waits and bar are designed to take.
    /// </summary>
    private static int DesignedWaits(string dataDir)
    {
        using var host = Headless(dataDir, null);
        var watch = new StartupProbe();
        const int Cap = 60 * 120;
        int frames = 0;
        while (frames < Cap && !watch.Ready())
        {
            host.Step(host.FrameSeconds);
            frames++;
        }
        if (frames >= Cap) { ChildResult.Write([("error", "the lobby did not open in two minutes of game time")]); return 1; }
        ChildResult.Write([("what", "waits"), ("waits_s", host.Time.RealtimeSinceStartup), ("frames", frames), ("scenes", watch.Scenes())]);
        host.Shutdown();
        return 0;
    }
}
