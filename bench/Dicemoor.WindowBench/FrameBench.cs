/*
 * Starts one child process per sample and turns the figures they report into tables on standard
 * output, while progress and failures go to standard error. Run walks repetitions, sizes,
 * multisampling settings and scenes, filing each child's result under its size, setting and scene;
 * Print reads that dictionary once all children have finished. A failed child is filed as null, so
 * the tables still appear and the exit code becomes 1. A missing display ends the run early with
 * no table.
 */
using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>
/// Uncapped window frames: the lobby and a 4-seat match against the floor window, per size and multisampling
/// setting, R runs interleaved (run i of each is taken at the same time, and the order flips every run).
/// </summary>
public static class FrameBench
{
    public static int Run(BenchOptions o)
    {
        if (!Summary.HasDisplayVariable())
        {
            Console.Error.WriteLine("The window benchmarks need a display (no DISPLAY is set); run them under xvfb-run or with DISPLAY set to an X server.");
            return 2;
        }
        // The floor comes first and shares the loop with the screens, so it is sampled under the
        // same sizes and settings as they are.
        string[] whats = ["floor", .. o.Screens];
        var runs = new Dictionary<(string Size, string Msaa, string What), List<ChildProcess?>>();
        for (int rep = 0; rep < o.Repeats; rep++)
        {
            foreach (var size in o.Sizes)
                foreach (var msaa in o.Msaa)
                {
                    // With lobby and match, run 1 goes floor, lobby, match and run 2 goes match,
                    // lobby, floor, so slow drift of the machine does not always fall on the same
                    // scene. Enumerable.Reverse yields a new sequence, leaving whats in order for
                    // Print.
                    var order = rep % 2 == 0 ? whats : Enumerable.Reverse(whats).ToArray();
                    foreach (var what in order)
                    {
                        // Child.Run matches on the exact argument count and reads by position, so
                        // both lists must change together with it; "-" fills the screenshot slot
                        // when none is wanted.
                        var run = what == "floor"
                            ? ChildProcess.RunRetrying("floor-frames", size, msaa, Str(o.Warm), Str(o.Frames), Str(o.Seconds))
                            : ChildProcess.RunRetrying("game-frames", what, Str(o.Seats), size, msaa, Str(o.Warm), Str(o.Frames), Str(o.Seconds),
                                o.Screenshots == null ? "-" : Path.Combine(o.Screenshots, $"{what}-{size}-msaa-{msaa}-run{rep + 1}.png"));
                        if (run.NoDisplayFound) return Summary.NoDisplay(run);
                        string label = $"run {rep + 1}/{o.Repeats} {size} msaa {msaa} {what}";
                        if (run.Ok)
                            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                                $"  {label}: {run["frames"]:F0} frames, median {run["total_med"]:F2} ms, p99 {run["total_p99"]:F2}, peak RSS {run["rss_mb"]:F0} MB"));
                        else Summary.Failed(label, run);
                        var key = (size, msaa, what);
                        if (!runs.TryGetValue(key, out var list)) runs[key] = list = [];
                        // The null keeps index i meaning repetition i in the game's and the
                        // floor's lists alike.
                        list.Add(run.Ok ? run : null);
                    }
                }
        }
        Print(o, whats, runs);
        return runs.Values.All(l => l.All(r => r != null)) ? 0 : 1;
    }

    /// <summary>
    /// Child parses these with the invariant culture, so they must be written with it too.
    /// </summary>
    private static string Str(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Str(double n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Indexes runs directly, relying on Run having added a list for every combination.
    /// </summary>
    private static void Print(BenchOptions o, string[] whats, Dictionary<(string, string, string), List<ChildProcess?>> runs)
    {
        Console.WriteLine($"Window frames, uncapped: {o.Repeats} run(s) of each, {o.Warm} warm-up + {(o.Seconds > 0 ? $"{o.Seconds} s of" : o.Frames.ToString(CultureInfo.InvariantCulture))} recorded frames a run, each run a fresh process; the match has {o.Seats} seats, Classic." +
            (ChildProcess.GameArgs.Length > 0 ? $" Game runs with: {ChildProcess.GameArgs}" : ""));
        Console.WriteLine("ms; median over runs of each run's median / p99 (smallest-largest run). floor = a window with no game that clears and draws one rectangle.");
        foreach (var size in o.Sizes)
            foreach (var msaa in o.Msaa)
            {
                var floor = runs[(size, msaa, "floor")];
                // The setting "default" does not tell what was used, so this takes what the first
                // successful floor run reported, a bool written as "True" or "False"; with no such
                // run the note is left out.
                string used = floor.FirstOrDefault(r => r != null)?.Text("msaa") is { Length: > 0 } m ? $" (multisampling {(m == "True" ? "on" : "off")})" : "";
                Console.WriteLine();
                Console.WriteLine($"{size}, msaa {msaa}{used}");
                Console.WriteLine($"  {"",-8} {"frame median",-22} {"frame p99",-22} {"step",-7} {"draw",-7} {"present",-7} {"peak RSS MB",-14} {"B/frame",-8}");
                foreach (var what in whats)
                {
                    // Failed runs drop out here, while the ratios below get the full lists with
                    // their nulls.
                    var ok = runs[(size, msaa, what)].Where(r => r != null).Select(r => r!).ToList();
                    Console.WriteLine($"  {what,-8} {Summary.Spread(ok.Select(r => r["total_med"])),-22} {Summary.Spread(ok.Select(r => r["total_p99"])),-22} " +
                        $"{Summary.Spread([Summary.Median(ok.Select(r => r["step_med"]))]),-7} {Summary.Spread([Summary.Median(ok.Select(r => r["draw_med"]))]),-7} " +
                        $"{Summary.Spread([Summary.Median(ok.Select(r => r["present_med"]))]),-7} {Summary.Spread(ok.Select(r => r["rss_mb"]), "F0"),-14} {Summary.Spread([Summary.Median(ok.Select(r => r["alloc_b"]))], "F0"),-8}");
                }
                foreach (var what in o.Screens)
                {
                    var game = runs[(size, msaa, what)];
                    Console.WriteLine($"  {what} / floor: frame median {Summary.Spread(Summary.Ratios(game, floor, "total_med"))}x, " +
                        $"p99 {Summary.Spread(Summary.Ratios(game, floor, "total_p99"))}x, peak RSS {Summary.Spread(Summary.Ratios(game, floor, "rss_mb"))}x");
                }
            }
    }
}
