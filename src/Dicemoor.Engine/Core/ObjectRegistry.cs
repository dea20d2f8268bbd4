namespace Dicemoor.Engine;

/// <summary>Every live object and component of a host, and the lifecycle rules that drive them.</summary>
public sealed partial class ObjectRegistry
{
    private static readonly Predicate<Component> IsGoneComponent = c => c.IsDestroyed;

    private readonly EngineHost host;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    // Only the components whose class overrides Update / LateUpdate, in creation order: most do neither.
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> pendingAwake = new();
    private List<Component> pendingStart = new();
    private List<Component> pendingStartSpare = new();
    private readonly List<EngineObject> toDestroy = new();
    private int suspendDepth;
    private bool dirty;

    internal ObjectRegistry(EngineHost host) => this.host = host;

    public IReadOnlyList<GameObject> All => objects;
    public int ComponentCount => components.Count;

    /// <summary>Changes whenever a component is added, enabled, disabled or destroyed, or an object is (de)activated or re-parented.</summary>
    public int TreeVersion { get; private set; }

    // Edits that leave the tree alone but move what the UI layout or a pointer hit test computes.
    private int layoutEdits, uiMoves, worldMoves;

    /// <summary>Changes with <see cref="TreeVersion"/> and with every value the UI layout reads or writes.</summary>
    public int LayoutVersion => unchecked(TreeVersion + layoutEdits);

    /// <summary>
    /// Changes with <see cref="LayoutVersion"/> and with every move of what a UI hit test reads: the transform of an
    /// object with a rect (the UI ignores the others), a free rect's place, a raycast flag.
    /// </summary>
    public int UiHitVersion => unchecked(LayoutVersion + uiMoves);

    /// <summary>Changes with <see cref="TreeVersion"/> and with every move of any transform or a collider's shape or order.</summary>
    public int WorldHitVersion => unchecked(TreeVersion + worldMoves);

    internal void LayoutEdited() => layoutEdits++;
    internal void UiMoved() => uiMoves++;
    internal void WorldMoved() => worldMoves++;
    internal void OrderChanged() => TreeVersion++;

    internal void Register(GameObject go) => objects.Add(go);

    /// <summary>While suspended (scene or template build) new components wait to be woken together.</summary>
    internal void SuspendAwake() => suspendDepth++;

    internal void ResumeAwake()
    {
        if (--suspendDepth > 0) return;
        // Take the batch first: an Awake that instantiates starts a build of its own, which must
        // wake only its copy, not the rest of this batch ahead of its turn.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in batch)
            if (!c.IsDestroyed && !c.awoken && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal void ComponentAdded(Component c)
    {
        TreeVersion++;
        components.Add(c);
        KindAdded(c.GetType());
        var (update, late) = FrameHooks.Of(c.GetType());
        if (update) updaters.Add(c);
        if (late) lateUpdaters.Add(c);
        if (suspendDepth > 0) pendingAwake.Add(c);
        else if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        c.awoken = true;
        c.awakeFrame = host.Time.FrameCount;
        pendingStart.Add(c);
        startQueueVersion++;
        c.Awake();
        if (c.IsActiveAndEnabled && !c.enableNotified)
        {
            c.enableNotified = true;
            c.OnEnable();
        }
    }

    internal void EnabledChanged(Component c)
    {
        TreeVersion++;
        if (c.IsDestroyed || !c.awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.enableNotified) { c.enableNotified = true; c.OnEnable(); }
        else if (!c.Enabled && c.enableNotified) { c.enableNotified = false; c.OnDisable(); }
    }

    internal void HierarchyActivationChanged(GameObject go, bool nowActive)
    {
        TreeVersion++;
        if (nowActive) Activate(go);
        else
        {
            Deactivate(go);
            host.Routines.StopInactiveOwners();
        }
    }

    private void Activate(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Components added by an earlier component's notices join in order.
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.IsDestroyed || !go.ActiveInHierarchy) continue;
            if (!c.awoken)
            {
                if (suspendDepth > 0) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); }
                else Wake(c);
            }
            else if (c.Enabled && !c.enableNotified) { c.enableNotified = true; c.OnEnable(); }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Activate(children[i].GameObject);
    }

    private static void Deactivate(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.enableNotified) { c.enableNotified = false; c.OnDisable(); }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Deactivate(children[i].GameObject);
    }

    internal void ParentChanged(GameObject go)
    {
        TreeVersion++;
        var scene = go.Transform.Parent?.GameObject.Scene ?? go.Scene;
        SetSceneRecursive(go, scene);
    }

    internal static void SetSceneRecursive(GameObject go, Scenes.Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneRecursive(child.GameObject, scene);
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.Transform.Parent != null) return;
        SetSceneRecursive(root, host.Scenes.DontDestroyScene);
    }

    // The start queue's waiters are mostly components on inactive objects: while the tree and the queue stay as
    // the last pass left them and none waits only for the frame after its wake, a pass would start nobody.
    private int startQueueVersion, startPassTree = -1, startPassQueue = -1;
    private bool startWaitsOnFrame;
    private int startPasses;

    internal void RunStart()
    {
        if (pendingStart.Count == 0) return;
        if (!startWaitsOnFrame && startPassTree == TreeVersion && startPassQueue == startQueueVersion) return;
        // Taken before the pass: a Start that changes the tree or wakes something makes the next step look again.
        startPassTree = TreeVersion;
        startPassQueue = startQueueVersion;
        startWaitsOnFrame = false;
        startPasses++;
        int frame = host.Time.FrameCount;
        (pendingStart, pendingStartSpare) = (pendingStartSpare, pendingStart);
        pendingStart.Clear();
        var batch = pendingStartSpare;
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.IsDestroyed || c.started) continue;
            if (c.awakeFrame >= frame || !c.IsActiveAndEnabled)
            {
                if (c.awakeFrame >= frame && c.IsActiveAndEnabled) startWaitsOnFrame = true;
                pendingStart.Add(c);
                continue;
            }
            c.started = true;
            startVersion++;
            try { c.Start(); }
            catch (Exception e) when (!host.ThrowComponentExceptions) { Log.Exception(e); }
        }
        batch.Clear();
    }

    internal void RunUpdate() => RunLive(updaters, liveUpdaters, late: false);

    internal void RunLateUpdate() => RunLive(lateUpdaters, liveLateUpdaters, late: true);

    /// <summary>Sends a notice to every live, woken component (focus, quit); one that fails is logged and the rest still hear it.</summary>
    internal void Broadcast(Action<Component> notice)
    {
        var snapshot = components.ToArray();
        foreach (var c in snapshot)
            if (!c.IsDestroyed && c.awoken) Guard(c, notice);
    }

    /// <summary>Runs one component's notice; a failure is logged with the component named and never stops the others.</summary>
    internal static void Guard(Component c, Action<Component> notice)
    {
        try { notice(c); }
        catch (Exception e)
        {
            Log.Hub.Write($"{c.GetType().Name} on '{c.GameObject.Name}' failed: {e.Message}", LogKind.Exception, e.ToString());
        }
    }
}
