/*
 * Exercises the backend request handler against a scripted server and checks both what is sent and
 * how each reply becomes a Response. A test first registers replies with Server.On, then passes
 * one call at a time to Send, which runs frames until the callback has arrived. After that it
 * reads Server.Requests, where each sent attempt is recorded in order, so retries and refused
 * requests show up in the counts. Failures holds what was reported to analytics.
 */
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class RequestEnvelopeTests : BackendRig
{
    /// <summary>
    /// Runs the call on a new handler, so headers or a URL set by one call cannot reach the next.
    /// The five extra frames after the first reply give a second callback time to arrive, which
    /// would raise the count to 2 and fail the test.
    /// </summary>
    private Response? Send(Action<RequestHandler, Action<Response>> call)
    {
        Response? got = null;
        int calls = 0;
        call(new RequestHandler(), r => { got = r; calls++; });
        RunUntil(() => got != null);
        Engine.RunFrames(5);
        Assert.Equal(1, calls);
        return got;
    }

    [Fact]
    public void Each_method_sends_its_headers_in_order_and_the_stored_identity()
    {
        // The identity must be stored before the sends, because the handler reads it from there:
        // "key-7" returns as Authorization and "user-7" as User.
        Authorise("user-7", "key-7");
        Server.On("*", "", StandInReply.Envelope(200));
        Send((h, cb) => h.ExecuteGet("a", cb, false));
        Send((h, cb) => h.ExecuteGet("b", cb, true));
        Send((h, cb) => h.ExecutePost("c", "{\"x\":1}", cb, true));
        Send((h, cb) => h.ExecutePost("d", "{}", cb, false));
        Send((h, cb) => h.ExecutePut("e", "{}", cb));
        Send((h, cb) => h.SetCustomHeader(new() { ["X-Extra"] = "1" }).ExecuteByUserId("f", cb));

        // Send waits for each reply, so the indexes follow the calls: r[0] is "a" and r[5] is "f".
        var r = Server.Requests;
        Assert.Equal(ServiceRoot + "a", r[0].Url);
        // The flag works in opposite directions for the two methods. For ExecuteGet, true adds
        // Authorization (r[1]) and false omits it (r[0]); for ExecutePost, true omits it (r[2])
        // and false adds it (r[3]).
        Assert.Equal("secret-key,Content-Type", HeaderNames(r[0]));
        Assert.Equal("secret-key,Authorization,Content-Type", HeaderNames(r[1]));
        Assert.Equal("key-7", Header(r[1], "Authorization"));
        Assert.Equal("secret-key,Content-Type,VALIDATE", HeaderNames(r[2]));
        Assert.Equal("GOOGLE", Header(r[2], "VALIDATE"));
        Assert.Equal("{\"x\":1}", r[2].BodyText);
        Assert.Equal("POST", r[2].Method);
        Assert.Equal("secret-key,Content-Type,VALIDATE,Authorization", HeaderNames(r[3]));
        Assert.Equal("PUT", r[4].Method);
        Assert.Equal("secret-key,Authorization,Content-Type", HeaderNames(r[4]));
        // The expected list is exact and has no X-Extra, although that header was set on the
        // handler just before ExecuteByUserId.
        Assert.Equal("User,secret-key,Content-Type", HeaderNames(r[5]));
        Assert.Equal("user-7", Header(r[5], "User"));
        Assert.Equal("sk-staging", Header(r[5], "secret-key"));
    }

    [Fact]
    public void Custom_url_replaces_the_service_path_and_a_repeated_standard_header_is_refused_unsent()
    {
        Server.On("*", "", StandInReply.Envelope(200));
        Send((h, cb) => h.SetCustomURL(Host + "/x").ExecutePost("ignored", "{}", cb, true));
        Assert.Equal(Host + "/x", Server.Requests[0].Url);

        // The keys go only to the configured service: another host or plain http is refused unsent.
        foreach (var url in new[] { "https://elsewhere.test/x", "http://svc.test/x", "https://svc.test:8443/x" })
        {
            // A refusal still goes through the callback, so Send returns normally. The 8443
            // address shows that the port counts in the comparison too.
            var other = Send((h, cb) => h.SetCustomURL(url).ExecuteGet("ignored", cb, true))!;
            Assert.Equal((true, StatusCodes.Refused, RequestHandler.NotValidUrl), (other.HasError, other.Code, other.Error));
        }
        Assert.Single(Server.Requests);

        Response? refused = null;
        // No frame runs before the asserts, so this refusal has to call back inside ExecuteGet
        // itself.
        new RequestHandler().SetCustomHeader(new() { ["secret-key"] = "other" }).ExecuteGet("a", r => refused = r, false);
        Assert.NotNull(refused);
        Assert.Equal(StatusCodes.Refused, refused!.Code);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void Replies_are_classified_into_status_codes()
    {
        // The body says 200 while the HTTP status is 500, so the test shows that the HTTP status
        // decides and the body is dropped.
        Server.On("GET", "http500", StandInReply.Envelope(200, httpStatus: 500));
        Server.On("GET", "unknown", StandInReply.Envelope(StatusCodes.UnknownUser, message: "who"));
        Server.On("GET", "offline", StandInReply.Offline("Cannot resolve host"));

        var http500 = Send((h, cb) => h.ExecuteGet("http500", cb, false))!;
        Assert.True(http500.HasError);
        Assert.Equal(StatusCodes.HttpError, http500.Code);
        Assert.Equal("", http500.JsonData);
        // Four requests are one first attempt and three retries.
        Assert.Equal(4, Server.RequestsTo("http500").Count);

        var unknown = Send((h, cb) => h.ExecuteGet("unknown", cb, false))!;
        // A backend code inside a good HTTP reply is not an error and is not retried, so callers
        // must look at Code as well as HasError.
        Assert.False(unknown.HasError);
        Assert.Equal(StatusCodes.UnknownUser, unknown.Code);
        Assert.Single(Server.RequestsTo("unknown"));

        var offline = Send((h, cb) => h.ExecuteGet("offline", cb, false))!;
        Assert.True(offline.HasError);
        Assert.Equal(0, offline.Code);
        Assert.Equal("Cannot resolve host", offline.Error);

        // Failures reach the analytics client once per request, after the last attempt.
        Assert.Equal(new[] { "7860001", "0" }, Failures.Select(f => f.Code));
    }

    [Fact]
    public void An_unreadable_body_fails_with_the_error_flag_and_keeps_the_body()
    {
        Server.On("GET", "text", StandInReply.Text("not json"));
        var r = Send((h, cb) => h.ExecuteGet("text", cb, false))!;
        Assert.True(r.HasError);
        Assert.Equal(StatusCodes.HttpError, r.Code);
        // Unlike the HTTP 500 case, which leaves JsonData empty, the received text is kept here;
        // the code and the four attempts are the same.
        Assert.Equal("not json", r.JsonData);
        Assert.Equal(4, Server.RequestsTo("text").Count);
    }

    [Fact]
    public void A_request_that_always_times_out_is_tried_four_times_with_doubled_time_outs()
    {
        Server.On("GET", "slow", StandInReply.Hanging());
        double start = Dicemoor.Engine.Time.RealtimeSinceStartup;
        var r = Send((h, cb) => h.ExecuteGet("slow", cb, false))!;
        Assert.True(r.HasError);
        Assert.Equal(StatusCodes.TimeOut, r.Code);
        Assert.Equal("Request TimeOut", r.Error);
        Assert.Equal(new[] { 10, 20, 20, 20 }, Server.Requests.Select(q => q.TimeoutSeconds));
        // The waits add up to 10 + 20 + 20 + 20 = 70 seconds, which leaves at most one second for
        // everything between the attempts. The time-out doubles once and then stays at 20.
        Assert.InRange(Dicemoor.Engine.Time.RealtimeSinceStartup - start, 70, 71);
        // Single also fails on a second entry, so four timed-out attempts must give one report.
        Assert.Equal(("7860000", "Request TimeOut"), (Failures.Single().Code, Failures.Single().Message));
    }
}
