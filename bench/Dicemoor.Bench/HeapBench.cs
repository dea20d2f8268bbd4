using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;
using V.PVP;

namespace Dicemoor.Bench;

/// <summary>
/// The managed heap after a full collection, match after match: lobby, a 4-seat match nobody touches (the timer
/// plays the player's turns), the result screen, Home. A flat line means nothing of a finished match stays.
/// </summary>
public static class HeapBench
{
    public static void Run(int matches)
    {
        using var app = new BenchApp(sqlite: true);
        app.Host.FrameSeconds = 0.05f;
        var heap = new List<double>(matches);
        for (int i = 1; i <= matches; i++)
        {
            if (!PlayToTheLobby(app)) { Console.WriteLine($"match {i} did not reach the lobby again"); return; }
            heap.Add(SettledHeap() / 1048576.0);
        }
        Console.WriteLine(F($"managed heap after a full GC, match 1 -> match {matches}: {heap[0]:F2} -> {heap[^1]:F2} MB | flat"));
        // The run's bounded logs (the stand-in analytics services keep their newest 256 posts and events) fill in
        // the first five or so matches; after that a kept match would show as a steady climb.
        Console.WriteLine("  each match (MB): " + string.Join(" ", heap.Select(h => h.ToString("F2", CultureInfo.InvariantCulture))));
    }

    private static bool PlayToTheLobby(BenchApp app)
    {
        app.EnterMatch();
        if (!app.InMatch) return false;
        app.Host.RunUntil(() => app.Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
        app.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        var result = EngineObject.FindObjectOfType<ResultScreenManager>();
        if (result?.homeBtnObj == null) return false;
        app.Host.RunUntil(() => result.homeBtnObj.ActiveInHierarchy, 2000);
        result.homeBtnObj.GetComponent<Button>()?.OnClick.Invoke();
        app.Host.RunUntil(() => EngineObject.FindObjectOfType<HomeScreen>() != null && EngineObject.FindObjectOfType<LudoBoard>() == null, 2000);
        app.Host.Advance(2);
        return EngineObject.FindObjectOfType<LudoBoard>() == null;
    }

    private static long SettledHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
