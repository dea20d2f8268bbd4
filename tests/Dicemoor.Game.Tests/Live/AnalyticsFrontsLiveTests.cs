/*
 * Starts the game on a simulated device, taps its way from the lobby into a match and checks the
 * analytics tester's button there. LaunchToMatch makes that walk with real web requests aimed at a
 * local server, and the test then reads what the button sent from the posts the server recorded.
 * The second test needs no match: it calls AnalyticsHandler and AnalyticsTemplate directly after
 * launch.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using VelaX;

namespace Dicemoor.Game.Tests.Live;

/// <summary>The older analytics fronts, reached as a developer reaches them: the tester's button in a match.</summary>
public sealed class AnalyticsFrontsLiveTests : IDisposable
{
    private readonly StartupDevice device = new();
    private readonly LoopbackHttpServer server = new();

    public AnalyticsFrontsLiveTests()
    {
        // Stored on the device before any launch, so each run started from it finds this
        // checkpoint.
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        server.On("/analytics/sessionstart", 200, "{\"status\":200}");
        server.On("/analytics/events", 200, "{\"status\":200}");
    }

    public void Dispose()
    {
        server.Dispose();
        device.Dispose();
    }

    private StartupRun LaunchToMatch(bool developer)
    {
        var run = device.Launch();
        // Launch returns before startup has finished, so the developer flag, the transport and the
        // addresses are all set between it and RunUntilStarted. Set later, they would miss the
        // requests made during startup.
        DeveloperPanels.Enabled = developer;
        run.Host.Services.Set<IWebRequests>(SettlingWebRequests.Real(LiveRig.Patience, () => server.Holding));
        var a = VelaAnalyticsSetting.Instance;
        a.stagingSessionURL = server.Url("/analytics/sessionstart");
        a.stagingEventURL = server.Url("/analytics/events");
        run.RunUntilStarted();
        var lobbyPlay = GameObject.FindObjectOfType<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!;
        // Taps go through the input at the button's centre on screen, as a player's would, and the
        // frames after each one let the next screen open.
        run.Input.Tap(lobbyPlay.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        var play = GameObject.FindObjectOfType<MatchSelectionScreenHandler>()!.GameObject.Find("GamePlayButton")!;
        run.Input.Tap(play.GetComponent<RectTransform>()!.ScreenCenter);
        // The match scene loads over several frames: up to 600 are allowed, and five more let its
        // objects settle.
        run.Host.RunUntil(() => run.Loaded.Contains("Match-UI"), 600);
        run.Host.RunFrames(5);
        return run;
    }

    /// <summary>
    /// Passing true includes inactive objects. The button is hidden until the developer menu opens,
    /// so an ordinary search would not find it; null means that it does not exist at all.
    /// </summary>
    private static Button? SendEvents() =>
        EngineObject.FindObjectsOfType<Button>(true).FirstOrDefault(b => b.GameObject.Name == AnalyticsTester.ButtonName);

    [Fact]
    public void The_tester_button_exists_only_in_a_developer_session_and_sends_through_the_handler()
    {
        // The player's run is closed by its block before the developer's run starts on the same
        // device.
        using (var player = LaunchToMatch(developer: false))
        {
            Assert.Null(SendEvents());
            Assert.Null(EngineObject.FindObjectOfType<AnalyticsTester>());
        }

        using var run = LaunchToMatch(developer: true);
        var button = SendEvents();
        Assert.NotNull(button);
        run.Host.RunFrames(2);
        Assert.NotNull(EngineObject.FindObjectOfType<AnalyticsTester>()!.availability); // the first frame asked the mobile service
        run.Host.Advance(6); // the client's session opens and the facade's held events go out
        Assert.False(button!.GameObject.ActiveInHierarchy); // shown with the developer menu only
        // This search covers active objects only, so the Dev button itself must be visible without
        // opening anything.
        var dev = EngineObject.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "Dev");
        run.Input.Tap(dev.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(2);
        Assert.True(button.GameObject.ActiveInHierarchy);
        // Startup has already posted events, so the count is taken before the tap and only later
        // posts are examined.
        int before = server.RequestsTo("/analytics/events").Count;
        run.Input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunUntil(() => server.RequestsTo("/analytics/events").Count > before, 600);

        var posts = server.RequestsTo("/analytics/events").Skip(before).Select(r => VelaAnalytics.DecodeForm(r.Body).ToDictionary(f => f.Name, f => f.Value)).ToList();
        var names = string.Join(";", posts.Select(q => q["event_name"] + ":" + q["param1"]));
        // Other events may arrive during the same wait, so the tester's own is picked by name and
        // first text. SingleOrDefault also fails if it was sent twice, and the names collected
        // above explain a missing one.
        var sent = posts.SingleOrDefault(p => p["event_name"] == "APP_LOAD" && p["param1"] == AnalyticsTester.TestText1);
        Assert.True(sent != null, names);
        Assert.Equal(AnalyticsTester.TestText2, sent!["param2"]);
        Assert.Equal(VelaXSetting.EnvironmentName, sent["param19"]);
    }

    [Fact]
    public void The_fronts_build_their_slots_and_refuse_more_than_twenty_texts()
    {
        using var run = device.Launch();
        // The event type takes slot 0 and the texts follow from slot 1, while slots 19 and 20 hold
        // the environment name and the device id.
        var slots = AnalyticsHandler.AddValueAtFirstIndex(AnalyticsHandler.EventType.SELECT_MODE, new[] { "a", "b" });
        Assert.Equal(("SELECT_MODE", "a", "b", VelaXSetting.EnvironmentName, Dicemoor.Engine.Platform.DeviceInfo.Current.DeviceId),
            (slots[0], slots[1], slots[2], slots[19], slots[20]));
        // 21 texts are one more than allowed; the call has to return without throwing.
        AnalyticsHandler.instance.LogEvent(AnalyticsHandler.EventType.APP_LOAD, Enumerable.Repeat("x", 21).ToArray());
        // Instance is created first, so the explicit constructor is the second one and must throw.
        Assert.Throws<InvalidOperationException>(() => { _ = AnalyticsTemplate.Instance; new AnalyticsTemplate(); });
        Assert.Same(AnalyticsTemplate.Instance, AnalyticsTemplate.Instance);
    }
}
