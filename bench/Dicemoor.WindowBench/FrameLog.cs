using System.Diagnostics;
using Dicemoor.Desktop;

namespace Dicemoor.WindowBench;

/// <summary>The recorded frames of one run, kept in arrays sized up front so recording allocates nothing.</summary>
public sealed class FrameLog(int frames)
{
    private readonly long[] step = new long[frames], draw = new long[frames], present = new long[frames], total = new long[frames];
    private int count, gc0, gc2;
    private long allocated, allocatedEnd;

    public bool Full => count == total.Length;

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
        count++;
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
    }

    public static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
}
