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
    /// <summary>Frames a --screen run takes at most when --frames is not given.</summary>
    private const int ScreenFrameCap = 60 * 90;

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
        if (options.CheckData) return DataCheck.Run(args);
        Log.Verbose = options.Verbose;
        try
        {
            // A window start checks the data while its window opens (see RunWindow).
            if (!Opens(options) && AssetCheck.Find(DataAssets.DefaultRoot) is { } damaged) throw damaged;
            return Play(options, args);
        }
        catch (AssetDataException e) { return Stop("Damaged game data in assets/" + e.Message, e, options); }
        catch (DataFolderLock.InUseException e) { return Stop(e.Message, e, options); }
        catch (DesktopHost.DisplayUnavailableException e)
        {
            return Stop($"Dicemoor needs a display to open its window ({e.Message}); run it with --headless to play without one.", e, options);
        }
    }

    private static bool Opens(DesktopOptions options) => options.Simulate == null && !options.Headless;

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
        // A jump to one screen plays real taps: it gets its own data folder unless one is named.
        string? throwaway = null;
        if (options.Screen != null && options.DataDir == null)
        {
            throwaway = Directory.CreateTempSubdirectory("dicemoor-screen-").FullName;
            args = [.. args, "--data-dir", throwaway];
        }
        try
        {
            // A second copy on a folder in use stops here, before any window opens.
            DataFolderLock.Hold(DataFolder.FromEnvironment(args));
            return options.Headless ? RunHeadless(options, args) : RunWindow(options, args);
        }
        finally
        {
            if (throwaway != null) TryDelete(throwaway);
        }
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, true); }
        catch (IOException e) { Console.Error.WriteLine($"Could not remove {folder}: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Console.Error.WriteLine($"Could not remove {folder}: {e.Message}"); }
    }

    private static int RunWindow(DesktopOptions options, string[] args)
    {
        NativeHeap.FixThresholds(); // before the first large native buffer
        // Fonts, the data check and the settings store are made on workers while the window opens.
        RaylibFonts.BeginLoading();
        // The data folder comes from --data-dir, else DICEMOOR_DATA_DIR, else the user's data folder.
        using var ahead = new BootAhead(args, template: options.Template || options.TemplateScreen != null);

        using var host = new DesktopHost { Msaa = SoftwareRenderer.UseMsaa(options.Msaa), FrameCache = options.FrameCache };
        using var signals = new QuitSignals(host);
        try { host.Open(options.Width, options.Height); }
        catch (DesktopHost.DisplayUnavailableException)
        {
            ahead.ThrowIfDamaged(); // damaged data is named first, as when no window is needed
            throw;
        }
        DisplayLoss.Install(host);
        HeapTrim.Install(host);
        ahead.Install(host);
        host.Services.Set<IScreenAwake>(new DesktopScreenAwake());
        if (options.TemplateScreen != null) return Finish(host, TemplateRun.Window(host, options.TemplateScreen, options.Frames, options.ScreenshotPath));
        if (options.Template) { TemplateRun.Configure(host, options); return Finish(host, host.Run(options.Frames, options.ScreenshotPath)); }
        // A player's process: the load points' garbage goes back to the system instead of staying resident.
        LoadPointCollection.GivesMemoryBack = true;
        GameBootstrap.Configure(host, options.Screen, options.FtueSelector);
        if (options.Screen == null) return Finish(host, host.Run(options.Frames, options.ScreenshotPath));
        // Without --frames a screen run ends once the screen has been open a moment (its opening animation done).
        var jump = Dicemoor.Engine.EngineObject.FindObjectOfType<ScreenJump>()!;
        Func<bool>? settled = options.Frames == null ? () => jump.OpenSeconds >= jump.ShowSeconds : null;
        bool written = host.Run(options.Frames ?? ScreenFrameCap, options.ScreenshotPath, settled);
        ThrowFault(host);
        if (jump.Waiting == null) return written ? 0 : 1;
        Console.Error.WriteLine($"Screen '{options.Screen}' did not open: still waiting for {jump.Waiting}.");
        return 1;
    }

    private static int Finish(EngineHost host, bool ok)
    {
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
        var simulator = new MatchSimulator
        {
            Seats = options.Seats,
            Mode = mode,
            Seed = options.Seed,
            SeatLists = options.Difficulty,
            Workers = options.SimWorkers ?? MatchSimulator.DefaultWorkers,
        };
        MatchSimulator.Report report;
        try { report = simulator.Run(matches); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(invariant, "seeds {0}..{1} (replay match i with --seed {0}+i)",
            report.FirstSeed, unchecked(report.FirstSeed + matches - 1)));
        Console.Write(report.FinishingShares());
        if (options.Difficulty != null) Console.Write(simulator.WinShares(report));
        Console.WriteLine(string.Format(invariant,
            "matches {0} (finished {1}), turns {2}, simulated {3:F0} s, wall {4:F2} s, {5:F0} simulated s per wall s, {6} seats {7}",
            report.Matches, report.Finished, report.Turns, report.SimulatedSeconds, report.WallSeconds,
            report.SimulatedPerWallSecond, options.Seats, mode));
        return report.Finished == report.Matches ? 0 : 1;
    }

    private static int RunHeadless(DesktopOptions options, string[] args)
    {
        if (options.ScreenshotPath != null) Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        using var host = new HeadlessHost();
        using var signals = new QuitSignals(host);
        AudioSystem.Install(host, new NullAudioDevice());
        DesktopPlatformServices.InstallDesktop(host, args);
        if (options.TemplateScreen != null) return TemplateRun.HeadlessScreen(host, options.TemplateScreen, options.Frames);
        if (options.Template) return TemplateRun.Headless(host, options.Frames ?? TemplateRun.DefaultFrames, options);
        GameBootstrap.Configure(host, options.Screen, options.FtueSelector);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(host.FrameSeconds);
        ThrowFault(host);
        Console.WriteLine($"Ran {host.Time.FrameCount} frames headless.");
        return 0;
    }
}
