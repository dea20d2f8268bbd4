using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Desktop;

public static class Program
{
    /// <summary>Frames a headless run takes when --frames is not given.</summary>
    private const int DefaultHeadlessFrames = 600;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(DesktopOptions.Usage); return 0; }
        if (options.CheckPngPath != null) return PngCheck.Run(options.CheckPngPath);
        Log.Verbose = options.Verbose;
        try
        {
            if (AssetCheck.Find(DataAssets.DefaultRoot) is { } damaged) throw damaged;
            return Play(options, args);
        }
        catch (AssetDataException e) { return Stop("Damaged game data in assets/" + e.Message, e, options); }
        catch (DesktopHost.DisplayUnavailableException e)
        {
            return Stop($"Dicemoor needs a display to open its window ({e.Message}); run it with --headless to play without one.", e, options);
        }
    }

    // One line on the console, the stack trace only when asked for.
    private static int Stop(string line, Exception e, DesktopOptions options)
    {
        Console.Error.WriteLine(line);
        if (options.Verbose) Console.Error.WriteLine(e);
        return 2;
    }

    private static int Play(DesktopOptions options, string[] args)
    {

        if (options.Simulate is int n)
        {
            if (!options.Headless) Console.Error.WriteLine("--simulate runs headless.");
            return RunSimulation(options, n);
        }
        return options.Headless ? RunHeadless(options, args) : RunWindow(options, args);
    }

    private static int RunWindow(DesktopOptions options, string[] args)
    {
        using var host = new DesktopHost();
        using var signals = new QuitSignals(host);
        host.Open();
        // The data folder comes from --data-dir, else DICEMOOR_DATA_DIR, else the user's data folder.
        PlatformServices.InstallDesktop(host, args);
        GameBootstrap.Configure(host);
        bool ok = host.Run(options.Frames, options.ScreenshotPath);
        ThrowFault(host);
        return ok ? 0 : 1;
    }

    // A damaged asset found while the game ran stops it the way one found before start does.
    private static void ThrowFault(EngineHost host)
    {
        if (host.Fault is AssetDataException damaged) throw damaged;
    }

    private static int RunSimulation(DesktopOptions options, int matches)
    {
        var mode = options.Mode == "Rapid" ? GameType.Rapid : GameType.Classic;
        var report = new MatchSimulator { Seats = options.Seats, Mode = mode }.Run(matches);
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "matches {0} (finished {1}), turns {2}, simulated {3:F0} s, wall {4:F2} s, {5} seats {6}",
            report.Matches, report.Finished, report.Turns, report.SimulatedSeconds, report.WallSeconds, options.Seats, mode));
        return report.Finished == report.Matches ? 0 : 1;
    }

    private static int RunHeadless(DesktopOptions options, string[] args)
    {
        if (options.ScreenshotPath != null) Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        using var host = new HeadlessHost();
        using var signals = new QuitSignals(host);
        AudioSystem.Install(host, new NullAudioDevice());
        PlatformServices.InstallDesktop(host, args);
        GameBootstrap.Configure(host);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(host.FrameSeconds);
        ThrowFault(host);
        Console.WriteLine($"Ran {host.Time.FrameCount} frames headless.");
        return 0;
    }
}
