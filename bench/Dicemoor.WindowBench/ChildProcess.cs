using System.Diagnostics;
using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>One measured run: a fresh process of this program running one child command.</summary>
public sealed class ChildProcess
{
    /// <summary>Environment variables the parent hands each child.</summary>
    public const string OutVariable = "DICEMOOR_BENCH_OUT", StartVariable = "DICEMOOR_BENCH_T0", GameArgsVariable = "DICEMOOR_BENCH_GAME_ARGS";
    /// <summary>The exit code of a child that found no display to open its window on.</summary>
    public const int NoDisplay = 3;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    public int ExitCode { get; private init; }
    /// <summary>The child's result line as keys and values; empty when it wrote none.</summary>
    public IReadOnlyDictionary<string, string> Result { get; private init; } = new Dictionary<string, string>();
    /// <summary>Seconds from just before the process was started until it had exited.</summary>
    public double WholeSeconds { get; private init; }
    /// <summary>The last lines it printed, for a failure report.</summary>
    public string Tail { get; private init; } = "";
    public bool TimedOut { get; private init; }

    public bool Ok => ExitCode == 0 && Result.Count > 0 && !Result.ContainsKey("error");

    /// <summary>The child found no display to open its window on (the game's own exit code 2 is also a damaged asset).</summary>
    public bool NoDisplayFound => ExitCode == NoDisplay && Tail.Contains("display", StringComparison.OrdinalIgnoreCase);

    public double this[string key] => Result.TryGetValue(key, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : double.NaN;

    public string Text(string key) => Result.TryGetValue(key, out var v) ? v : "";

    /// <summary>Extra game options every game run of this bench gets (--game-args), space-separated.</summary>
    public static string GameArgs { get; set; } = "";

    /// <summary>
    /// Runs it once more when a signal killed it (the software GL driver under Xvfb, rarely): only for runs that
    /// start from nothing of theirs, as a frame run's throwaway data folder does.
    /// </summary>
    public static ChildProcess RunRetrying(params string[] args)
    {
        var run = Run(args);
        if (run.ExitCode < 128 || run.TimedOut) return run;
        Console.Error.WriteLine($"  (killed by signal {run.ExitCode - 128}; once more)");
        return Run(args);
    }

    public static ChildProcess Run(params string[] args)
    {
        string outFile = Path.Combine(Path.GetTempPath(), $"dicemoor-windowbench-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run the same way this process was started: through the dotnet host, or its own launcher.
        string self = Environment.ProcessPath ?? "dotnet";
        psi.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        psi.ArgumentList.Add("child");
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DICEMOOR_REACHABILITY"] = "off"; // no probe of an outside address while measuring
        psi.Environment[OutVariable] = outFile;
        psi.Environment[GameArgsVariable] = GameArgs;

        var tail = new Queue<string>();
        void Keep(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null || e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) return;
            lock (tail) { tail.Enqueue(e.Data); if (tail.Count > 12) tail.Dequeue(); }
        }
        long t0 = Stopwatch.GetTimestamp();
        // Stopwatch ticks are the system's monotonic clock, the same in every process of this machine.
        psi.Environment[StartVariable] = t0.ToString(CultureInfo.InvariantCulture);
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += Keep;
        p.ErrorDataReceived += Keep;
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool timedOut = !p.WaitForExit(Timeout);
        if (timedOut)
        {
            p.Kill(entireProcessTree: true);
            lock (tail) tail.Enqueue($"killed after {Timeout.TotalMinutes} minutes");
        }
        p.WaitForExit();
        double whole = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        var result = new Dictionary<string, string>();
        if (File.Exists(outFile))
        {
            foreach (var word in File.ReadAllText(outFile).Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = word.IndexOf('=');
                if (eq > 0) result[word[..eq]] = word[(eq + 1)..];
            }
            File.Delete(outFile);
        }
        string text;
        lock (tail) text = string.Join('\n', tail);
        return new ChildProcess { ExitCode = p.ExitCode, Result = result, WholeSeconds = whole, Tail = text, TimedOut = timedOut };
    }
}
