using System.Runtime.CompilerServices;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using V.PVP;
using Xunit;
using Xunit.Abstractions;

namespace Dicemoor.Game.Tests.Match;

/// <summary>The heap is the whole process's: these tests run alone, after the parallel ones.</summary>
[CollectionDefinition(nameof(HeapCollection), DisableParallelization = true)]
public sealed class HeapCollection;

/// <summary>
/// Match after match on the real scenes (lobby, idle match, result, home): once back in the lobby nothing of a
/// finished match may stay reachable, so the heap does not grow with the matches played.
/// </summary>
[Collection(nameof(HeapCollection))]
public sealed class MatchMemoryTests(ITestOutputHelper output) : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    // The stand-in analytics services keep their newest 256 posts and events: they are full after about five matches.
    private const int Matches = 8;

    private static InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    [Fact]
    public void A_finished_match_leaves_nothing_behind_in_the_lobby()
    {
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        using var run = device.Launch();
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        var boards = new List<WeakReference>();
        var heap = new List<long>();
        for (int round = 1; round <= Matches; round++)
        {
            boards.Add(PlayOneMatchToTheLobby(run));
            heap.Add(SettledHeap());
            Assert.Equal(0, MatchModifierManager.Instance.Count);
            // The lobby may still point at the match it came back from; every earlier one must be gone.
            int alive = boards.SkipLast(1).Count(b => b.IsAlive);
            Assert.True(alive == 0, $"{alive} earlier match board(s) still reachable after match {round}");
        }
        output.WriteLine("heap after each match (bytes): " + string.Join(", ", heap));
        // Once the run's caches and bounded logs are full, another match adds nothing that stays.
        long growth = heap[^1] - heap[^3];
        Assert.True(growth < 100 * 1024, $"heap grew {growth} bytes over the last two matches");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayOneMatchToTheLobby(StartupRun run)
    {
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        var board = new WeakReference(EngineObject.FindObjectOfType<LudoBoard>());
        // Nobody touches the dice: the timer plays the human's turns until the lives run out.
        run.Host.RunUntil(() => Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
        run.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        var result = EngineObject.FindObjectOfType<ResultScreenManager>()!;
        run.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 2000);
        run.Input.Tap(result.homeBtnObj!.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunUntil(() => EngineObject.FindObjectOfType<HomeScreen>() != null && EngineObject.FindObjectOfType<LudoBoard>() == null, 2000);
        run.Host.Advance(2);
        return board;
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
}
