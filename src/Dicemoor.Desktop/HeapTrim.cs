using Dicemoor.Engine;

namespace Dicemoor.Desktop;

/// <summary>
/// Gives native memory the game has freed back to the system. Building screens, uploading their pictures and the
/// graphics driver's per-frame buffers free many small blocks inside glibc's heaps, which glibc keeps resident (its
/// trim threshold only returns a large free top), so without this the window's resident memory only ever grows.
/// Every <see cref="IntervalSeconds"/> of real time the heaps are trimmed on a worker (0.2-1 ms of its time; the main
/// thread waits only if it allocates from a heap while that heap is being trimmed).
/// </summary>
internal sealed class HeapTrim : IFrameSystem
{
    internal const double IntervalSeconds = 1;

    private double due = IntervalSeconds;
    private int running;

    private HeapTrim() { }

    public FramePhase Phase => FramePhase.LateSystems;

    public static void Install(EngineHost host) => host.AddSystem(new HeapTrim());

    public void Tick(FrameTime time)
    {
        double now = time.RealtimeSinceStartup;
        if (now < due) return;
        due = now + IntervalSeconds;
        // One trim at a time; a turn that finds one still running skips.
        if (Interlocked.CompareExchange(ref running, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static t => { NativeHeap.Trim(); Volatile.Write(ref t.running, 0); }, this, preferLocal: false);
    }
}
