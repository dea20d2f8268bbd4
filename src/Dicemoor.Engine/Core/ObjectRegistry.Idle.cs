namespace Dicemoor.Engine;

public sealed partial class ObjectRegistry
{
    /// <summary>Scaled seconds until some live Update or LateUpdate must run again; 0 while lifecycle work is due.</summary>
    internal double SecondsUntilDue()
    {
        if (pendingAwake.Count > 0 || toDestroy.Count > 0) return 0;
        // Components on inactive objects wait in the start queue for as long as they stay inactive.
        foreach (var c in pendingStart)
            if (!c.IsDestroyed && !c.started && c.IsActiveAndEnabled) return 0;
        double due = Due(updaters, double.PositiveInfinity);
        return due <= 0 ? 0 : Due(lateUpdaters, due);
    }

    private static double Due(List<Component> list, double due)
    {
        for (int i = 0; i < list.Count && due > 0; i++)
        {
            var c = list[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            due = c is IIdleFrames idle ? Math.Min(due, idle.SecondsUntilDue) : 0;
        }
        return due;
    }
}
