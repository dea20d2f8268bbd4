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
        var matches = new List<WeakReference[]>();
        var heap = new List<long>();
        for (int round = 1; round <= Matches; round++)
        {
            matches.Add(PlayOneMatchToTheLobby(run));
            heap.Add(SettledHeap());
            Assert.Equal(0, MatchModifierManager.Instance.Count);
            // The lobby may still point at the match it came back from; every earlier one must be gone.
            var alive = matches.SkipLast(1).SelectMany(m => m).Select(w => w.Target).OfType<object>().Select(o => o.GetType().Name).ToList();
            Assert.True(alive.Count == 0, $"still reachable after match {round}: {string.Join(", ", alive)}");
        }
        output.WriteLine("heap after each match (bytes): " + string.Join(", ", heap));
        // Once the run's caches and bounded logs are full, a match that keeps anything adds to every later reading;
        // a one-off (a cache filled late, another test's leftovers collected late) shows in one reading only. So the
        // quietest of the last three matches must add next to nothing. A kept match is about 600 KB; the readings of
        // a quiet one differ by some 20 KB.
        long quietest = Enumerable.Range(heap.Count - 3, 3).Min(i => heap[i] - heap[i - 1]);
        Assert.True(quietest < 48 * 1024, $"every one of the last three matches grew the heap, the least by {quietest} bytes");
    }

    /// <summary>Weak references to the match's board, data and screen.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] PlayOneMatchToTheLobby(StartupRun run)
    {
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        var match = new WeakReference[]
        {
            new(EngineObject.FindObjectOfType<LudoBoard>()!), new(Match!), new(GamePlaySingleton.Instance.UIMatch!),
        };
        // Nobody touches the dice: the timer plays the human's turns until the lives run out.
        run.Host.RunUntil(() => Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
        run.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        var result = EngineObject.FindObjectOfType<ResultScreenManager>()!;
        run.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 2000);
        run.Input.Tap(result.homeBtnObj!.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunUntil(() => EngineObject.FindObjectOfType<HomeScreen>() != null && EngineObject.FindObjectOfType<LudoBoard>() == null, 2000);
        run.Host.Advance(2);
        return match;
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
