namespace Dicemoor.Engine;

public sealed partial class ObjectRegistry
{
    /// <summary>
    /// The places in an updater list of its started, active entries, kept while the tree and the started set stay as
    /// they were. Most frames change neither, and most updaters sit on inactive objects.
    /// </summary>
    private sealed class LiveIndex
    {
        public readonly List<int> Places = new();
        public int TreeVersion = -1, StartVersion = -1, Count = -1;
    }

    private readonly LiveIndex liveUpdaters = new(), liveLateUpdaters = new();

    /// <summary>
    /// Calls run on every started, active entry in order, exactly as a walk of the whole list would: once the tree or
    /// the started set changes during the walk (an Update that activates or adds something), the rest of the list is
    /// walked entry by entry from just after the last one called.
    /// </summary>
    private void RunLive(List<Component> list, LiveIndex live, bool late)
    {
        int count = list.Count;
        if (live.TreeVersion != TreeVersion || live.StartVersion != startVersion || live.Count != count)
        {
            live.Places.Clear();
            for (int i = 0; i < count; i++)
                if (list[i] is { started: true, IsActiveAndEnabled: true }) live.Places.Add(i);
            live.TreeVersion = TreeVersion;
            live.StartVersion = startVersion;
            live.Count = count;
        }
        int next = 0;
        var places = live.Places;
        for (int k = 0; k < places.Count; k++)
        {
            if (live.TreeVersion != TreeVersion || live.StartVersion != startVersion) break;
            int i = places[k];
            next = i + 1;
            RunOne(list[i], late);
        }
        if (live.TreeVersion == TreeVersion && live.StartVersion == startVersion) return;
        for (int i = next; i < count; i++) RunOne(list[i], late);
    }

    private void RunOne(Component c, bool late)
    {
        if (!c.started || !c.IsActiveAndEnabled) return;
        try
        {
            if (late) c.LateUpdate();
            else c.Update();
        }
        catch (Exception e) when (!host.ThrowComponentExceptions) { Log.Exception(e); }
    }
}
