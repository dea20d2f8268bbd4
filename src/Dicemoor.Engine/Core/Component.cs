using System.Collections;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine;

/// <summary>
/// Base of every behaviour. Call order:
/// <list type="number">
/// <item>Awake: once, synchronously inside AddComponent / Instantiate / activation, when the object is first active
/// (inside a scene build or a template build, after the whole build, in creation order).</item>
/// <item>OnEnable: right after Awake and on every later activation or enable, synchronously.</item>
/// <item>Start: once, before the first Update, on a frame after the one that woke it.</item>
/// <item>Update, then LateUpdate after every Update of the frame.</item>
/// <item>OnDisable: on disable, deactivation, destroy, scene unload and shutdown.</item>
/// <item>OnDestroy: last, after OnDisable.</item>
/// </list>
/// OnApplicationFocus and OnApplicationQuit reach every live component.
/// Routines started here stop when the object is destroyed or deactivated, not when only this component is disabled.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private GameObject? gameObject;

    internal bool awoken;
    internal bool started;
    // How the idle-frame watch treats this component, found once (its class never changes): see ObjectRegistry.Watch.
    internal IIdleFrames? dueSource;
    internal byte dueKind;
    internal bool enableNotified;
    internal int awakeFrame;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component not attached.");
    public Transform Transform => GameObject.Transform;

    /// <summary>Enabled components get Update and LateUpdate; toggling sends OnEnable/OnDisable when active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Host.Objects.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    /// <summary>Counts an edit of a value the UI layout reads or writes (before attaching, the attach counts).</summary>
    internal void LayoutEdited() => gameObject?.Host.Objects.LayoutEdited();

    /// <summary>Counts an edit that can move what a UI hit test finds.</summary>
    internal void UiMoved() => gameObject?.Host.Objects.UiMoved();

    /// <summary>Counts an edit that can move what a world hit test (the colliders) finds.</summary>
    internal void WorldMoved() => gameObject?.Host.Objects.WorldMoved();

    internal void Bind(GameObject go)
    {
        gameObject = go;
        Name = go.Name;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this object; it runs up to its first wait before this returns.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine started on inactive object '{GameObject.Name}'.");
        return GameObject.Host.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.Host.Routines.StopAllOwnedBy(this);

    /// <summary>Calls an action after a delay in scaled seconds (0 runs on a later frame, never now).</summary>
    public void Invoke(Action action, float delaySeconds) =>
        GameObject.Host.Invokes.Schedule(this, action, delaySeconds, -1, false);

    /// <summary>Calls an action after a delay, then every repeatSeconds, in scaled time.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        GameObject.Host.Invokes.Schedule(this, action, delaySeconds, repeatSeconds, false);

    /// <summary>
    /// A repeating call whose work reads no clock and starts nothing timed (a counter): it keeps no frame of its
    /// own in a host that skips idle frames, which makes the calls a skipped stretch passed at its end, in order.
    /// </summary>
    public void InvokeRepeatingClockFree(Action action, float delaySeconds, float repeatSeconds) =>
        GameObject.Host.Invokes.Schedule(this, action, delaySeconds, repeatSeconds, false, clockFree: true);

    /// <summary>Cancels the pending calls of one action scheduled by this component.</summary>
    public void CancelInvoke(Action action) => GameObject.Host.Invokes.Cancel(this, action);

    public void CancelInvoke() => GameObject.Host.Invokes.CancelAll(this);

    public bool IsInvoking(Action action) => GameObject.Host.Invokes.IsPending(this, action);
    public bool IsInvoking() => GameObject.Host.Invokes.IsPending(this, null);
}
