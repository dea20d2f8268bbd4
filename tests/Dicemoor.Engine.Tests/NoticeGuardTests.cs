/*
 * Puts a throwing component and a recording one in the same host, sends focus, quit and destroy
 * notices, then checks what was heard and what was logged. The failing component is added first,
 * so a fault that escaped its callback would cut off the listener behind it.
 */
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests;

/// <summary>Quit, focus and destroy notices reach every component even when one of them fails.</summary>
public sealed class NoticeGuardTests
{
    private sealed class Failing : Component
    {
        protected internal override void OnApplicationQuit() => throw new InvalidOperationException("quit fails");
        protected internal override void OnApplicationFocus(bool focus) => throw new InvalidOperationException("focus fails");
        protected internal override void OnDisable() => throw new InvalidOperationException("disable fails");
        protected internal override void OnDestroy() => throw new InvalidOperationException("destroy fails");
    }

    private sealed class Listening : Component
    {
        /// <summary>
        /// Static because the host creates the component and the test holds no instance, so the
        /// list must be cleared before use.
        /// </summary>
        public static readonly List<string> Heard = new();
        protected internal override void OnApplicationQuit() => Heard.Add("quit");
        protected internal override void OnApplicationFocus(bool focus) => Heard.Add("focus " + focus);
        protected internal override void OnDestroy() => Heard.Add("destroy");
    }

    [Fact]
    public void One_failing_component_is_logged_and_the_others_still_hear_every_notice()
    {
        Listening.Heard.Clear();
        var logged = new List<LogMessage>();
        var host = new HeadlessHost(); // throws component faults from frames, yet notices stay guarded
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += logged.Add;
        bool serviceHeard = false;
        // This handler is subscribed before the good one. A plain multicast call would stop at its
        // exception and leave serviceHeard false.
        host.FocusChanged += _ => throw new InvalidOperationException("service fails");
        host.FocusChanged += _ => serviceHeard = true;
        new GameObject("First").AddComponent<Failing>();
        new GameObject("Second").AddComponent<Listening>();

        host.NotifyFocus(false);
        // Dispose delivers quit first and then destroy, which fixes the order expected in Heard.
        host.Dispose();

        Assert.True(serviceHeard);
        Assert.Equal(["focus False", "quit", "destroy"], Listening.Heard);
        Assert.Contains(logged, m => m.Text == "Failing on 'First' failed: quit fails");
        Assert.Contains(logged, m => m.Text.Contains("destroy fails"));
        Assert.All(logged, m => Assert.DoesNotContain('\n', m.Text));
    }
}
