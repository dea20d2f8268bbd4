using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Bench;

/// <summary>
/// Speed figures, each printed beside its reference from the same run. Nothing here is a test and nothing
/// asserts a time. Commands:
///   paths [BenchmarkDotNet args]  settings write, UI layout, board draw, bot decision (BenchmarkDotNet)
///   frames [N]                    headless lobby then 4-seat match frames, step and draw, vs the 16.7 ms budget
///   startup [R]                   in-process boot to the interactive lobby, vs an empty host, R runs
///   heap [N]                      managed heap after a full GC after each of N whole matches (default 10)
///   match [N]                     every logic frame of N whole 4-seat matches: the slowest from the second frame, vs 4 ms
///   simulate [N] [seats] [mode]   --simulate N (default 4-seat Classic): simulated seconds per wall second
/// Window frames, whole-process start-up and peak memory: bench/Dicemoor.WindowBench (needs a display; docs/PERFORMANCE.md).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string cmd = args.Length > 0 ? args[0] : "help";
        int n = args.Length > 1 && int.TryParse(args[1], out int v) ? v : 0;
        switch (cmd)
        {
            case "paths": Paths(args[1..]); return 0;
            case "frames": Frames(n > 0 ? n : 3000); return 0;
            case "startup": Startup(n > 0 ? n : 5); return 0;
            case "heap": HeapBench.Run(n > 0 ? n : 10); return 0;
            case "match": MatchFrames.Run(n > 0 ? n : 3); return 0;
            case "simulate": Simulate(n > 0 ? n : 50, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 4, args.Length > 3 && args[3] == "Rapid" ? GameType.Rapid : GameType.Classic); return 0;
            default: Console.WriteLine("commands: paths [bdn args] | frames [N] | startup [R] | heap [N] | match [N] | simulate [N] [seats] [mode]"); return cmd == "help" ? 0 : 2;
        }
    }

    // The game generates no code at run time, and neither does this process: BenchmarkDotNet's own --inProcess
    // harness emits its runner, so in-process runs use its runner that emits nothing.
    private static void Paths(string[] args)
    {
        var switcher = BenchmarkSwitcher.FromTypes([typeof(SettingsWriteBench), typeof(FramePathBench)]);
        if (!args.Contains("--inProcess")) { switcher.Run(args); return; }
        // A dry job stays dry; any other --job is the default one here.
        int at = Array.IndexOf(args, "--job");
        var job = (at >= 0 && at + 1 < args.Length && args[at + 1] == "dry" ? Job.Dry : Job.Default).WithToolchain(InProcessNoEmitToolchain.Instance);
        var rest = args.Where((a, i) => a != "--inProcess" && (at < 0 || (i != at && i != at + 1))).ToArray();
        switcher.Run(rest, DefaultConfig.Instance.AddJob(job));
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static (double median, double p99) Stats(List<double> ms)
    {
        var sorted = ms.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    private static void Frames(int frames)
    {
        using var app = new BenchApp(sqlite: true);
        Report("lobby", app, frames);
        app.EnterMatch();
        if (!app.InMatch) Console.WriteLine("the match did not start");
        Report("match", app, frames);
    }

    private static void Report(string what, BenchApp app, int frames)
    {
        var step = new List<double>(frames);
        var draw = new List<double>(frames);
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long a = Stopwatch.GetTimestamp();
            app.Step();
            long b = Stopwatch.GetTimestamp();
            app.Draw();
            long c = Stopwatch.GetTimestamp();
            step.Add(Stopwatch.GetElapsedTime(a, b).TotalMilliseconds);
            draw.Add(Stopwatch.GetElapsedTime(b, c).TotalMilliseconds);
        }
        var (sm, sp) = Stats(step);
        var (dm, dp) = Stats(draw);
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - alloc0) / (double)frames;
        Console.WriteLine(F($"{what,-6} frames {frames}: step median {sm:F3} ms (p99 {sp:F3}), draw into the recorder median {dm:F3} ms (p99 {dp:F3}), {bytes:F0} B/frame | budget 16.7 ms"));
    }

    private static void Startup(int runs)
    {
        var fresh = new List<double>();
        var empty = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            var t = Stopwatch.StartNew();
            using (new BenchApp(sqlite: true)) fresh.Add(t.Elapsed.TotalMilliseconds);
            t.Restart();
            using (var host = new HeadlessHost())
            {
                AudioSystem.Install(host, new NullAudioDevice());
                PlatformServices.InstallHeadless(host);
                host.Step(host.FrameSeconds);
            }
            empty.Add(t.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(F($"boot to the interactive lobby (headless, stepped time, CPU only): median {Stats(fresh).median:F0} ms over {runs} | an empty host: {Stats(empty).median:F1} ms; the loading screen's designed waits are game time, not counted here"));
    }

    private static void Simulate(int matches, int seats, GameType mode)
    {
        // The reference runs first, so it also pays for the warm-up. It steps every frame with every look on, as the
        // window does: what the unseen host leaves out must not change a match.
        var everyFrame = new MatchSimulator { Seats = seats, Mode = mode, Seed = 1, SkipIdleFrames = false, Unseen = false }.Run(matches);
        var report = new MatchSimulator { Seats = seats, Mode = mode, Seed = 1 }.Run(matches);
        Console.WriteLine(F($"simulate {matches} {seats}-seat {mode}: {report.SimulatedPerWallSecond:F0} simulated s per wall s on {MatchSimulator.DefaultWorkers} workers ({report.Turns} turns, {report.WallSeconds:F1} s wall) | goal 20000"));
        Console.WriteLine(F($"  same seeds stepping every frame, looks on: {everyFrame.SimulatedPerWallSecond:F0} ({everyFrame.Turns} turns, {everyFrame.WallSeconds:F1} s wall)"));
        bool same = report.Turns == everyFrame.Turns && report.SimulatedSeconds == everyFrame.SimulatedSeconds;
        Console.WriteLine(F($"  same matches both ways: {(same ? "yes" : "NO")} ({report.SimulatedSeconds:F2} / {everyFrame.SimulatedSeconds:F2} simulated s); steps {report.Steps} / {everyFrame.Steps}"));
        Console.Write(report.FinishingShares());
    }
}
