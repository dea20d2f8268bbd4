using System.Diagnostics;
using Dicemoor.Desktop;

namespace Dicemoor.WindowBench;

/// <summary>
/// The recorded frames of one run, kept in arrays sized up front so recording allocates nothing: a number of
/// frames, or with seconds, frames until that much frame time has been recorded (at most <see cref="MaxFrames"/>).
/// </summary>
public sealed class FrameLog(int frames, double seconds = 0)
{
    public const int MaxFrames = 20000;

    private readonly long[] step = new long[seconds > 0 ? MaxFrames : frames], draw = new long[seconds > 0 ? MaxFrames : frames],
        present = new long[seconds > 0 ? MaxFrames : frames], total = new long[seconds > 0 ? MaxFrames : frames];
    private readonly long budget = seconds > 0 ? (long)(seconds * Stopwatch.Frequency) : long.MaxValue;
    private long recorded;
    private int count, gc0, gc2;
    private long allocated, allocatedEnd;

    public bool Full { get; private set; }

    public void Begin()
    {
        gc0 = GC.CollectionCount(0);
        gc2 = GC.CollectionCount(2);
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Add(FrameTicks t)
    {
        if (Full) return;
        step[count] = t.Step;
        draw[count] = t.Draw;
        present[count] = t.Present;
        total[count] = t.Total;
        recorded += t.Total;
        count++;
        Full = count == total.Length || recorded >= budget;
        if (Full) allocatedEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public IEnumerable<(string, object)> Summary()
    {
        long end = Full ? allocatedEnd : GC.GetAllocatedBytesForCurrentThread();
        double perFrame = (end - allocated) / (double)Math.Max(1, count);
        yield return ("frames", count);
        yield return ("alloc_b", perFrame);
        foreach (var (name, ticks) in new[] { ("total", total), ("step", step), ("draw", draw), ("present", present) })
        {
            var ms = ticks.Take(count).Select(x => x * 1000.0 / Stopwatch.Frequency).Order().ToArray();
            yield return (name + "_med", Percentile(ms, 0.5));
            yield return (name + "_p99", Percentile(ms, 0.99));
            if (name == "total") yield return ("total_max", ms[^1]);
        }
        yield return ("gc0", GC.CollectionCount(0) - gc0);
        yield return ("gc2", GC.CollectionCount(2) - gc2);
        yield return ("rss_mb", ChildResult.PeakRssMb());
        WriteFrames();
    }

    // With DICEMOOR_BENCH_FRAME_LOG=DIR each run's frames go to a file of their own there (step, draw, present, total in
    // ms a line): which frames made a run's median or p99.
    private void WriteFrames()
    {
        if (Environment.GetEnvironmentVariable("DICEMOOR_BENCH_FRAME_LOG") is not { Length: > 0 } dir) return;
        Directory.CreateDirectory(dir);
        double ms = 1000.0 / Stopwatch.Frequency;
        var lines = Enumerable.Range(0, count).Select(i => FormattableString.Invariant($"{step[i] * ms:F3} {draw[i] * ms:F3} {present[i] * ms:F3} {total[i] * ms:F3}"));
        File.WriteAllLines(Path.Combine(dir, $"frames-{Environment.ProcessId}.txt"), lines);
    }

    public static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
}
