using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>Figures over runs: the median, with the smallest and largest run beside it.</summary>
public static class Summary
{
    public static double Median(IEnumerable<double> values)
    {
        var v = values.Where(x => !double.IsNaN(x)).Order().ToArray();
        if (v.Length == 0) return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>"12.34 (11.90-13.02)", or the one value when there is a single run.</summary>
    public static string Spread(IEnumerable<double> values, string format = "F2")
    {
        var v = values.Where(x => !double.IsNaN(x)).ToArray();
        if (v.Length == 0) return "-";
        string m = Median(v).ToString(format, CultureInfo.InvariantCulture);
        return v.Length == 1 ? m : $"{m} ({v.Min().ToString(format, CultureInfo.InvariantCulture)}-{v.Max().ToString(format, CultureInfo.InvariantCulture)})";
    }

    /// <summary>Ratios of paired runs (run i of one with run i of the other: the same moment of the machine's load).</summary>
    public static IEnumerable<double> Ratios(IReadOnlyList<ChildProcess?> a, IReadOnlyList<ChildProcess?> b, string key)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] is { Ok: true } x && b[i] is { Ok: true } y) yield return x[key] / y[key];
    }

    /// <summary>Says once that the display is missing, the way the game does.</summary>
    public static int NoDisplay(ChildProcess run)
    {
        string why = run.Tail.Split('\n').LastOrDefault(l => l.Contains("display", StringComparison.OrdinalIgnoreCase)) ?? "";
        Console.Error.WriteLine($"The window benchmarks need a display ({why.Trim()}); run them under xvfb-run or with DISPLAY set to an X server.");
        return 2;
    }

    public static bool HasDisplayVariable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static void Failed(string what, ChildProcess run) =>
        Console.Error.WriteLine($"  {what}: FAILED (exit {run.ExitCode}{(run.Text("error") is { Length: > 0 } e ? ", " + e : "")})\n    " + run.Tail.Replace("\n", "\n    "));
}
