/*
 * Runs small object trees through a headless host and checks which components get their frame
 * callbacks, in what order, and when an object counts as active. xUnit builds a new instance for
 * each test, so each gets its own host, disposed afterwards. Two tests step frames and compare the
 * entries Probe recorded; the activity test reads the flag directly, without running a frame.
 */
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests;

/// <summary>The cached activity flag and the per-frame lists behave as the live rules would.</summary>
public sealed class FrameListTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class LateOnly : Component
    {
        public int Late;
        protected internal override void LateUpdate() => Late++;
    }

    /// <summary>
    /// Declares no override of its own, so its B.Update entries show that inherited overrides are
    /// found too.
    /// </summary>
    private sealed class Derived : Probe;

    [Fact]
    public void Update_and_late_update_reach_the_classes_that_override_them_in_creation_order()
    {
        var late = new GameObject("L").AddComponent<LateOnly>();
        new GameObject("A").AddComponent<Probe>();
        new GameObject("B").AddComponent<Derived>();
        host.RunFrames(2);
        Assert.Equal(2, late.Late);
        Assert.Equal(new[] { "A.Update", "B.Update", "A.Update", "B.Update" }, Probe.Of("Update"));
    }

    [Fact]
    public void Changes_made_inside_an_update_reach_the_rest_of_the_same_walk()
    {
        var objects = new[] { "A", "B", "C", "D", "E" }.Select(n => new GameObject(n)).ToArray();
        foreach (var go in objects) go.AddComponent<Probe>();
        host.RunFrames(2);
        objects[2].SetActive(false);
        objects[3].SetActive(false);
        host.RunFrames(1);
        // Drops the three warm-up frames, so the expected lists cover just the three that follow.
        Probe.Journal.Clear();

        // B wakes C (started before it slept) and puts E to sleep. The next frame C puts B, already updated, to sleep, and
        // C's late update wakes D, which is later in the same walk.
        Probe.When("B.Update", _ => { objects[2].SetActive(true); objects[4].SetActive(false); });
        host.RunFrames(1);
        Probe.When("B.Update", _ => { });
        Probe.When("C.Update", _ => objects[1].SetActive(false));
        Probe.When("C.LateUpdate", _ => objects[3].SetActive(true));
        host.RunFrames(2);

        // By frame: A B C (E slept before its turn), A B C (B had run before C stopped it; D woke
        // only in the late walk), then A C D.
        Assert.Equal(new[] { "A", "B", "C", "A", "B", "C", "A", "C", "D" }, Probe.Of("Update").Select(e => e[..1]));
        // In the middle frame B is already asleep when the late walk starts, while D, woken by C,
        // still gets its turn.
        Assert.Equal(new[] { "A", "B", "C", "A", "C", "D", "A", "C", "D" }, Probe.Of("LateUpdate").Select(e => e[..1]));
    }

    [Fact]
    public void Activity_follows_own_flags_parents_and_reparenting_down_the_tree()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var other = new GameObject("other");
        other.SetActive(false);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Switched off under an inactive root, so waking the root must bring back mid but not
        // leaf.
        leaf.SetActive(false);
        root.SetActive(true);
        Assert.True(mid.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        mid.Transform.SetParent(other.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        other.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        // Detached before other goes inactive, so that change must no longer reach leaf.
        mid.Transform.SetParent(null);
        other.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);
    }
}
