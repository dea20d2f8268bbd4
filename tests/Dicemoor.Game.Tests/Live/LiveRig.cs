using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Live;

/// <summary>
/// A headless host whose backend and analytics clients use the real HTTP transport against a
/// <see cref="LoopbackHttpServer"/> (and a second one on another loopback address, the "other host").
/// </summary>
public abstract class LiveRig : IDisposable
{
    protected readonly HeadlessHost Engine = new();
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "dicemoor-live-" + Guid.NewGuid().ToString("N"));
    protected readonly LoopbackHttpServer Server = new();
    protected readonly LoopbackHttpServer OtherHost = new("127.0.0.2");
    /// <summary>
    /// Real time an exchange is given to be answered, and a settling wait at most: only a hung test waits this long.
    /// Time-outs under test run on the game's clock, or against a reply the server holds back for good.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The backend's time-outs run on the game's clock; the transport's real-time backstop must not cut a slow answer.
    protected readonly HttpClientTransport Http = new(HttpClientTransport.CreateClient()) { Backstop = Patience };
    protected readonly List<(string Code, string Message, string Url)> Failures = new();
    protected readonly List<LogMessage> Logs = new();
    /// <summary>Every request the clients handed to the transport, sent or refused.</summary>
    protected readonly List<OutgoingHttpRequest> Sent = new();

    protected string ServiceRoot => Server.Root + "/v2/play/app/";

    protected LiveRig()
    {
        PlatformServices.InstallHeadless(Engine, new DataFolder(Folder));
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += Logs.Add;
        Engine.Services.Set<IHttpTransport>(new SettlingTransport(Http, Sent, () => Server.Holding + OtherHost.Holding));
        Engine.Services.Set<IApiFailureReporter>(new Reporter(Failures));
        AnalyticsGivesUpAfter(Patience);
        var s = VelaXSetting.Instance;
        s.stagingHost = Server.Root;
        s.appIdStaging = "app";
        s.secretKeyStaging = "sk-live";
        s.environment = VelaXSetting.Environment.Staging;
        s.appType = VelaXSetting.AppType.Main;
        s.RetryDelay = 0;
        s.TimeOut = 1;
    }

    /// <summary>
    /// The analytics client's posts: the real client and transport, given up after <paramref name="timeout"/> of real
    /// time (the client has no time-out of its own on the game's clock). A short one only against a held reply.
    /// </summary>
    protected void AnalyticsGivesUpAfter(TimeSpan timeout) =>
        Engine.Services.Set<IWebRequests>(SettlingWebRequests.Real(timeout, () => Server.Holding + OtherHost.Holding));

    /// <summary>Steps frames until the condition holds; bounded in frames (stepped minutes), and every exchange is bounded in real time.</summary>
    protected void RunUntil(Func<bool> condition) => Engine.RunUntil(condition, 60 * 120);

    /// <summary>
    /// The real transport, made deterministic for stepped time: each send waits (at most <see cref="Patience"/>
    /// of real time) until its reply has come or a server has begun to hold one back, so a reply is seen on
    /// the next frame and a held one is left to the caller's time-out on the game's clock.
    /// </summary>
    internal sealed class SettlingTransport : IHttpTransport
    {
        private readonly IHttpTransport inner;
        private readonly List<OutgoingHttpRequest> sent;
        private readonly Func<int> holding;

        public SettlingTransport(IHttpTransport inner, List<OutgoingHttpRequest> sent, Func<int> holding)
        {
            this.inner = inner;
            this.sent = sent;
            this.holding = holding;
        }

        public IHttpExchange Send(OutgoingHttpRequest request)
        {
            sent.Add(request);
            int held = holding();
            var exchange = inner.Send(request);
            SpinWait.SpinUntil(() => exchange.IsDone || holding() > held, Patience);
            return exchange;
        }
    }

    private sealed class Reporter : IApiFailureReporter
    {
        private readonly List<(string, string, string)> list;
        public Reporter(List<(string, string, string)> list) => this.list = list;
        public void EventFailed(string code, string message, string url) => list.Add((code, message, url));
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        Server.Dispose();
        OtherHost.Dispose();
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}

/// <summary>The same settling for the analytics client's awaited posts.</summary>
internal sealed class SettlingWebRequests : IWebRequests
{
    private readonly IWebRequests inner;
    private readonly Func<int> holding;

    public SettlingWebRequests(IWebRequests inner, Func<int> holding)
    {
        this.inner = inner;
        this.holding = holding;
    }

    /// <summary>Over the real client and transport with its own connections, given up after <paramref name="timeout"/>.</summary>
    public static SettlingWebRequests Real(TimeSpan timeout, Func<int> holding) =>
        new(new HttpWebRequests(timeout, new HttpClientTransport(HttpClientTransport.CreateClient()) { Backstop = TimeSpan.Zero }), holding);

    private Task<WebReply> Settle(Func<Task<WebReply>> send)
    {
        int held = holding();
        var task = send();
        SpinWait.SpinUntil(() => task.IsCompleted || holding() > held, LiveRig.Patience);
        // A held post is given up by the client's own time-out; wait for that here too, so the frame that follows sees it.
        if (!task.IsCompleted) task.Wait(LiveRig.Patience);
        return task;
    }

    public Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers) => Settle(() => inner.Post(url, body, headers));
    public Task<WebReply> Get(string url) => Settle(() => inner.Get(url));
}
