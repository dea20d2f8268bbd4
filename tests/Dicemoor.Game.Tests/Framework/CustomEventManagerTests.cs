/*
 * Tests for the event bus that is keyed by the CustomEvents enum and passes its arguments as an
 * object array. The tests register callbacks on the shared Instance, invoke an event and compare
 * the order recorded in calls. They fix how duplicates are counted and removed, and that an invoke
 * works through the callbacks present when it began, whatever is added or removed meanwhile. A
 * callback's exception ends the invoke and reaches the caller.
 */
using V.Core;
using static V.Core.CustomEventManager;

namespace Dicemoor.Game.Tests.Framework;

public class CustomEventManagerTests : HostFixture
{
    /// <summary>
    /// The callbacks only write their name here, so the list shows both who was called and in what
    /// order.
    /// </summary>
    private readonly List<string> calls = new();
    private void A(object[] args) => calls.Add("A");
    private void B(object[] args) => calls.Add("B");

    [Fact]
    public void Duplicates_are_called_per_occurrence_and_removal_takes_the_first()
    {
        var bus = Instance;
        bus.Invoke(CustomEvents.OnPegKill); // nobody listens: nothing happens
        bus.AddListener(CustomEvents.OnPegKill, A);
        bus.AddListener(CustomEvents.OnPegKill, B);
        bus.AddListener(CustomEvents.OnPegKill, A);
        // Takes the first A out of A, B, A and leaves B, A; had the last one gone, the order would
        // be A, B.
        bus.RemoveListener(CustomEvents.OnPegKill, A);
        bus.Invoke(CustomEvents.OnPegKill);
        Assert.Equal(new[] { "B", "A" }, calls);

        // Removing from an event that never had a listener does nothing and does not throw.
        bus.RemoveListener(CustomEvents.OnReachHome, A); // key without a list
        bus.RemoveListener(CustomEvents.OnPegKill, B);
        bus.RemoveListener(CustomEvents.OnPegKill, A);
        Assert.Equal(0, bus.ListenerCount(CustomEvents.OnPegKill));
    }

    [Fact]
    public void Callbacks_see_the_same_array_and_ones_added_during_an_invoke_wait()
    {
        var bus = Instance;
        var seen = new List<object[]>();
        Listener c = args => calls.Add("C");
        // This callback adds c on every invoke. The first invoke calls no C; the second calls the
        // one added before and adds another that waits, so C is recorded once.
        bus.AddListener(CustomEvents.OnUpdateAvatar, args => { seen.Add(args); bus.AddListener(CustomEvents.OnUpdateAvatar, c); });
        bus.AddListener(CustomEvents.OnUpdateAvatar, args => seen.Add(args));

        var payload = new object[] { "pic" };
        bus.Invoke(CustomEvents.OnUpdateAvatar, payload);
        Assert.Empty(calls);
        // Listeners get the caller's own array and not a copy, so a change made by one listener is
        // visible to the next.
        Assert.All(seen, a => Assert.Same(payload, a));

        bus.Invoke(CustomEvents.OnUpdateAvatar, payload);
        Assert.Equal(new[] { "C" }, calls);
    }

    [Fact]
    public void Removing_callbacks_during_an_invoke_is_safe()
    {
        var bus = Instance;
        // Declared before it is assigned because the lambda refers to itself to remove its own
        // registration.
        Listener self = null!;
        self = _ => { calls.Add("self"); bus.RemoveListener(CustomEvents.OnPegKill, self); bus.RemoveListener(CustomEvents.OnPegKill, B); };
        bus.AddListener(CustomEvents.OnPegKill, self);
        bus.AddListener(CustomEvents.OnPegKill, B);
        bus.AddListener(CustomEvents.OnPegKill, A);

        bus.Invoke(CustomEvents.OnPegKill);
        // B is still called although self removed it a moment earlier; the removal counts from the
        // next invoke.
        Assert.Equal(new[] { "self", "B", "A" }, calls);

        calls.Clear();
        bus.Invoke(CustomEvents.OnPegKill);
        Assert.Equal(new[] { "A" }, calls);

        // Without a callback argument, RemoveListener drops the whole list of the event. A still
        // runs in this invoke, and the count is 0 afterwards.
        bus.AddListener(CustomEvents.OnReachHome, _ => bus.RemoveListener(CustomEvents.OnReachHome));
        bus.AddListener(CustomEvents.OnReachHome, A);
        calls.Clear();
        bus.Invoke(CustomEvents.OnReachHome);
        Assert.Equal(new[] { "A" }, calls);
        Assert.Equal(0, bus.ListenerCount(CustomEvents.OnReachHome));
    }

    [Fact]
    public void Failing_callback_reaches_the_caller()
    {
        Instance.AddListener(CustomEvents.onHUDUpdate, _ => throw new InvalidCastException());
        Instance.AddListener(CustomEvents.onHUDUpdate, A);
        // The exception arrives as thrown, with no wrapper around it, and A, which comes later in
        // the list, is not called.
        Assert.Throws<InvalidCastException>(() => Instance.Invoke(CustomEvents.onHUDUpdate, false));
        Assert.Empty(calls);
    }
}
