using System.Diagnostics;
using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>What a child reports: one line of key=value words, into the file the parent named.</summary>
public static class ChildResult
{
    public static void Write(IEnumerable<(string Key, object Value)> values)
    {
        string line = string.Join(' ', values.Select(v => v.Key + "=" + Format(v.Value)));
        var path = Environment.GetEnvironmentVariable(ChildProcess.OutVariable);
        if (path == null) Console.WriteLine(line);
        else File.WriteAllText(path, line + "\n");
    }

    private static string Format(object v) => v switch
    {
        double d => d.ToString("F3", CultureInfo.InvariantCulture),
        float f => f.ToString("F3", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => (v.ToString() ?? "").Replace(' ', '_'),
    };

    /// <summary>Milliseconds since the parent started this process (its monotonic stamp), or NaN when run by hand.</summary>
    public static double MsSinceLaunch()
    {
        var stamp = Environment.GetEnvironmentVariable(ChildProcess.StartVariable);
        if (!long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out long t0)) return double.NaN;
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>The process's peak resident set (VmHWM), MB.</summary>
    public static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return double.NaN;
    }
}
