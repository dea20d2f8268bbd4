using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using System.Runtime;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;
using V.PVP;

namespace Dicemoor.Bench;

/// <summary>
/// Every logic frame of whole 4-seat matches, from the frame that starts one (the Play tap's event) to the result
/// screen, the player's seat played by <see cref="HumanAutopilot"/>: the slowest frame from the second on against
/// the 4 ms goal, and what the slow ones held (methods compiled on the main thread, collections).
/// </summary>
public static class MatchFrames
{
    private const double GoalMs = 4;
    /// <summary>Wall seconds on the match set-up before PLAY, warm-up included.</summary>
    private const double SetUpSeconds = 1;
    private static readonly int MarkFrames = int.TryParse(Environment.GetEnvironmentVariable("DICEMOOR_BENCH_MARK"), out int n) ? n : 0;

    public static void Run(int matches)
    {
        using var app = new BenchApp(sqlite: true);
        // A player opens the match set-up and spends a moment there before PLAY: the match's warm-up runs meanwhile,
        // and the frames go on at the window's pace (the runtime starts counting calls once 100 ms pass without a
        // new method, which in the window happens before the match too).
        var setUp = Stopwatch.StartNew();
        EngineObject.FindObjectOfType<HomeScreen>()!.OnClickPlayOnline();
        bool warm = MatchWarmUp.Running?.Wait(5000) == true;
        Console.WriteLine(F($"set-up: match warm-up {(warm ? "done" : "not done")} {setUp.Elapsed.TotalMilliseconds:F0} ms after the set-up opened (its match {MatchWarmUp.MatchTook.TotalMilliseconds:F0} ms), then set-up frames to {SetUpSeconds} s"));
        while (setUp.Elapsed.TotalSeconds < SetUpSeconds)
        {
            app.Step();
            Thread.Sleep(16);
        }
        for (int m = 1; m <= matches; m++)
        {
            if (!Play(app, m)) { Console.WriteLine($"match {m} did not end on the result screen"); return; }
            BackHome(app);
        }
        Console.WriteLine(F($"  GC: {GCSettings.LatencyMode}, server {GCSettings.IsServerGC}; compiled in all {System.Runtime.JitInfo.GetCompiledMethodCount()} methods ({System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms)"));
    }

    private readonly record struct Slow(int Frame, double Ms, long Jitted, int Gen0, int Gen1, int Gen2, double WriteMs, double PauseMs, DateTime From, DateTime To);

    private static readonly FirstUseEvents? FirstUse = FirstUseEvents.StartIfAsked();
    private static readonly AllocationSamples? Allocations = AllocationSamples.StartIfAsked();

    private static bool Play(BenchApp app, int number)
    {
        InGameMatchData.MaxNumberOfPlayersPerMatch = 4;
        InGameMatchData.currentGameType = GameType.Classic;
        // Room for the longest match up front: the bench's own list must not grow (and collect) inside the match.
        var times = new List<double>(60 * 60 * 30);
        var slow = new List<Slow>(256);
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        long jit0 = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        bool autopilot = false;
        int[] collections = new int[3];
        // A mark in the runtime's own list of compiled methods (DOTNET_JitStdOutFile with DOTNET_JitDisasmSummary=1).
        if (number == 1) _ = new List<MatchStartsHere>(1);
        if (Allocations != null) Allocations.Recording = true;
        EventManager.Raise(new QuickGame_Event());
        for (int i = 0; i < 60 * 60 * 30; i++)
        {
            long jit = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            if (number == 1 && i < MarkFrames) Console.WriteLine(F($"== frame {i}"));
            var paused = GC.GetTotalPauseDuration();
            long writes = (app.Settings as TimedStore)?.WriteTicks ?? 0;
            var from = DateTime.UtcNow;
            long a = Stopwatch.GetTimestamp();
            app.Step();
            double ms = Stopwatch.GetElapsedTime(a).TotalMilliseconds;
            times.Add(ms);
            if (i > 0)
                for (int g = 0; g < 3; g++) collections[g] += GC.CollectionCount(g) - (g == 0 ? g0 : g == 1 ? g1 : g2);
            if (ms > GoalMs || i == 0)
                slow.Add(new Slow(i, ms, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jit,
                    GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2,
                    Stopwatch.GetElapsedTime(writes, (app.Settings as TimedStore)?.WriteTicks ?? 0).TotalMilliseconds,
                    (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, from, DateTime.UtcNow));
            if (!autopilot && app.InMatch) { new GameObject("Autopilot").AddComponent<HumanAutopilot>(); autopilot = true; }
            if (app.Match?.State == MatchmakingState.MatchOver) break;
        }
        if (Allocations != null)
        {
            Allocations.Recording = false;
            foreach (var (type, bytes) in Allocations.TakeTop(25)) Console.WriteLine(F($"    allocated about {bytes / 1024,7} KB {type}"));
        }
        app.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        double mb = (GC.GetAllocatedBytesForCurrentThread() - alloc0) / 1048576.0;
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jit0;
        var rest = times.Skip(1).Order().ToArray();
        Console.WriteLine(F($"match {number}: {times.Count} frames, first {times[0]:F1} ms, from the second: max {rest[^1]:F2} ms, p99.9 {rest[(int)(rest.Length * 0.999)]:F2}, median {rest[rest.Length / 2]:F3}; {rest.Count(t => t > GoalMs)} over {GoalMs} ms | goal max <= {GoalMs} ms"));
        Console.WriteLine(F($"  allocated {mb:F1} MB ({mb * 1048576 / times.Count:F0} B/frame), methods compiled on the main thread {jitted}; collections from the second frame (gen0/1/2 counts, a gen1 counts in gen0 too) {collections[0]}/{collections[1]}/{collections[2]}"));
        foreach (var kind in new[] { GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background })
        {
            var gc = GC.GetGCMemoryInfo(kind);
            if (gc.Index == 0) continue;
            Console.WriteLine(F($"  last {kind} GC: gen {gc.Generation}, pause {gc.PauseDurations[0].TotalMilliseconds:F1} ms, promoted {gc.PromotedBytes / 1024} KB, heap {gc.HeapSizeBytes / 1048576.0:F1} MB, pinned {gc.PinnedObjectsCount}, finalizable {gc.FinalizationPendingCount}, compacted {gc.Compacted}"));
        }
        foreach (var s in slow.OrderByDescending(s => s.Ms).Take(6))
        {
            Console.WriteLine(F($"  frame {s.Frame}: {s.Ms:F1} ms, compiled {s.Jitted}, GCs {s.Gen0}/{s.Gen1}/{s.Gen2}, paused {s.PauseMs:F1} ms, settings writes {s.WriteMs:F1} ms"));
            if (FirstUse == null) continue;
            Thread.Sleep(200); // the runtime's events arrive a moment late
            foreach (var t in FirstUse.Between(s.From, s.To).GroupBy(e => e.Thread))
            {
                Console.WriteLine(F($"    thread {t.Key}: {string.Join(", ", t.GroupBy(e => e.Kind).Select(k => $"{k.Key} {k.Count()}"))}"));
                foreach (var e in t) Console.WriteLine($"      {e.Kind} {e.Name}");
            }
        }
        return EngineObject.FindObjectOfType<ResultScreenManager>()?.homeBtnObj != null;
    }

    private static void BackHome(BenchApp app)
    {
        var result = EngineObject.FindObjectOfType<ResultScreenManager>()!;
        app.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 2000);
        result.homeBtnObj!.GetComponent<Button>()?.OnClick.Invoke();
        app.Host.RunUntil(() => EngineObject.FindObjectOfType<HomeScreen>() != null && EngineObject.FindObjectOfType<LudoBoard>() == null, 2000);
        app.Host.Advance(2);
    }

    private struct MatchStartsHere;

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
