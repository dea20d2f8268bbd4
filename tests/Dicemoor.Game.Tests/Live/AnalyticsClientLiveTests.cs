/*
 * Drives the analytics client and the geolocation lookup over real HTTP against a local server
 * that also answers wrongly, too slowly or with too much. The constructor points the staging
 * settings at that server, and each test sets up its replies before it touches
 * VelaAnalytics.Instance, because the client then posts its session by itself. RunUntil pumps
 * frames until the outcome is there. OtherHost plays a foreign server that must receive nothing.
 */
using Dicemoor.Engine;
using VelaX;

namespace Dicemoor.Game.Tests.Live;

/// <summary>The analytics client's session and event posts over the real transport against a real and hostile server.</summary>
public class AnalyticsClientLiveTests : LiveRig
{
    private const string KeyVariable = "DICEMOOR_TEST_ANALYTICS_KEY";

    public AnalyticsClientLiveTests()
    {
        // The settings hold only the name of the variable. The client reads the key from the
        // environment and sends it as the Authorization header, which the session test checks.
        System.Environment.SetEnvironmentVariable(KeyVariable, "ak-live");
        var a = VelaAnalyticsSetting.Instance;
        a.environment = VelaAnalyticsSetting.Environment.Staging;
        a.stagingKeyVariable = KeyVariable;
        a.stagingSessionURL = Server.Url("/analytics/sessionstart");
        a.stagingEventURL = Server.Url("/analytics/events");
    }

    /// <summary>A case whose reply is held back for good gives the client a short time-out; every other reply gets all the time it needs.</summary>
    public sealed record Case(string Name, Action<LoopbackHttpServer, LoopbackHttpServer> Serve,
        VelaAnalytics.SESSION_CREATION_STATUS Status, int Callbacks, int Queued, TimeSpan? GivesUpAfter = null);

    /// <summary>
    /// Only the names go to xUnit as theory data; the delegates in a Case cannot be serialized, so
    /// the test looks the case up in the table by name.
    /// </summary>
    public static readonly TheoryData<string> Cases = new();
    private static readonly Dictionary<string, Case> table = new();

    static AnalyticsClientLiveTests()
    {
        const string path = "/analytics/sessionstart";
        var created = VelaAnalytics.SESSION_CREATION_STATUS.SESSION_CREATED;
        var not = VelaAnalytics.SESSION_CREATION_STATUS.SESSION_NOT_CREATED;
        // Fills the table and the name list together, so that no name lacks its case.
        void Add(Case c) { table[c.Name] = c; Cases.Add(c.Name); }
        // The last numbers are callbacks and queued posts. A reply with HTTP 200 gives one
        // callback and queues nothing, even if its body is no success; a failed exchange gives no
        // callback and queues the post for later.
        Add(new("status 200", (s, _) => s.On(path, 200, "{\"status\":200,\"message\":\"accepted\"}"), created, 1, 0));
        Add(new("status object with code 200", (s, _) => s.On(path, 200, "{\"status\":{\"code\":200}}"), created, 1, 0));
        Add(new("code as text", (s, _) => s.On(path, 200, "{\"code\":\"200\"}"), created, 1, 0));
        // The status decides, so a search for 200 anywhere in the text would wrongly pass this
        // one.
        Add(new("200 only inside a message", (s, _) => s.On(path, 200, "{\"status\":500,\"message\":\"retry in 200 ms\"}"), not, 1, 0));
        Add(new("plain text with 200", (s, _) => s.On(path, 200, "200 OK", "text/plain"), not, 1, 0));
        Add(new("malformed JSON", (s, _) => s.On(path, 200, "{\"status\":20"), not, 1, 0));
        Add(new("empty body", (s, _) => s.On(path, 200, ""), not, 1, 0));
        Add(new("JSON array", (s, _) => s.On(path, 200, "[200]"), not, 1, 0));
        // The reverse case: the body claims success, but the HTTP status has already failed the
        // post.
        Add(new("HTTP 500 with a 200 body", (s, _) => s.On(path, 500, "{\"status\":200}"), not, 0, 1));
        Add(new("HTTP 404", (s, _) => s.On(path, 404, "nope", "text/plain"), not, 0, 1));
        Add(new("redirect to another host", (s, o) => { s.Redirect(path, 307, o.Url("/steal")); o.On("/steal", 200, "{\"status\":200}"); }, not, 0, 1));
        Add(new("redirect to plain http elsewhere", (s, _) => s.Redirect(path, 302, "http://analytics.invalid/x"), not, 0, 1));
        // 6 << 20 bytes are 6 MiB, which is over what the transport accepts.
        Add(new("body over the size limit", (s, _) => s.Huge(path, 6 << 20), not, 0, 1));
        // The server never answers, so without the three-second limit this case would wait out the
        // normal time-out.
        Add(new("slow reply past the time-out", (s, _) => s.Hang(path), not, 0, 1, TimeSpan.FromSeconds(3)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_session_is_created_only_on_a_real_status_and_failed_posts_are_queued(string name)
    {
        var c = table[name];
        c.Serve(Server, OtherHost);
        // Has to come before the client is first touched, since its session post starts from
        // there.
        if (c.GivesUpAfter is { } timeout) AnalyticsGivesUpAfter(timeout);
        var client = VelaAnalytics.Instance;
        var callbacks = new List<VelaAnalytics.InitializationStatus>();
        // Added before any frame runs, so that no callback is missed.
        client.OnInitializationComplete.Add(callbacks.Add);
        RunUntil(() => client.sessionStatus != VelaAnalytics.SESSION_CREATION_STATUS.NONE);
        // Thirty more frames give a second callback or a repeated post the chance to show up in
        // the counts below.
        Engine.RunFrames(30);

        Assert.Equal(c.Status, client.sessionStatus);
        Assert.Equal(c.Callbacks, callbacks.Count);
        if (c.Callbacks == 1) Assert.Equal(c.Status == VelaAnalytics.SESSION_CREATION_STATUS.SESSION_CREATED, callbacks[0].IsInitialized);
        // Without a stored file the result is null, which counts as an empty queue.
        var queued = SaveAnalyticsData.LoadLocalFile("OfflineData0")?.OfflineAnalyticConatainerObjectlist ?? new();
        Assert.Equal(c.Queued, queued.Count);
        Assert.DoesNotContain(queued, e => e.headers.ContainsKey(VelaAnalytics.AuthorizationHeader)); // the key is never stored
        var session = Assert.Single(Server.RequestsTo("/analytics/sessionstart"));
        Assert.Equal("ak-live", session.Header("Authorization"));
        Assert.Empty(OtherHost.Requests); // the service key never follows a redirect
    }

    [Fact]
    public void A_backend_failure_posts_Error_Code_with_empty_location_slots_before_the_lookup()
    {
        Server.On("/analytics/sessionstart", 200, "{\"status\":200}");
        Server.On("/analytics/events", 200, "{\"status\":200}");
        Server.On("/v2/play/app/x", 500, "{}");
        // Starts the client first, so that it is running when the backend failure has to be
        // reported.
        _ = VelaAnalytics.Instance;
        Engine.RunFrames(2);
        Response? got = null;
        new RequestHandler().ExecuteGet("x", r => got = r, false);
        // The callback and the event post end independently, so both are awaited.
        RunUntil(() => got != null && Server.RequestsTo("/analytics/events").Count > 0);

        var form = VelaAnalytics.DecodeForm(Assert.Single(Server.RequestsTo("/analytics/events")).Body).ToDictionary(f => f.Name, f => f.Value);
        Assert.Equal("Error_Code", form["event_name"]);
        // The event carries the client's own HttpError code and not the server's 500, and param16
        // holds the full address of the failed call.
        Assert.Equal(StatusCodes.HttpError.ToString(System.Globalization.CultureInfo.InvariantCulture), form["param1"]);
        Assert.Equal(ServiceRoot + "x", form["param16"]);
        Assert.Equal(new[] { "", "", "", "", "" }, new[] { form["param11"], form["param12"], form["param13"], form["param14"], form["param15"] });
    }

    /// <summary>
    /// The last value is the city expected afterwards. Null means a reply arrived with 200 but held
    /// no readable record, so the old city is gone; "kept" means the exchange itself failed and the
    /// earlier record stays.
    /// </summary>
    [Theory]
    [InlineData("record", 200, "{\"country\":\"FR\",\"city\":\"Lyon\",\"latitude\":45.7,\"ispName\":\"isp\"}", "Lyon")]
    [InlineData("malformed JSON", 200, "{\"city\":", null)]
    [InlineData("JSON array", 200, "[\"Lyon\"]", null)]
    [InlineData("HTTP 500", 500, "{\"city\":\"Lyon\"}", "kept")]
    [InlineData("redirect to another host", 302, "", "kept")]
    [InlineData("body over the size limit", -1, "", "kept")]
    public void The_geolocation_lookup_takes_only_a_sound_record(string name, int status, string body, string? city)
    {
        // A status of 302 or -1 selects a special server behaviour; other values are sent as they
        // are.
        if (status == 302) { Server.Redirect("/json", 302, OtherHost.Url("/json")); OtherHost.On("/json", 200, "{\"city\":\"Elsewhere\"}"); }
        else if (status == -1) Server.Huge("/json", 6 << 20);
        else Server.On("/json", status, body);
        var geo = GeoInfo.Instance;
        // A marked record, so that the check below can tell the same object left in place from a
        // new one with equal content.
        var before = geo.data = new GeoData { City = "kept" };
        bool done = false;
        geo.StartCoroutine(Run());
        RunUntil(() => done);
        Assert.Equal(city, geo.data?.City);
        if (city == "kept") Assert.Same(before, geo.data);
        Assert.Empty(OtherHost.Requests);
        _ = name; // the case label only

        // Wraps the lookup so that done is set when it ends, whether or not it changed the data.
        System.Collections.IEnumerator Run()
        {
            yield return geo.NetworkData(Server.Url("/json"));
            done = true;
        }
    }
}
