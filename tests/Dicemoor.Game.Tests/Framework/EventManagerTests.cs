/*
 * Tests the typed event bus, where listeners are registered per event class and Raise calls them
 * in the order they were added. A raise runs over the listeners present when it began, so changes
 * made by a listener count from the next raise. Nested raises, failures, RaiseOnce and ClearAll
 * are checked through the order recorded in calls. The listeners belong to the current host, so
 * making another host current changes which ones are reached.
 */
using System.Reflection;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class EventManagerTests : HostFixture
{
    /// <summary>
    /// Ping carries a number so that a listener can tell an outer raise from a nested one.
    /// </summary>
    private class Ping : GameEvent { public int n; }
    private class OtherPing : GameEvent { }

    private readonly List<string> calls = new();
    private void A(Ping e) => calls.Add("A");
    private void B(Ping e) => calls.Add("B");
    private void C(Ping e) => calls.Add("C");

    [Fact]
    public void Listener_added_twice_is_called_twice_and_removal_takes_the_last_occurrence()
    {
        EventManager.AddListener<Ping>(A);
        EventManager.AddListener<Ping>(B);
        EventManager.AddListener<Ping>(A);
        EventManager.Raise(new Ping());
        Assert.Equal(new[] { "A", "B", "A" }, calls);

        calls.Clear();
        // Takes the last A out of A, B, A and leaves A, B. CustomEventManager does the opposite
        // and removes the first.
        EventManager.RemoveListener<Ping>(A);
        EventManager.Raise(new Ping());
        Assert.Equal(new[] { "A", "B" }, calls);

        EventManager.RemoveListener<Ping>(A);
        EventManager.RemoveListener<Ping>(B);
        // The entry of the class disappears with its last listener; no empty list stays behind.
        Assert.False(EventManager.HasEntry<Ping>());
        EventManager.RemoveListener<Ping>(B); // absent: no effect, no error
        EventManager.RemoveListener<OtherPing>(_ => { });
    }

    [Fact]
    public void Only_the_exact_class_is_dispatched()
    {
        bool baseHeard = false, otherHeard = false;
        // A listener on the base class GameEvent does not hear a Ping: the lookup uses the event's
        // exact class and ignores inheritance.
        EventManager.AddListener<GameEvent>(_ => baseHeard = true);
        EventManager.AddListener<OtherPing>(_ => otherHeard = true);
        EventManager.Raise(new Ping());
        Assert.False(baseHeard);
        Assert.False(otherHeard);
    }

    [Fact]
    public void A_raise_runs_over_the_listeners_present_when_it_began()
    {
        EventManager.AddListener<Ping>(_ =>
        {
            calls.Add("first");
            // B was present when the raise began, so it is still called this time and is gone from
            // the next raise.
            EventManager.RemoveListener<Ping>(B);
            EventManager.AddListener<Ping>(C);
        });
        EventManager.AddListener<Ping>(B);

        EventManager.Raise(new Ping());
        Assert.Equal(new[] { "first", "B" }, calls);

        calls.Clear();
        EventManager.Raise(new Ping());
        Assert.Equal(new[] { "first", "C" }, calls); // the C added by this raise waits for the next one
    }

    [Fact]
    public void Nested_raise_finishes_before_the_outer_dispatch_goes_on()
    {
        EventManager.AddListener<Ping>(e =>
        {
            calls.Add("outer" + e.n);
            // The check on n stops the recursion: only the outer event, with n = 0, raises
            // another.
            if (e.n == 0) EventManager.Raise(new Ping { n = 1 });
        });
        EventManager.AddListener<Ping>(e => calls.Add("after" + e.n));
        EventManager.Raise(new Ping());
        // The inner raise runs both listeners to the end before the outer one reaches its second,
        // so after1 comes before after0.
        Assert.Equal(new[] { "outer0", "outer1", "after1", "after0" }, calls);
    }

    [Fact]
    public void Failing_listener_stops_the_dispatch_and_reaches_the_raiser()
    {
        EventManager.AddListener<Ping>(A);
        EventManager.AddListener<Ping>(_ => throw new FormatException("boom"));
        EventManager.AddListener<Ping>(C);

        // The listener's exception arrives wrapped in a TargetInvocationException, so callers must
        // look at InnerException for the real one.
        var ex = Assert.Throws<TargetInvocationException>(() => EventManager.RaiseOnce(new Ping()));
        Assert.IsType<FormatException>(ex.InnerException);
        // C comes after the failing listener and is not called.
        Assert.Equal(new[] { "A" }, calls);
        Assert.Equal(3, EventManager.ListenerCount<Ping>()); // RaiseOnce kept the entry after the failure
    }

    [Fact]
    public void RaiseOnce_and_ClearAll_forget_listeners()
    {
        EventManager.AddListener<Ping>(A);
        // This C is added while RaiseOnce is running and is dropped with the rest when the entry
        // is removed, so the following Raise calls nobody.
        EventManager.AddListener<Ping>(_ => EventManager.AddListener<Ping>(C));
        EventManager.RaiseOnce(new Ping());
        EventManager.Raise(new Ping());
        Assert.Equal(new[] { "A" }, calls);

        EventManager.AddListener<Ping>(A);
        EventManager.AddListener<OtherPing>(_ => calls.Add("other"));
        // Clears the listeners of both event classes, so calls still holds just the A from before.
        EventManager.ClearAll();
        EventManager.Raise(new Ping());
        EventManager.Raise(new OtherPing());
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void Listeners_belong_to_their_host()
    {
        EventManager.AddListener<Ping>(A);
        // The new host becomes the current one and has no listeners, so the raise finds nobody to
        // call.
        using (new Dicemoor.Engine.Hosting.HeadlessHost())
            EventManager.Raise(new Ping());
        // Puts the fixture's host back as the current one after the inner host is disposed.
        Host.MakeCurrent();
        Assert.Empty(calls);
    }
}
