/*
 * Tests when scene loads and unloads take effect and in what order objects wake, events fire and
 * waiting code resumes. The constructor registers two scenes whose objects carry Probes, and
 * subscribes handlers that turn scene events into strings. A test asks for a load, which is only
 * queued, then runs a frame, at whose end the change is made. Life-cycle order is read from
 * Probe.Journal and scene events from the events list; a test clears them midway when just the
 * later part matters.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;

namespace Dicemoor.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();

    public SceneTests()
    {
        host.Scenes.Register("Menu", _ =>
        {
            new GameObject("M1").AddComponent<Probe>();
            new GameObject("M2").AddComponent<Probe>();
            Probe.Journal.Add("builder done");
        });
        host.Scenes.Register("Overlay", _ => new GameObject("O").AddComponent<Probe>());
        // Looks up the last object of the scene: "M2.OnEnable" for Menu, "O.OnEnable" for Overlay.
        // True in the text thus shows that waking had finished before the event.
        host.Scenes.SceneLoaded += (s, mode) => events.Add($"loaded {s.Name} {mode} after enable={Probe.Journal.Contains(s.Name[0] + (s.Name == "Menu" ? "2" : "") + ".OnEnable")}");
        host.Scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name}");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadTakesEffectAtEndOfFrameAndWakesAfterTheBuilderInCreationOrder()
    {
        var op = host.Scenes.LoadSceneAsync("Menu");
        Assert.False(op.IsDone);
        Assert.Null(host.Scenes.ActiveScene);

        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Menu", op.Scene!.Name);
        Assert.Same(op.Scene, host.Scenes.ActiveScene);
        Assert.Equal(new[] { "builder done", "M1.Awake", "M1.OnEnable", "M2.Awake", "M2.OnEnable" }, Probe.Journal);
        Assert.Equal(new[] { "loaded Menu Single after enable=True" }, events);
        Assert.Equal(new[] { "M1", "M2" }, op.Scene.GetRootGameObjects().Select(g => g.Name));
        Assert.All(op.Scene.GetRootGameObjects(), g => Assert.Same(op.Scene, g.Scene));
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsDontDestroyOnLoadObjects()
    {
        host.Scenes.LoadSceneAsync("Overlay");
        host.RunFrames(1);
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild");
        keptChild.Transform.SetParent(kept.Transform);
        keptChild.AddComponent<Probe>();
        // Kept was made while Overlay was active and would go with it; marking the root takes its
        // child along.
        EngineObject.DontDestroyOnLoad(kept);
        // Two probes are alive, on O and on KeptChild; the test needs the one on O, which the load
        // is to destroy.
        var lost = EngineObject.FindObjectOfType<Probe>()!.GameObject;
        Probe.Journal.Clear();
        events.Clear();

        host.Scenes.LoadSceneAsync("Menu");
        host.RunFrames(1);
        Assert.True(lost.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(host.Scenes.DontDestroyScene, keptChild.Scene);
        // The child was added between frames, so it starts in this one; no OnDisable or OnDestroy
        // may appear.
        Assert.Equal(new[] { "KeptChild.Start", "KeptChild.Update", "KeptChild.LateUpdate" }, Probe.Journal.Where(e => e.StartsWith("KeptChild")));
        Assert.Equal(new[] { "unloaded Overlay", "loaded Menu Single after enable=True" }, events);
        Assert.Equal(new[] { "Menu" }, host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadDestroysOnlyItsObjects()
    {
        host.Scenes.LoadSceneAsync("Menu");
        host.RunFrames(1);
        var menu = host.Scenes.ActiveScene;
        host.Scenes.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        host.RunFrames(1);
        Assert.Same(menu, host.Scenes.ActiveScene);
        Assert.Equal(new[] { "Menu", "Overlay" }, host.Scenes.LoadedScenes.Select(s => s.Name));
        var overlay = host.Scenes.GetSceneByName("Overlay")!;
        Assert.Equal("O", overlay.GetRootGameObjects().Single().Name);

        Probe.Journal.Clear();
        var op = host.Scenes.UnloadSceneAsync("Overlay");
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.False(overlay.IsLoaded);
        // The prefix drops O's Start and updates from the same frame and leaves what the unload
        // caused.
        Assert.Equal(new[] { "O.OnDisable", "O.OnDestroy" }, Probe.Journal.Where(e => e.StartsWith("O.On")));
        Assert.Equal("unloaded Overlay", events[^1]);
        Assert.Equal(2, menu!.GetRootGameObjects().Count);
    }

    [Fact]
    public void UnknownSceneIsRejectedAtOnce()
    {
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadSceneAsync("Nowhere"));
    }

    [Fact]
    public void RoutineYieldingALoadResumesTheFrameAfterItCompletes()
    {
        var log = new List<string>();
        var runner = new GameObject("Runner").AddComponent<Runner>();
        // The load is Single and ends routines whose object it destroys, so the runner has to be
        // exempt.
        EngineObject.DontDestroyOnLoad(runner.GameObject);
        runner.StartCoroutine(Wait());
        host.RunFrames(1);
        // The load completes at the end of frame 1, after routines had their turn, so the wait is
        // over in frame 2.
        Assert.Equal(new[] { "asked at 0" }, log);
        host.RunFrames(1);
        Assert.Equal(new[] { "asked at 0", "resumed at 2 in Menu" }, log);

        System.Collections.IEnumerator Wait()
        {
            log.Add($"asked at {Time.FrameCount}");
            yield return host.Scenes.LoadSceneAsync("Menu");
            log.Add($"resumed at {Time.FrameCount} in {host.Scenes.ActiveScene}");
        }
    }

    [Fact]
    public async Task AwaitingALoadResumesInsideTheFrameThatFinishedIt()
    {
        var completed = new List<string>();
        var op = host.Scenes.LoadSceneAsync("Menu");
        op.Completed += o => completed.Add("event " + o.Scene!.Name);
        var waiting = AwaitLoad(op, completed);
        Assert.False(waiting.IsCompleted);

        // RunFrames completes the load and runs both the handler and the awaiting method before it
        // returns, so the result can be checked at once; the handler was added first and is called
        // first.
        host.RunFrames(1);
        Assert.True(waiting.IsCompleted);
        await waiting;
        Assert.Equal(new[] { "event Menu", "await frame 1" }, completed);

        // A handler added after completion still hears about it.
        op.Completed += _ => completed.Add("late");
        Assert.Equal("late", completed[^1]);
    }

    private static async Task AwaitLoad(SceneLoadOperation op, List<string> into)
    {
        await op;
        into.Add($"await frame {Time.FrameCount}");
    }

    [Fact]
    public void InstantiateInsideAnAwakeOfASceneBuildWakesOnlyTheCopy()
    {
        var prefab = new Prefab("Copy", go => go.AddComponent<Probe>());
        host.Scenes.Register("Board", _ =>
        {
            new GameObject("First").AddComponent<Probe>();
            new GameObject("Second").AddComponent<Probe>();
        });
        Probe.When("First.Awake", _ =>
        {
            // The copy wakes inside Instantiate, in the middle of First's Awake, while Second
            // still waits its turn from the scene build.
            EngineObject.Instantiate(prefab);
            Probe.Journal.Add("instantiated");
        });
        host.Scenes.LoadSceneAsync("Board");
        host.RunFrames(1);
        Assert.Equal(new[]
        {
            "First.Awake", "Copy(Clone).Awake", "Copy(Clone).OnEnable", "instantiated", "First.OnEnable",
            "Second.Awake", "Second.OnEnable",
        }, Probe.Journal);
    }

    [Fact]
    public void LoadRequestedWhileLoadingWaitsForTheNextFrame()
    {
        host.Scenes.Register("Loop", _ => new GameObject("L").AddComponent<Probe>());
        // Each awakening asks for the scene again. Were that served at once the loading would
        // never end; instead each frame does one load: three wake, and the two replaced ones are
        // destroyed.
        Probe.When("L.Awake", _ => host.Scenes.LoadSceneAsync("Loop"));
        host.Scenes.LoadSceneAsync("Loop");
        host.RunFrames(3);
        Assert.Equal(3, Probe.Of("Awake").Count);
        Assert.Equal(2, Probe.Of("OnDestroy").Count);
    }
}
