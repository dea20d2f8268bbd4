/*
 * Tears down objects and components in two stages. DestroyNow sends the disable and destroy
 * notices and sets IsDestroyed at once, but the registry's own lists keep the dead entries until
 * FlushDestroyed compacts them. Lookups therefore test IsDestroyed or activity themselves. The
 * dirty flag links the stages, and TreeVersion rises with each destruction so cached walks are
 * rebuilt.
 */
namespace Dicemoor.Engine;

public sealed partial class ObjectRegistry
{
    internal void MarkForDestroy(EngineObject obj)
    {
        // A non-empty queue also makes SecondsUntilDue return 0, so idle skipping cannot pass over
        // a pending destruction.
        if (!toDestroy.Contains(obj)) toDestroy.Add(obj);
    }

    internal void FlushDestroyed()
    {
        // Count is read again each turn, so whatever a notice queues during the flush is destroyed
        // in this same pass.
        for (int i = 0; i < toDestroy.Count; i++) DestroyNow(toDestroy[i]);
        toDestroy.Clear();
        if (!dirty) return;
        dirty = false;
        components.RemoveAll(IsGoneComponent);
        // Compacting shifts places without raising TreeVersion; RunLive notices through its stored
        // Count, for example 10 entries becoming 9.
        updaters.RemoveAll(IsGoneComponent);
        lateUpdaters.RemoveAll(IsGoneComponent);
        objects.RemoveAll(IsGoneObject);
        pendingStart.RemoveAll(IsGoneComponent);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj is GameObject go) DestroyObject(go);
        else if (obj is Component c) DestroyComponent(c);
        host.Routines.StopInactiveOwners();
        host.Invokes.DropDestroyedOwners();
    }

    private void DestroyObject(GameObject go)
    {
        // The whole subtree is disabled before any of it is destroyed, so OnDisable still finds
        // parents and children not yet marked.
        DisableTree(go);
        DestroyTree(go);
        go.Transform.DetachFromParentSilently();
    }

    private static void DisableTree(GameObject go)
    {
        // Index loop: an OnDisable may add components, which must be disabled too.
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            // The flag is cleared before the call, so a notice that disables the component again
            // does not get a second OnDisable.
            if (c.enableNotified && !c.IsDestroyed) { c.enableNotified = false; Guard(c, static x => x.OnDisable()); }
        }
        foreach (var child in go.Transform.Children.ToArray()) DisableTree(child.GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyed = true;
        dirty = true;
        TreeVersion++;
        foreach (var c in go.components.ToArray())
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            // A component that never woke gets no OnDestroy.
            if (c.awoken) Guard(c, static x => x.OnDestroy());
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.enableNotified) { c.enableNotified = false; Guard(c, static x => x.OnDisable()); }
        c.IsDestroyed = true;
        dirty = true;
        TreeVersion++;
        if (c.awoken) Guard(c, static x => x.OnDestroy());
        // Unlike the registry's lists, the owner's list drops the component immediately, after its
        // notices have run.
        c.GameObject.components.Remove(c);
    }

    /// <summary>Destroys every root of a scene at once (scene unload).</summary>
    internal void DestroyScene(Scenes.Scene scene)
    {
        // Walks a copy because notices may create objects, which would change the list mid-loop.
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Scene == scene && go.Transform.Parent == null) DestroyNow(go);
    }

    internal void DestroyAll()
    {
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent == null) DestroyNow(go);
        FlushDestroyed();
    }

    internal T? FindFirst<T>(bool includeInactive, bool exact) where T : class
    {
        if (!MayHold(typeof(T))) return null;
        foreach (var c in components)
        {
            if (c.IsDestroyed || c is not T t) continue;
            // With exact set, a subclass of T is passed over.
            if (exact && c.GetType() != typeof(T)) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            return t;
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t && (includeInactive || c.GameObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }
}

public sealed partial class ObjectRegistry
{
    /// <summary>Fills a list with the active, enabled components of class T, in creation order, without allocating.</summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && c.IsActiveAndEnabled) into.Add(t);
    }
}
