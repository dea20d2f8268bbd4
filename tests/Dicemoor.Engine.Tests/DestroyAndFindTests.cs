/*
 * Checks when objects die, which notices they get, and how they are found and copied. Probe
 * components write their notices as "name.notice" to the shared static Probe.Journal, and
 * Probe.When runs an action at a chosen notice. Destroy waits for the end of a frame, so a test
 * must run one before it looks, while DestroyImmediate finishes before it returns. Tests often
 * clear the journal after set-up, so that the expected list starts at the step under test.
 */
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests;

public sealed class DestroyAndFindTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDisablesBeforeDestroying()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        root.AddComponent<Probe>();
        child.AddComponent<Probe>();
        host.RunFrames(1);
        // Drops the waking notices and those of the first frame, leaving one ordinary frame to
        // compare.
        Probe.Journal.Clear();

        Probe.When("Root.Update", p => EngineObject.Destroy(p.GameObject));
        Probe.When("Root.LateUpdate", p => Probe.Journal.Add($"destroyed={p.GameObject.IsDestroyed}"));
        host.RunFrames(1);

        // Both objects still get LateUpdate after the request. The whole tree is then disabled
        // before any of it is destroyed, parent first in each pass.
        Assert.Equal(new[]
        {
            "Root.Update", "Child.Update", "Root.LateUpdate", "destroyed=False", "Child.LateUpdate",
            "Root.OnDisable", "Child.OnDisable", "Root.OnDestroy", "Child.OnDestroy",
        }, Probe.Journal);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(root, host.Objects.All);
    }

    [Fact]
    public void DestroyingOldAndNewObjectsInOneFrameKeepsTheRestInOrderAndStillUpdated()
    {
        var made = new List<GameObject>();
        for (int i = 0; i < 8; i++) { var go = new GameObject("O" + i); go.AddComponent<Probe>(); made.Add(go); }
        host.RunFrames(1);
        int components = host.Objects.ComponentCount;

        // Takes the first, a middle and the last object, so a removal that disturbs the order or
        // skips a neighbour at either end shows up.
        foreach (int i in new[] { 0, 3, 7 }) EngineObject.Destroy(made[i]);
        EngineObject.Destroy(made[5].GetComponent<Probe>()!);
        host.RunFrames(1);
        Probe.Journal.Clear();
        host.RunFrames(1);

        Assert.Equal(new[] { "O1", "O2", "O4", "O5", "O6" }, host.Objects.All.Where(o => made.Contains(o)).Select(o => o.Name));
        // Four components go: the probes of O0, O3 and O7, and the one taken from O5, which itself
        // stays in the list.
        Assert.Equal(components - 4, host.Objects.ComponentCount);
        Assert.Equal(new[] { "O1.Update", "O2.Update", "O4.Update", "O6.Update" }, Probe.Journal.Where(e => e.EndsWith(".Update")));
    }

    [Fact]
    public void FindingAKindNeverHeldIsNullUntilOneIsAdded()
    {
        // Asks before any Runner exists, so that the later search proves the empty answer was not
        // kept.
        Assert.Null(EngineObject.FindObjectOfType<Runner>());
        var go = new GameObject("Late");
        var runner = go.AddComponent<Runner>();
        Assert.Same(runner, EngineObject.FindObjectOfType<Runner>());
        EngineObject.DestroyImmediate(go);
        Assert.Null(EngineObject.FindObjectOfType<Runner>());
    }

    [Fact]
    public void DestroyImmediateRunsNoticesBeforeReturningAndDetachesFromParent()
    {
        var parent = new GameObject("Parent");
        var go = new GameObject("A");
        go.Transform.SetParent(parent.Transform);
        go.AddComponent<Probe>();
        Probe.Journal.Clear();

        EngineObject.DestroyImmediate(go);
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Probe.Journal);
        Assert.True(go.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        // A second call on a destroyed object does nothing, so the journal still holds its two
        // entries.
        EngineObject.DestroyImmediate(go);
        Assert.Equal(2, Probe.Journal.Count);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObjectAndNeverWokenComponentsGetNoNotices()
    {
        var go = new GameObject("A");
        var p = go.AddComponent<Probe>();
        var other = go.AddComponent<Runner>();
        var sleeper = new GameObject("Sleeper");
        // Switched off before the probe is added, so the probe never wakes and has no Awake for an
        // OnDisable or OnDestroy to match.
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        Probe.Journal.Clear();

        EngineObject.Destroy(p);
        EngineObject.Destroy(sleeper);
        host.RunFrames(1);
        // The object lives through the frame before the delayed destroy, and the probe's three
        // notices from that frame come first; Skip drops them.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Probe.Journal.Skip(3));
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("Sleeper"));
        Assert.True(sleeper.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Same(other, go.GetComponent<Runner>());
    }

    [Fact]
    public void DestroyedComponentGetsNoFurtherNotices()
    {
        var go = new GameObject("A");
        var p = go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        Probe.Journal.Clear();

        p.Enabled = false;
        p.Enabled = true;
        go.SetActive(false);
        go.SetActive(true);
        host.RunFrames(2);
        // Neither the enabled flag, the active flag nor a frame may reach a component that has had
        // its OnDestroy.
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void DelayedDestroyUsesScaledSeconds()
    {
        var go = new GameObject("A");
        EngineObject.Destroy(go, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s brings the total to 0.55 s and
        // passes it.
        host.Advance(0.45);
        Assert.False(go.IsDestroyed);
        host.Advance(0.1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ComponentAddedInOnDisableDuringDestroyIsTornDownToo()
    {
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        // The added DerivedProbe sits on the same object and raises "A.OnDisable" too. Without the
        // exact type check, each one would add another without end.
        Probe.When("A.OnDisable", p => { if (p.GetType() == typeof(Probe)) p.GameObject.AddComponent<DerivedProbe>(); });
        EngineObject.DestroyImmediate(go);
        Assert.True(go.IsDestroyed);
        // The late arrival wakes (its object is still live), so it must also be disabled and destroyed.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy", "A.OnDestroy" }, Probe.Journal);
    }

    [Fact]
    public void FindObjectOfTypeHonoursActivityAndExactClass()
    {
        var off = new GameObject("Off");
        off.SetActive(false);
        var hidden = off.AddComponent<Probe>();
        var derived = new GameObject("Derived").AddComponent<DerivedProbe>();
        var exact = new GameObject("Exact").AddComponent<Probe>();

        // The search goes in creation order and skips inactive objects. A derived class counts as
        // a Probe, so the derived one is found before the exact one.
        Assert.Same(derived, EngineObject.FindObjectOfType<Probe>());
        Assert.Same(hidden, EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Same(exact, EngineObject.FindObjectOfExactType<Probe>());
        Assert.Same(hidden, EngineObject.FindObjectOfExactType<Probe>(includeInactive: true));
        Assert.Equal(new Probe[] { derived, exact }, EngineObject.FindObjectsOfType<Probe>());
        Assert.Null(EngineObject.FindObjectOfType<Runner>());

        EngineObject.DestroyImmediate(derived.GameObject);
        Assert.Same(exact, EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void InstantiateNamesTheCopyAndWakesItWithEveryComponentInPlace()
    {
        var seen = new List<string>();
        var parent = new GameObject("Parent");
        // The delegate fills in a new object on each Instantiate. Waking is held back until it has
        // returned, so an Awake can rely on parts that were added after its own component.
        var prefab = new Prefab("Token", go =>
        {
            go.AddComponent<Probe>();
            var child = new GameObject("Face");
            child.Transform.SetParent(go.Transform, false);
            child.AddComponent<Probe>();
        });
        // Runs inside the root's Awake and looks for the child's probe, which the delegate adds
        // last.
        Probe.When("Token(Clone).Awake", p => seen.Add($"child probe present={p.GetComponentInChildren<Probe>() != null && p.GameObject.Find("Face")?.GetComponent<Probe>() != null}"));

        var copy = EngineObject.Instantiate(prefab, parent.Transform);
        Assert.Equal("Token(Clone)", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // Each object finishes Awake and OnEnable before the next one begins, root before child.
        Assert.Equal(new[] { "Token(Clone).Awake", "Token(Clone).OnEnable", "Face.Awake", "Face.OnEnable" }, Probe.Journal);
        Assert.Equal(new[] { "child probe present=True" }, seen);
    }

    [Fact]
    public void InstantiateUnderAnInactiveParentWaitsForActivation()
    {
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var copy = EngineObject.Instantiate(new Prefab("T", go => go.AddComponent<Probe>()), parent.Transform);
        // The copy is complete but unwoken under its inactive parent. Activating the parent wakes
        // it at once, with no frame in between.
        Assert.Empty(Probe.Journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "T(Clone).Awake", "T(Clone).OnEnable" }, Probe.Journal);
        Assert.True(copy.ActiveInHierarchy);
    }
}
