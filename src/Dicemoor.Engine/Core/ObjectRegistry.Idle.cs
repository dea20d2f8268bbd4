using System.Collections.Concurrent;
using System.Reflection;

namespace Dicemoor.Engine;

public sealed partial class ObjectRegistry
{
    // The started, active updaters that say when they are due, kept while the tree and the started set stay as
    // they were: most steps change neither, and walking every updater touches objects all over the heap.
    private readonly List<IIdleFrames> dueWatch = new();
    private bool dueEveryFrame;
    private int dueTreeVersion = -1, dueStartVersion = -1, startVersion;

    /// <summary>Scaled seconds until some live Update or LateUpdate must run again; 0 while lifecycle work is due.</summary>
    internal double SecondsUntilDue()
    {
        if (pendingAwake.Count > 0 || toDestroy.Count > 0) return 0;
        // Components on inactive objects wait in the start queue for as long as they stay inactive. One with no
        // Start, Update or LateUpdate of its own (an effect that only draws) starts doing nothing, whenever it starts.
        if (StartDue()) return 0;
        if (dueTreeVersion != TreeVersion || dueStartVersion != startVersion) WatchDue();
        if (dueEveryFrame) return 0;
        double due = double.PositiveInfinity;
        for (int i = 0; i < dueWatch.Count && due > 0; i++) due = Math.Min(due, dueWatch[i].SecondsUntilDue);
        return Math.Max(0, due);
    }

    // The answer of the last look at the start queue, kept while the tree, the queue and its passes stay as they were.
    private int startDueTree = -1, startDueQueue = -1, startDuePasses = -1;
    private bool startDue;

    private bool StartDue()
    {
        if (startDueTree == TreeVersion && startDueQueue == startQueueVersion && startDuePasses == startPasses) return startDue;
        startDueTree = TreeVersion;
        startDueQueue = startQueueVersion;
        startDuePasses = startPasses;
        startDue = false;
        foreach (var c in pendingStart)
            if (!c.IsDestroyed && !c.started && c.IsActiveAndEnabled && RunsOnStart(c.GetType())) { startDue = true; break; }
        return startDue;
    }

    private static readonly ConcurrentDictionary<Type, bool> runsOnStart = new();

    private static bool RunsOnStart(Type type) => runsOnStart.GetOrAdd(type, static t =>
    {
        var (update, late) = FrameHooks.Of(t);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var start = t.GetMethod(nameof(Component.Start), Flags, Type.EmptyTypes);
        return update || late || (start != null && start.DeclaringType != typeof(Component));
    });

    private const byte ClockFree = 1, SaysWhen = 2, EveryFrame = 3;

    private void WatchDue()
    {
        dueTreeVersion = TreeVersion;
        dueStartVersion = startVersion;
        dueWatch.Clear();
        dueEveryFrame = !Watch(updaters) || !Watch(lateUpdaters);
    }

    /// <returns>False when a started, active one does not say when it is due (it needs every frame).</returns>
    private bool Watch(List<Component> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            if (c.dueKind == 0)
            {
                c.dueSource = c as IIdleFrames;
                c.dueKind = c is IClockFree ? ClockFree : c.dueSource != null ? SaysWhen : EveryFrame;
            }
            if (c.dueKind == ClockFree) continue;
            if (c.dueKind == EveryFrame) return false;
            // One with both Update and LateUpdate is asked twice: cheaper than looking it up.
            dueWatch.Add(c.dueSource!);
        }
        return true;
    }
}
