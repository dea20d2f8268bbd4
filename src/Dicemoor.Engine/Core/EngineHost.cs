using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;

namespace Dicemoor.Engine;

/// <summary>
/// Owns one running game: clock, objects, scenes, routines, timed calls, tweens and services.
/// Every frame runs in the fixed order of <see cref="Step"/>; adds, removes and scene switches
/// take effect at frame boundaries.
/// </summary>
public class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    // The HostLocal values by slot: the bus and the singletons are read many times a frame.
    private object?[] locals = new object?[64];
    private readonly List<IFrameSystem> systems = new();
    private bool quitting;

    public EngineHost()
    {
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        MakeCurrent();
    }

    /// <summary>The host running on this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host is running on this thread.");
    public static bool HasCurrent => current != null;

    public FrameTime Time { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public ServiceRegistry Services { get; } = new();

    /// <summary>Set when the game asked to quit; hosts stop after the frame.</summary>
    public bool QuitRequested => quitRequested;
    private volatile bool quitRequested;
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// True when nothing this host runs is ever drawn (the match simulator): components may then skip work
    /// that only changes looks, such as applying an animation pose.
    /// </summary>
    public bool Unseen { get; set; }

    /// <summary>When false (the window host) a failing Start/Update/LateUpdate is logged and the frame goes on; tests keep it true.</summary>
    public bool ThrowComponentExceptions { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>Adds a per-frame system (tweens, UI, animation) run at its phase.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Stable: systems of one phase run in the order they were added.
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Phase > system.Phase) at--;
        systems.Insert(at, system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    internal T GetLocal<T>(int slot, Func<T> factory) where T : class
    {
        if (slot < locals.Length && locals[slot] is { } known) return (T)known;
        T made = factory();
        // The factory may have read other slots and grown the array meanwhile.
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        locals[slot] = made;
        return made;
    }

    internal void ResetLocal(int slot)
    {
        if (slot < locals.Length) locals[slot] = null;
    }

    /// <summary>
    /// One frame: clock, input, start, update, routines and timed calls, tweens, late update,
    /// end-of-frame routines, destruction and scene switches. Drawing is the host's own, after this.
    /// </summary>
    public void Step(float realSeconds) => Step(realSeconds, 1);

    /// <summary>One frame standing for this many frames of realSeconds each, all idle but the last (see <see cref="SecondsUntilDue"/>).</summary>
    public void Step(float realSeconds, int frames)
    {
        MakeCurrent();
        Time.BeginFrame(realSeconds, Math.Max(1, frames));
        RunSystems(FramePhase.Input);
        Objects.RunStart();
        Objects.RunUpdate();
        Routines.RunFramePhase();
        Invokes.Run();
        RunSystems(FramePhase.Tweens);
        Objects.RunLateUpdate();
        RunSystems(FramePhase.LateSystems);
        Routines.RunEndOfFrame();
        Objects.FlushDestroyed();
        Scenes.ProcessPending();
        Objects.FlushDestroyed();
    }

    /// <summary>
    /// Scaled seconds until anything in this host needs a frame: a routine or timed call falling due, a
    /// playing tween, queued lifecycle work or a component or system that asks (see <see cref="IIdleFrames"/>).
    /// 0 means the next frame matters. Frames before that time only move the clock.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (Time.TimeScale != 1f || Scenes.IsLoading || quitRequested) return 0;
        // Cheapest and most often busy first: most frames of a match have a routine or tween running.
        double due = Routines.SecondsUntilDue();
        foreach (var s in systems)
        {
            if (due <= 0) return 0;
            due = s is IIdleFrames idle ? Math.Min(due, idle.SecondsUntilDue) : 0;
        }
        if (due > 0) due = Math.Min(due, Invokes.SecondsUntilDue());
        if (due > 0) due = Math.Min(due, Objects.SecondsUntilDue());
        return Math.Max(0, due);
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase) systems[i].Tick(Time);
    }

    /// <summary>Raised on every focus change before components hear it, so services (the trusted clock) are fresh first.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Tells services and then every component about a focus gain (true) or loss (false).</summary>
    public void NotifyFocus(bool focus)
    {
        MakeCurrent();
        if (FocusChanged is { } handlers)
            foreach (var h in handlers.GetInvocationList())
                Guarded(() => ((Action<bool>)h)(focus));
        Objects.Broadcast(c => c.OnApplicationFocus(focus));
    }

    /// <summary>The fault that stopped the game (a damaged asset), or null.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>Records a fault the game cannot go on with and asks the host to stop; the first one is kept.</summary>
    public void Fail(Exception fault)
    {
        Fault ??= fault;
        Quit();
    }

    /// <summary>Asks the host to stop after this frame; safe from any thread (a signal handler).</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Quit notices, then disable and destroy everything.</summary>
    public void Shutdown()
    {
        if (quitting) return;
        quitting = true;
        MakeCurrent();
        Objects.Broadcast(c => c.OnApplicationQuit());
        Objects.DestroyAll();
        foreach (var s in Services.All) if (s is IDisposable d) Guarded(d.Dispose);
    }

    // One failing listener or service is logged; the rest of the notice or the shutdown still runs.
    private static void Guarded(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }

    public virtual void Dispose()
    {
        if (IsDisposed) return;
        Shutdown();
        IsDisposed = true;
        if (current == this) current = null;
        GC.SuppressFinalize(this);
    }
}
