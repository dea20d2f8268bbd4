/*
 * Drives the ping monitor, the speed monitor and the reachability verifier through simulated time,
 * with no real network. A scripted probe supplies each round trip in seconds, or null for no
 * answer, and a stub supplies the device's reachability. Both are put in place before a test
 * touches a monitor. The tests then advance the engine and compare the statuses and the callbacks
 * raised.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class ConnectivityTests : BackendRig
{
    private readonly ScriptedPing ping = new();

    public ConnectivityTests()
    {
        Engine.Services.Set<IPingProbe>(ping);
        ((StubReachability)Engine.Services.Get<IReachability>()).Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    [Fact]
    public void Ping_monitor_counts_answers_under_the_cap_as_online_and_reports_changes()
    {
        var monitor = NetworkCheckManager.Instance;
        // The address is followed by the latency cap, 10 s, and the pause between checks, 6 s. The
        // scripted 9 s answer thus counts as online and the 11 s answer as offline.
        monitor.Initialize("9.9.9.9", 10, 6);
        var changes = new List<string>();
        monitor.OnInternetStateChange += s => changes.Add("internet " + s);
        monitor.OnNetworkStateChange += (on, s) => changes.Add("network " + on + " " + s);
        ping.Then(9f, 11f, null, 0.5f);
        monitor.StartNetworkCheck();
        RunUntil(() => changes.Count >= 1);
        Assert.Equal(eInternetStatus.ONLINE, monitor.CurrentStatus);
        RunUntil(() => changes.Count >= 3);   // 11 s is over the cap
        // The sum covers one pause of 6 s, the 14 s time-out and 1 s to spare. The missing answer
        // leaves the status offline, and as that is no change, it adds no entry to the list below.
        Engine.Advance(6 + 14 + 1);             // no answer: the 14-second time-out
        Assert.Equal(eInternetStatus.OFFLINE, monitor.CurrentStatus);
        RunUntil(() => monitor.CurrentStatus == eInternetStatus.ONLINE);
        // The first result raises only the internet event. The network event joins in once the
        // status moves between online and offline, and it comes after the internet event each
        // time.
        Assert.Equal(new[] { "internet ONLINE", "internet OFFLINE", "network False OFFLINE", "internet ONLINE", "network True ONLINE" }, changes);
        Assert.All(ping.Addresses, a => Assert.Equal("9.9.9.9", a));

        ((StubReachability)Engine.Services.Get<IReachability>()).Reachability = NetworkReachability.NotReachable;
        // Lost reachability alone must take the monitor offline, whatever the probe would answer.
        RunUntil(() => monitor.CurrentStatus == eInternetStatus.OFFLINE);
        Assert.False(monitor.isInternetAvailable());
        monitor.StopNetworkCheck();
        int pings = ping.Addresses.Count;
        // Thirty seconds would hold five pauses of 6 s, so a loop that survived the stop would be
        // seen pinging.
        Engine.Advance(30);
        Assert.Equal(pings, ping.Addresses.Count);
    }

    [Fact]
    public void Losing_focus_pauses_the_checks_and_regaining_it_resumes_them()
    {
        var monitor = NetworkCheckManager.Instance;
        monitor.Initialize("9.9.9.9", 10, 6);
        ping.Then(0.5f);
        monitor.StartNetworkCheck();
        RunUntil(() => ping.Addresses.Count >= 2);
        Engine.NotifyFocus(false);
        int paused = ping.Addresses.Count;
        Engine.Advance(60);
        Assert.Equal(paused, ping.Addresses.Count);
        Assert.False(monitor.IsChecking);

        Engine.NotifyFocus(true);
        // Two further pings are awaited because one could come from a single check, while the
        // second shows that the loop is running again.
        RunUntil(() => ping.Addresses.Count >= paused + 2);
        Assert.True(monitor.IsChecking);
        Engine.NotifyFocus(false);
        Engine.NotifyFocus(true);
        Assert.True(monitor.IsChecking); // any number of round trips
    }

    [Fact]
    public void Speed_monitor_sorts_answers_into_classes_and_announces_time_outs()
    {
        VelaXSetting.Instance.PingLatency = 12;
        VelaXSetting.Instance.PingInterval = 10;
        var speed = InternetCheckManager.Instance;
        // The latency setting of 12 does not fit inside the ping interval of 10, so the cap is
        // brought down to just under the interval.
        Assert.Equal(9.9f, speed.m_latencyCap, 3);
        speed.Initialize("9.9.9.9", 8, 10);
        speed.m_timeOutInterval = 8;
        var classes = new List<eInternetSpeed>();
        int timeOuts = 0;
        // These callbacks are static and assigned, not subscribed, so a later assignment replaces
        // the handler instead of adding to it.
        InternetCheckManager.OnNetworkSpeedChange = (_, s) => classes.Add(s);
        InternetCheckManager.OnTimeOut = () => timeOuts++;
        // Against a cap of 8 these give HIGH, HIGH, MEDIUM and LOW. The limit for a class is 0.9 x
        // 8 = 7.2, so 7.5 gets none, and the null runs into the time-out.
        ping.Then(1f, 2f, 3f, 6f, 7.5f, null);
        speed.StartRecursiveNetworkCheck();
        RunUntil(() => timeOuts == 1);
        Engine.RunFrames(2);
        Assert.Equal(new[] { eInternetSpeed.HIGH, eInternetSpeed.MEDIUM, eInternetSpeed.LOW }, classes); // 2 s repeats HIGH; 7.5 s is past 0.9 x cap
        Assert.Equal(eInternetStatus.OFFLINE, speed.CurrentStatus);

        speed.StopRecursiveNetworkCheck();
        speed.StartRecursiveNetworkCheck(4);
        // An interval passed to the start call replaces the active one, and the cap of 8 shrinks
        // with it to 0.9 x 4 = 3.6.
        Assert.Equal((4f, 3.6f), (speed.m_activePingInterval, speed.m_latencyCap));
        // Zero is not a usable interval, so the active value stays at 4.
        speed.StartRecursiveNetworkCheck(0);
        Assert.Equal(4f, speed.m_activePingInterval);
    }

    [Fact]
    public void Verifier_maps_reachability_and_reports_only_failed_replies()
    {
        var verifier = NetworkVerifier.Instance;
        Assert.False(NetworkVerifier.IsInternetAvailable()); // still PROCESSING
        Engine.RunFrames(2);
        Assert.Equal(NetworkVerifier.InternetStatStat.AVAILABLE, NetworkVerifier.GetCurrentStat());
        Assert.True(NetworkVerifier.IsInternetAvailable());
        // A slow connection counts as not available here, so callers of IsInternetAvailable treat
        // it like a lost one.
        verifier.OnReachabilityStatusChanged(ReachabilityVerifier.Status.Slow);
        Assert.False(NetworkVerifier.IsInternetAvailable());

        var failed = new List<int>();
        NetworkVerifier.OnAPIFail = s => failed.Add(s.code);
        // The 200 reply goes first to show that a success passes through without reaching
        // OnAPIFail.
        NetworkVerifier.NotifyOnResponse(new Status(200, "ok"));
        NetworkVerifier.NotifyOnResponse(new Status(StatusCodes.HttpError, "bad"));
        Assert.Equal(new[] { StatusCodes.HttpError }, failed);
    }
}
