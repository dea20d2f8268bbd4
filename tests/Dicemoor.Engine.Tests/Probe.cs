using Dicemoor.Engine;

namespace Dicemoor.Engine.Tests;

/// <summary>Writes "object.Event" to a per-host journal and runs hooks keyed the same way.</summary>
internal class Probe : Component
{
    private static readonly HostLocal<List<string>> journal = new(() => new List<string>());
    private static readonly HostLocal<Dictionary<string, Action<Probe>>> hooks = new(() => new Dictionary<string, Action<Probe>>());

    public static List<string> Journal => journal.Value;

    /// <summary>Runs an action when the named object's probe reaches an event, e.g. When("A.Awake", ...).</summary>
    public static void When(string objectEvent, Action<Probe> action) => hooks.Value[objectEvent] = action;

    /// <summary>Journal entries of one event kind, in order, e.g. Of("Start").</summary>
    public static List<string> Of(string ev) => Journal.Where(e => e.EndsWith("." + ev)).ToList();

    protected void Note(string ev)
    {
        var key = $"{GameObject.Name}.{ev}";
        Journal.Add(key);
        if (hooks.Value.TryGetValue(key, out var action)) action(this);
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A second probe class, for exact-type finds.</summary>
internal sealed class DerivedProbe : Probe { }

/// <summary>A bare component for routines and timed calls.</summary>
internal sealed class Runner : Component { }
