/*
 * Sends backend requests over real HTTP to a local server that answers well, badly or not at all,
 * and checks what the caller gets. Each test sets the replies, issues a request through
 * RequestHandler, EventRequest or FileRequest, and pumps frames until its callback arrives. The
 * caller gets one callback whatever happens: a failed GET or PUT is sent up to four times first,
 * but a POST that reached the server only once. Server and OtherHost record what reached them, and
 * OtherHost must stay empty.
 */
using VelaX;

namespace Dicemoor.Game.Tests.Live;

/// <summary>The backend request path (handler, executor, real transport) against a real and hostile server.</summary>
public class BackendClientLiveTests : LiveRig
{
    /// <summary>
    /// HasError and Code are what the callback's Response must hold. Sent counts requests as the
    /// server saw them, so followed redirects count too.
    /// </summary>
    public sealed record Case(string Name, string Method, Action<LoopbackHttpServer, LoopbackHttpServer> Serve, bool HasError, int Code, int Sent);

    /// <summary>
    /// A sound reply: the result code is read from status.code inside the body, apart from the HTTP
    /// status.
    /// </summary>
    private const string Ok = "{\"status\":{\"message\":\"ok\",\"code\":200,\"code_str\":\"200\",\"extra_data\":\"\"},\"data\":{\"n\":1}}";

    // Each hostile reply: what the caller's one callback carries, and how many times the request reached the server.
    public static readonly TheoryData<string> Cases = new();
    /// <summary>
    /// The delegates stay here, and only the case names travel through xUnit as theory data.
    /// </summary>
    private static readonly Dictionary<string, Case> table = new();

    static BackendClientLiveTests()
    {
        void Add(Case c) { table[c.Name] = c; Cases.Add(c.Name); }
        Add(new("envelope 200", "GET", (s, _) => s.On("/v2/play/app/x", 200, Ok), false, 200, 1));
        // A code other than 200 is no error as long as the envelope can be read; it is passed on
        // for the caller to judge.
        Add(new("readable service code 1100001", "GET", (s, _) => s.On("/v2/play/app/x", 200, "{\"status\":{\"code\":1100001}}"), false, 1100001, 1));
        // A body that cannot be read counts as a failure even with HTTP 200. Four requests are the
        // first try and three repeats.
        Add(new("malformed JSON", "GET", (s, _) => s.On("/v2/play/app/x", 200, "{\"status\":{\"code\":"), true, StatusCodes.HttpError, 4));
        Add(new("empty body", "GET", (s, _) => s.On("/v2/play/app/x", 200, ""), true, StatusCodes.HttpError, 4));
        Add(new("array body", "GET", (s, _) => s.On("/v2/play/app/x", 200, "[1,2,3]"), true, StatusCodes.HttpError, 4));
        Add(new("status of the wrong type", "GET", (s, _) => s.On("/v2/play/app/x", 200, "{\"status\":{\"code\":\"abc\"}}"), true, StatusCodes.HttpError, 4));
        Add(new("JSON null", "GET", (s, _) => s.On("/v2/play/app/x", 200, "null"), true, StatusCodes.HttpError, 4));
        Add(new("204 no content", "GET", (s, _) => s.On("/v2/play/app/x", 204, ""), true, StatusCodes.HttpError, 4));
        // The body is sound here, but a failing HTTP status outweighs it.
        Add(new("HTTP 404", "GET", (s, _) => s.On("/v2/play/app/x", 404, Ok), true, StatusCodes.HttpError, 4));
        Add(new("HTTP 500 GET", "GET", (s, _) => s.On("/v2/play/app/x", 500, Ok), true, StatusCodes.HttpError, 4));
        Add(new("HTTP 503 PUT", "PUT", (s, _) => s.On("/v2/play/app/x", 503, Ok), true, StatusCodes.HttpError, 4));
        // The server may have carried out the POST before its reply failed, so a repeat could
        // apply it twice.
        Add(new("HTTP 500 POST is not repeated", "POST", (s, _) => s.On("/v2/play/app/x", 500, Ok), true, StatusCodes.HttpError, 1));
        Add(new("malformed POST reply is not repeated", "POST", (s, _) => s.On("/v2/play/app/x", 200, "<html>"), true, StatusCodes.HttpError, 1));
        // A time-out has its own code, yet the request did arrive, so it is not repeated either.
        Add(new("slow POST past the time-out is not repeated", "POST", (s, _) => s.Hang("/v2/play/app/x"), true, StatusCodes.TimeOut, 1));
        Add(new("body over the size limit", "GET", (s, _) => s.Huge("/v2/play/app/x", 6 << 20), true, StatusCodes.HttpError, 4));
        Add(new("length header of 256 MiB", "GET", (s, _) => s.Claiming("/v2/play/app/x", 256L << 20), true, StatusCodes.HttpError, 4));
        Add(new("302 to another host", "GET", (s, o) => { s.Redirect("/v2/play/app/x", 302, o.Url("/steal")); o.On("/steal", 200, Ok); }, true, StatusCodes.HttpError, 4));
        // A 307 keeps the method and the body, so following it would hand the whole POST and its
        // headers to the other host.
        Add(new("307 POST to another host", "POST", (s, o) => { s.Redirect("/v2/play/app/x", 307, o.Url("/steal")); o.On("/steal", 200, Ok); }, true, StatusCodes.HttpError, 1));
        Add(new("301 to plain http elsewhere", "GET", (s, _) => s.Redirect("/v2/play/app/x", 301, "http://backend.invalid/x"), true, StatusCodes.HttpError, 4));
        Add(new("302 to an https host", "GET", (s, _) => s.Redirect("/v2/play/app/x", 302, "https://backend.invalid/x"), true, StatusCodes.HttpError, 4));
        // Each of the four tries makes the first request and then follows MaxRedirects hops before
        // it gives up, which is where the + 1 comes from.
        Add(new("redirect loop on the same host", "GET", (s, _) => s.Redirect("/v2/play/app/x", 302, "/v2/play/app/x"), true, StatusCodes.HttpError, 4 * (HttpClientTransport.MaxRedirects + 1)));
        // Within one host the redirect is followed: one request to x and one to y, and neither is
        // a repeat.
        Add(new("307 on the same host is followed", "POST", (s, _) => { s.Redirect("/v2/play/app/x", 307, "/v2/play/app/y"); s.On("/v2/play/app/y", 200, Ok); }, false, 200, 2));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_reply_ends_in_one_callback_with_the_sound_outcome(string name)
    {
        var c = table[name];
        c.Serve(Server, OtherHost);
        // Recognisable values, so that the log check at the end has something to search for.
        UserData.UserId = "u-live";
        UserData.AuthKey = "auth-live";
        var calls = new List<Response>();
        var handler = new RequestHandler();
        switch (c.Method)
        {
            case "GET": handler.ExecuteGet("x", calls.Add, true); break;
            case "PUT": handler.ExecutePut("x", "{}", calls.Add); break;
            default: handler.ExecutePost("x", "{\"a\":1}", calls.Add, false); break;
        }
        RunUntil(() => calls.Count > 0);
        // The extra frames would expose a second callback or a late repeat, both of which the
        // counts below would catch.
        Engine.RunFrames(30);

        var r = Assert.Single(calls);
        Assert.Equal((c.HasError, c.Code), (r.HasError, r.Code));
        Assert.Equal(c.Sent, Server.Requests.Count);
        // A failure is reported once per request and not once per try: four sends still give one
        // entry.
        Assert.Equal(c.HasError ? 1 : 0, Failures.Count);
        // The key and the token never reach another host, whatever the redirect.
        Assert.Empty(OtherHost.Requests);
        if (c.Sent > 0) Assert.Equal("sk-live", Server.Requests[0].Header("secret-key"));
        // With the default log settings no id, token or reply body reaches the log.
        Assert.DoesNotContain(Logs, l => l.Text.Contains("u-live", StringComparison.Ordinal) || l.Text.Contains("auth-live", StringComparison.Ordinal)
            || l.Text.Contains("sk-live", StringComparison.Ordinal) || l.Text.Contains("\"n\":1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_that_never_reaches_a_server_is_safe_to_repeat_even_as_a_post()
    {
        // The address is read before the server is shut down and then used as the host, so nothing
        // listens there and the connection fails.
        string closed = Server.Root;
        Server.Dispose();
        VelaXSetting.Instance.stagingHost = closed;
        var calls = new List<Response>();
        new RequestHandler().ExecutePost("x", "{}", calls.Add, true);
        RunUntil(() => calls.Count > 0);
        Engine.RunFrames(30);
        var r = Assert.Single(calls);
        Assert.True(r.HasError);
        // No reply came at all, so the code stays 0 instead of HttpError.
        Assert.Equal(0, r.Code);
        // The POST never arrived, so repeating it cannot apply it twice, and it gets all four
        // tries. They are counted by the rig, as the server is gone.
        Assert.Equal(4, Sent.Count);
        Assert.Single(Failures);
    }

    [Fact]
    public void Path_attributes_and_query_values_are_escaped_on_the_wire()
    {
        UserData.UserId = "u-live";
        UserData.AuthKey = "auth-live";
        // The attribute a/../b?x=1 has to arrive as one path segment. Left unescaped, its slashes
        // and dots would lead to another path and its question mark would start the query.
        Server.On("/v2/play/app/test/arg/a%2F..%2Fb%3Fx%3D1", 200, Ok);
        Response? got = null;
        new EventRequest().SetEventKey("ArgTest").SetEventAttributes(new() { "a/../b?x=1" })
            .SetEventQueryParams(new List<QueryParam> { new("q", "1&admin=true"), new("k ey", true) }).Execute(r => got = r);
        RunUntil(() => got != null);
        Assert.False(got!.HasError);
        // The & and = inside the value become %26 and %3D, so no separate admin parameter appears.
        // The space in the key becomes %20, and the bool is written as True.
        Assert.Equal("/v2/play/app/test/arg/a%2F..%2Fb%3Fx%3D1?q=1%26admin%3Dtrue&k%20ey=True", Single(Server.Requests).PathAndQuery);
    }

    private static T Single<T>(List<T> list) => Assert.Single(list);

    public static readonly TheoryData<string, string, int, bool, int, bool> FileCases = new()
    {
        // case, sub-folder, reply status (0: redirect to another host), error flag, code, cached
        { "envelope", "levels", 200, false, 200, true },
        { "malformed body", "levels", 200, true, StatusCodes.HttpError, false },
        { "HTTP 500", "levels", 500, true, StatusCodes.HttpError, false },
        { "redirect to another host", "levels", 0, true, StatusCodes.HttpError, false },
        { "../ in the listed folder", "../../outside", 200, true, StatusCodes.Refused, false },
    };

    [Theory]
    [MemberData(nameof(FileCases))]
    public void A_balancing_file_reaches_the_cache_only_from_a_sound_reply(string name, string folder, int status, bool hasError, int code, bool cached)
    {
        VelaXSetting.Instance.gameFilesRoot = Server.Url("/files/");
        // FileRequest is given only a file name; the sub-folder and the version come from this
        // list, so it must be set first.
        GameData.SetVersionFileData("{\"files\":[{\"id\":1,\"fileNameWithExtention\":\"Bots.json\",\"sunDirectory\":\"" + folder + "\",\"version\":2}]}");
        // The status part of this body looks fine, but the JSON breaks off after it, so a check of
        // the code alone would let it into the cache.
        string body = name == "malformed body" ? "{\"status\":{\"code\":200},\"data\":" : Ok;
        if (status == 0)
        {
            Server.Redirect("/files/levels/Bots.json", 302, OtherHost.Url("/Bots.json"));
            OtherHost.On("/Bots.json", 200, Ok);
        }
        else Server.On("/files/levels/Bots.json", status, body);

        var calls = new List<Response>();
        new FileRequest("Bots.json").Execute(calls.Add);
        RunUntil(() => calls.Count > 0);
        Engine.RunFrames(30);

        var r = Assert.Single(calls);
        Assert.Equal((hasError, code), (r.HasError, r.Code));
        string cache = Path.Combine(Folder, "levels", "Bots.json");
        Assert.Equal(cached, File.Exists(cache));
        // The reply has no version of its own, so the 2 in the cached file was taken from the
        // list.
        if (cached) Assert.Equal(2, Dicemoor.Engine.Assets.Json.Deserialize<GameData.File>(File.ReadAllText(cache))!.version);
        // Looks one level above the cache folder for a stray copy of the file.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Folder)!, "Bots.json"));
        Assert.Empty(OtherHost.Requests);
        // The refused folder is caught before anything is sent, so the server sees no request.
        if (code == StatusCodes.Refused) Assert.Empty(Server.Requests);
    }
}
