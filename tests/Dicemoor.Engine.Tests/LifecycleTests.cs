/*
 * Pins down the order in which components receive their callbacks. Probe writes an entry such as
 * "A.Awake" to a shared journal for each callback, Probe.Of picks out one kind, and Probe.When
 * runs an action inside a given callback. Tests change the object tree, run frames on the host and
 * compare the journal with the exact order expected. Waking, enabling and disabling happen inside
 * the call that causes them, while Start, Update and LateUpdate need a frame.
 */
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AddComponentOnActiveObjectWakesAndEnablesBeforeReturning()
    {
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void StartRunsOnTheNextFrameBeforeTheFirstUpdateAndLateUpdateFollowsUpdate()
    {
        host.RunFrames(1);
        new GameObject("A").AddComponent<Probe>();
        Assert.DoesNotContain("A.Start", Probe.Journal);

        host.RunFrames(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void AWaitingStartRunsOnceItsObjectIsActivatedEvenByAnotherStart()
    {
        var b = new GameObject("B");
        b.AddComponent<Probe>();
        // B has woken but not started, so it keeps its place in the start queue while inactive.
        b.SetActive(false);
        host.RunFrames(3);
        Assert.DoesNotContain("B.Start", Probe.Journal);

        // B waits ahead of A in the start queue: the pass that starts A has already passed it.
        Probe.When("A.Start", _ => b.SetActive(true));
        new GameObject("A").AddComponent<Probe>();
        host.RunFrames(1);
        // A's Start switches B on in this frame, yet B has to wait for the next one.
        Assert.Equal(new[] { "A.Start" }, Probe.Of("Start"));
        host.RunFrames(1);
        Assert.Equal(new[] { "A.Start", "B.Start" }, Probe.Of("Start"));
    }

    [Fact]
    public void ComponentWokenDuringUpdateStartsNextFrame()
    {
        // A updates in each frame, so the count of Awake entries keeps the hook from creating more
        // than one B.
        Probe.When("A.Update", _ => { if (Probe.Of("Awake").Count == 1) new GameObject("B").AddComponent<Probe>(); });
        new GameObject("A").AddComponent<Probe>();
        host.RunFrames(1);
        Assert.DoesNotContain("B.Start", Probe.Journal);
        Assert.Equal(1, Time.FrameCount);
        host.RunFrames(1);
        Assert.Equal(new[] { "A.Start", "B.Start" }, Probe.Of("Start"));
    }

    [Fact]
    public void ComponentsOnInactiveObjectWakeOnFirstActivationOnly()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>();
        host.RunFrames(2);
        // While its object is inactive a component does not even wake.
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Probe.Journal);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void ActivatingAnotherObjectInsideAwakeWakesItSynchronously()
    {
        var b = new GameObject("B");
        b.SetActive(false);
        b.AddComponent<Probe>();
        // The extra entry shows that SetActive returns only after B is awake and enabled; A's own
        // OnEnable waits until its Awake has ended.
        Probe.When("A.Awake", _ => { b.SetActive(true); Probe.Journal.Add("after B activated"); });
        new GameObject("A").AddComponent<Probe>();
        Assert.Equal(new[] { "A.Awake", "B.Awake", "B.OnEnable", "after B activated", "A.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void DeactivationSendsOnDisableDownTheTreeAndSkipsInactiveChildren()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var off = new GameObject("Off");
        child.Transform.SetParent(root.Transform);
        off.Transform.SetParent(root.Transform);
        root.AddComponent<Probe>();
        child.AddComponent<Probe>();
        off.AddComponent<Probe>();
        off.SetActive(false);
        // Clears the setup entries, among them the OnDisable that Off has just received.
        Probe.Journal.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "Root.OnDisable", "Child.OnDisable" }, Probe.Journal);
        // Only the effective state follows the parent. The child's own flag stays set, which is
        // why it comes back with the root, while Off does not.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        Probe.Journal.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "Root.OnEnable", "Child.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void DisabledComponentIsAwokenButNotEnabledOrUpdatedAndStartsWhenEnabled()
    {
        host.RunFrames(1);
        // The builder disables the component before the clone is woken, which is why the journal
        // shows Awake and no OnEnable.
        var prefab = new Prefab("P", go => go.AddComponent<Probe>().Enabled = false);
        var p = EngineObject.Instantiate(prefab).GetComponent<Probe>()!;
        host.RunFrames(2);
        Assert.Equal(new[] { "P(Clone).Awake" }, Probe.Journal);

        p.Enabled = true;
        Assert.Equal("P(Clone).OnEnable", Probe.Journal[^1]);
        host.RunFrames(1);
        // The two frames run while it was disabled did not use up its Start, which comes before
        // its first Update.
        Assert.Equal(new[] { "P(Clone).Awake", "P(Clone).OnEnable", "P(Clone).Start", "P(Clone).Update", "P(Clone).LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisables()
    {
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        // A new parent can change the effective state with no SetActive call, and going back to
        // the root restores it.
        go.Transform.SetParent(parent.Transform);
        Assert.Equal("A.OnDisable", Probe.Journal[^1]);
        go.Transform.SetParent(null);
        Assert.Equal("A.OnEnable", Probe.Journal[^1]);
    }

    [Fact]
    public void FocusAndQuitReachEveryWokenComponentAndShutdownDisablesThenDestroys()
    {
        var focus = new List<bool>();
        var a = new GameObject("A").AddComponent<FocusProbe>();
        // Set only after AddComponent has returned, when Awake and OnEnable have already run;
        // until then the null check in the override ignores focus changes.
        a.Focus = focus;
        host.NotifyFocus(false);
        host.NotifyFocus(true);
        Assert.Equal(new[] { false, true }, focus);

        host.Shutdown();
        // Focus changes go to the separate list, so the journal holds only the lifecycle: quit
        // comes first, while the component is still enabled, then disable, then destroy.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnApplicationQuit", "A.OnDisable", "A.OnDestroy" }, Probe.Journal);
    }

    private sealed class FocusProbe : Probe
    {
        public List<bool>? Focus;
        protected internal override void OnApplicationFocus(bool hasFocus) => Focus?.Add(hasFocus);
        protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");
    }
}
