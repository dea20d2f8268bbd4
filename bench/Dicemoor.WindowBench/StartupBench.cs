/*
 * Starts child processes of five kinds, round after round, and prints how their timings spread.
 * Run first gives two shared folders an uncounted start, then sends each case through RunCase and
 * files the result under the case's name. Position i in every list belongs to round i, with null
 * for a failed run, and Print relies on that to subtract figures of the same round from each
 * other.
 */
using System.Globalization;
using Dicemoor.Desktop;

namespace Dicemoor.WindowBench;

/// <summary>
/// Process start to the first interactive lobby frame in the window (60 fps cap, as shipped): a fresh data
/// folder and a second start on one folder, beside the designed waits and a window that opens and closes.
/// </summary>
public static class StartupBench
{
    /// <summary>
    /// Each string is both the key into the results and the label printed. The "waits" prefix also
    /// decides which figure the progress line shows, so a renamed waits case has to keep it.
    /// </summary>
    private const string Fresh = "fresh folder", Second = "second start", Floor = "window floor", WaitsFresh = "waits, fresh", WaitsSecond = "waits, second";

    /// <summary>
    /// Returns 0 when every run succeeded, 1 when a preparing start or any measured run failed, and
    /// 2 when there is no display. A failed measured run doesn't stop the rounds after it.
    /// </summary>
    public static int Run(BenchOptions o)
    {
        if (!Summary.HasDisplayVariable())
        {
            Console.Error.WriteLine("The window benchmarks need a display (no DISPLAY is set); run them under xvfb-run or with DISPLAY set to an X server.");
            return 2;
        }
        string secondDir = Directory.CreateTempSubdirectory("dicemoor-start-second-").FullName;
        string waitsDir = Directory.CreateTempSubdirectory("dicemoor-start-waits-").FullName;
        try
        {
            // The second-start folders get their first start here, uncounted: a returning player's, tutorial done.
            var prime = ChildProcess.Run("returning", secondDir);
            // A display variable can be set while no display answers, which shows only once a
            // child has tried. Tested before Ok so that this case returns 2, not the general 1.
            if (prime.NoDisplayFound) return Summary.NoDisplay(prime);
            if (!prime.Ok) { Summary.Failed("first start of the second-start folder", prime); return 1; }
            var primeWaits = ChildProcess.Run("returning-headless", waitsDir);
            if (!primeWaits.Ok) { Summary.Failed("first headless start of the second-start folder", primeWaits); return 1; }

            string[] cases = [Fresh, Second, Floor, WaitsFresh, WaitsSecond];
            var runs = cases.ToDictionary(c => c, _ => new List<ChildProcess?>());
            for (int rep = 0; rep < o.Repeats; rep++)
            {
                // Odd rounds run backwards, so slow drift in the machine's load doesn't always
                // favour the same case. Over two rounds Fresh runs 1st and 10th and WaitsSecond
                // 5th and 6th: both add up to 11.
                var order = rep % 2 == 0 ? cases : Enumerable.Reverse(cases).ToArray();
                foreach (var c in order)
                {
                    var run = RunCase(c, secondDir, waitsDir);
                    string label = $"run {rep + 1}/{o.Repeats} {c}";
                    if (run.Ok)
                        Console.Error.WriteLine(c.StartsWith("waits", StringComparison.Ordinal)
                            ? FormattableString.Invariant($"  {label}: {run["waits_s"]:F2} game s")
                            : FormattableString.Invariant($"  {label}: ready {run["ready_ms"] / 1000:F2} s, process {run.WholeSeconds:F2} s"));
                    else Summary.Failed(label, run);
                    // The null holds the failed round's place; skipping it would shift later runs
                    // and pair figures from different rounds.
                    runs[c].Add(run.Ok ? run : null);
                }
            }
            Print(o, runs);
            return runs.Values.All(l => l.All(r => r != null)) ? 0 : 1;
        }
        finally
        {
            TryDelete(secondDir);
            TryDelete(waitsDir);
        }
    }

    /// <summary>
    /// The two second-start cases reuse one folder each for all rounds, so every start finds what
    /// the one before left. The fresh cases get a new folder per run, and the floor is given none.
    /// </summary>
    private static ChildProcess RunCase(string c, string secondDir, string waitsDir)
    {
        if (c == Second) return ChildProcess.Run("game-start", secondDir);
        if (c == WaitsSecond) return ChildProcess.Run("waits", waitsDir);
        if (c == Floor) return ChildProcess.Run("floor-start");
        string dir = Directory.CreateTempSubdirectory("dicemoor-start-fresh-").FullName;
        try { return ChildProcess.Run(c == Fresh ? "game-start" : "waits", dir); }
        finally { TryDelete(dir); }
    }

    /// <summary>
    /// Called from finally blocks, where a folder that can't be removed must not replace the result
    /// or an exception already on its way out.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void Print(BenchOptions o, Dictionary<string, List<ChildProcess?>> runs)
    {
        // Dropping failed runs loses the round numbers, so this serves only figures taken over one
        // case; the paired differences below index runs directly.
        IEnumerable<ChildProcess> Ok(string c) => runs[c].Where(r => r != null).Select(r => r!);
        IEnumerable<double> Ready(string c) => Ok(c).Select(r => r["ready_ms"] / 1000);
        Console.WriteLine($"Start-up to the first interactive lobby frame, window at the 60 fps cap: {o.Repeats} run(s) of each, each a fresh process." +
            (ChildProcess.GameArgs.Length > 0 ? $" Game runs with: {ChildProcess.GameArgs}" : ""));
        Console.WriteLine("s; median over runs (smallest-largest run). interactive = process start to that frame; process = start to exit.");
        foreach (var c in new[] { Fresh, Second })
        {
            var ok = Ok(c).ToList();
            // Taken from the first successful run only; the other runs' scenes are not compared
            // with it.
            string scenes = ok.FirstOrDefault()?.Text("scenes") ?? "";
            Console.WriteLine($"  {c,-14} interactive {Summary.Spread(Ready(c)),-20} process {Summary.Spread(ok.Select(r => r.WholeSeconds)),-20} " +
                $"to Main {Summary.Spread(ok.Select(r => r["main_ms"] / 1000))}, its first frame {Summary.Spread(ok.Select(r => r["first_frame_ms"] / 1000))}, " +
                $"game time {Summary.Spread(ok.Select(r => r["game_s"]))} s, peak RSS {Summary.Spread(ok.Select(r => r["rss_mb"]), "F0")} MB, scenes {scenes}");
            Console.WriteLine($"  {"",-14} boot frames after the first: longest {Summary.Spread(ok.Select(r => r["longest_ms"] / 1000))} s " +
                $"(its work {Summary.Spread(ok.Select(r => r["longest_work_ms"] / 1000))}), over {DesktopHost.MaxFrameSeconds} s {Summary.Spread(ok.Select(r => r["over_limit"]), "F0")} | goal none" +
                $" (frame@game time:step/draw/present ms: {string.Join(' ', ok.Select(r => r.Text("slow")))}); " +
                $"the match warm-up's worker took {Summary.Spread(ok.Select(r => r["warm_ms"] / 1000))} s (0: not done by then)");
        }
        Console.WriteLine($"  {Floor,-14} first frame {Summary.Spread(Ready(Floor)),-20} process {Summary.Spread(Ok(Floor).Select(r => r.WholeSeconds)),-20} " +
            $"peak RSS {Summary.Spread(Ok(Floor).Select(r => r["rss_mb"]), "F0")} MB (a window that opens, shows one frame and closes; " +
            $"of it: to Main {Summary.Spread(Ok(Floor).Select(r => r["main_ms"] / 1000))}, opening the window {Summary.Spread(Ok(Floor).Select(r => r["open_ms"] / 1000))})");
        Console.WriteLine($"  designed waits fresh {Summary.Spread(Ok(WaitsFresh).Select(r => r["waits_s"]))}, second {Summary.Spread(Ok(WaitsSecond).Select(r => r["waits_s"]))} " +
            "(game seconds of the same boot stepped headless at 60 frames a second, every frame free)");
        // Subtracts within each round and then takes the median, which can differ from subtracting
        // two medians. With ready at 5000 ms, waits of 3.2 s and a floor frame at 400 ms, the
        // round gives 1.8 s and, less the floor, 1.4 s.
        foreach (var (c, w) in new[] { (Fresh, WaitsFresh), (Second, WaitsSecond) })
        {
            var over = new List<double>();
            var overFloor = new List<double>();
            for (int i = 0; i < o.Repeats; i++)
            {
                if (runs[c][i] is not { } g || runs[w][i] is not { } d) continue;
                over.Add(g["ready_ms"] / 1000 - d["waits_s"]);
                // A failed floor run costs the round only this second figure, so overFloor can
                // hold fewer values than over.
                if (runs[Floor][i] is { } f) overFloor.Add(g["ready_ms"] / 1000 - d["waits_s"] - f["ready_ms"] / 1000);
            }
            Console.WriteLine($"  {c}: interactive - designed waits {Summary.Spread(over)} s; less the window floor's first frame too {Summary.Spread(overFloor)} s");
        }
    }
}
