using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Dicemoor.Bench;

/// <summary>
/// With DICEMOOR_BENCH_ALLOC set: the runtime's allocation samples (one about every 100 KB allocated), kept by type,
/// so the match bench can say what a match's garbage is made of.
/// </summary>
public sealed class AllocationSamples : EventListener
{
    private const EventKeywords Gc = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, long> bytes = new();
    public volatile bool Recording;

    public static AllocationSamples? StartIfAsked() =>
        Environment.GetEnvironmentVariable("DICEMOOR_BENCH_ALLOC") is { Length: > 0 } ? new AllocationSamples() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Gc);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || !(e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) ?? false) || e.PayloadNames == null) return;
        int type = e.PayloadNames.IndexOf("TypeName"), amount = e.PayloadNames.IndexOf("AllocationAmount64");
        if (type < 0 || amount < 0) return;
        bytes.AddOrUpdate(e.Payload![type]?.ToString() ?? "?", Convert.ToInt64(e.Payload[amount]), (_, b) => b + Convert.ToInt64(e.Payload[amount]));
    }

    /// <summary>The sampled types by bytes, largest first, and forgets them.</summary>
    public List<(string Type, long Bytes)> TakeTop(int count)
    {
        Thread.Sleep(300); // the runtime's events arrive a moment late
        var top = bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
        bytes.Clear();
        return top;
    }
}
