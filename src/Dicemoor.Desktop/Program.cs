using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.Tessarin.Example;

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

        if (options.Simulate is int n)
        {
            if (!options.Headless) Console.Error.WriteLine("--simulate runs headless.");
            return RunSimulation(options, n);
        }
        return options.Headless ? RunHeadless(options, args) : RunWindow(options, args);
    }

    private static int RunWindow(DesktopOptions options, string[] args)
    {
        using var host = new DesktopHost { Msaa = SoftwareRenderer.UseMsaa(options.Msaa) };
        host.Open();
        // The data folder comes from --data-dir, else DICEMOOR_DATA_DIR, else the user's data folder.
        PlatformServices.InstallDesktop(host, args);
        if (options.Template) TemplateBootstrap.Configure(host);
        else GameBootstrap.Configure(host);
        return host.Run(options.Frames, options.ScreenshotPath) ? 0 : 1;
    }

    private static int RunSimulation(DesktopOptions options, int matches)
    {
        var mode = options.Mode == "Rapid" ? GameType.Rapid : GameType.Classic;
        var report = new MatchSimulator { Seats = options.Seats, Mode = mode, Seed = options.Seed }.Run(matches);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(invariant, "seeds {0}..{1} (replay match i with --seed {0}+i)",
            report.FirstSeed, unchecked(report.FirstSeed + matches - 1)));
        Console.Write(report.FinishingShares());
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
        AudioSystem.Install(host, new NullAudioDevice());
        PlatformServices.InstallDesktop(host, args);
        if (options.Template) return TemplateRun.Headless(host, options.Frames ?? DefaultHeadlessFrames);
        GameBootstrap.Configure(host);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(host.FrameSeconds);
        Console.WriteLine($"Ran {host.Time.FrameCount} frames headless.");
        return 0;
    }
}
