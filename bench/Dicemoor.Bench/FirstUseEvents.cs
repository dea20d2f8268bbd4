using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Dicemoor.Bench;

/// <summary>
/// With DICEMOOR_BENCH_FIRST_USE set: the runtime's own events for a precompiled method entered for the first time,
/// a type loaded and a method compiled, kept with their time so the match bench can say what its slow frames met
/// for the first time.
/// </summary>
public sealed class FirstUseEvents : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10, CompilationDiagnostic = (EventKeywords)0x2000000000,
        TypeDiagnostic = (EventKeywords)0x8000000000;

    public readonly ConcurrentQueue<(DateTime At, long Thread, string Kind, string Name)> Seen = new();

    public static FirstUseEvents? StartIfAsked() =>
        Environment.GetEnvironmentVariable("DICEMOOR_BENCH_FIRST_USE") is { Length: > 0 } ? new FirstUseEvents() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Jit | CompilationDiagnostic | TypeDiagnostic);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        string? name = e.EventName switch
        {
            "R2RGetEntryPoint" => $"{e.Payload?[1]}.{e.Payload?[2]}",
            "TypeLoadStop" => e.Payload?[4]?.ToString() ?? e.Payload?[1]?.ToString(),
            "MethodJittingStarted" or "MethodJittingStarted_V1" => $"{e.Payload?[4]}.{e.Payload?[5]}",
            _ => null,
        };
        if (name != null) Seen.Enqueue((e.TimeStamp.ToUniversalTime(), e.OSThreadId, e.EventName!, name));
    }

    /// <summary>What was seen between <paramref name="from"/> and <paramref name="to"/>, counted by kind.</summary>
    public List<(long Thread, string Kind, string Name)> Between(DateTime from, DateTime to) =>
        Seen.Where(s => s.At >= from && s.At <= to).Select(s => (s.Thread, s.Kind, s.Name)).ToList();
}
