using Dicemoor.Engine;

namespace VelaX;

/// <summary>
/// An in-process stand-in for the backend service and the content store: routes scripted replies by
/// method and URL, delays them in the host's stepped real time, and records every request. No socket is opened.
/// </summary>
public sealed class LocalBackendServer : IHttpTransport
{
    private sealed class Route
    {
        public string Method = "";
        public string UrlPart = "";
        public Func<OutgoingHttpRequest, StandInReply> Reply = null!;
    }

    private readonly List<Route> routes = new();

    /// <summary>Every request received, oldest first.</summary>
    public List<OutgoingHttpRequest> Requests { get; } = new();

    /// <summary>Answer for a request no route matches: 404.</summary>
    public Func<OutgoingHttpRequest, StandInReply> Fallback { get; set; } = _ => StandInReply.Text("not found", 404);

    /// <summary>Installs this server as the current host's transport.</summary>
    public static LocalBackendServer Install()
    {
        var server = new LocalBackendServer();
        EngineHost.Current.Services.Set<IHttpTransport>(server);
        return server;
    }

    /// <summary>Answers requests of a method ("*" any) whose URL contains the text; a later route wins over an earlier one.</summary>
    public LocalBackendServer On(string method, string urlPart, Func<OutgoingHttpRequest, StandInReply> reply)
    {
        routes.Insert(0, new Route { Method = method, UrlPart = urlPart, Reply = reply });
        return this;
    }

    /// <summary>Answers with the replies in turn; the last one repeats.</summary>
    public LocalBackendServer On(string method, string urlPart, params StandInReply[] replies)
    {
        int next = 0;
        return On(method, urlPart, _ => replies[Math.Min(next++, replies.Length - 1)]);
    }

    public List<OutgoingHttpRequest> RequestsTo(string urlPart) => Requests.FindAll(r => r.Url.Contains(urlPart, StringComparison.Ordinal));

    public IHttpExchange Send(OutgoingHttpRequest request)
    {
        Requests.Add(request);
        StandInReply? reply = null;
        foreach (var r in routes)
            if ((r.Method == "*" || r.Method == request.Method) && request.Url.Contains(r.UrlPart, StringComparison.Ordinal))
            {
                reply = r.Reply(request);
                break;
            }
        reply ??= Fallback(request);
        var time = EngineHost.Current.Time;
        return new Exchange(time, reply, time.RealtimeSinceStartup + reply.DelaySeconds);
    }

    private sealed class Exchange : IHttpExchange
    {
        private readonly FrameTime time;
        private readonly StandInReply reply;
        private readonly double due;
        private bool aborted;

        public Exchange(FrameTime time, StandInReply reply, double due)
        {
            this.time = time;
            this.reply = reply;
            this.due = due;
        }

        public bool IsDone => aborted || (!reply.Hang && time.RealtimeSinceStartup >= due - FrameTime.DueTolerance);
        private bool Answered => IsDone && !aborted;
        public bool IsNetworkError => aborted || (Answered && reply.NetworkError != null);
        public bool IsHttpError => Answered && reply.NetworkError == null && reply.Status >= 300;
        public bool ReachedServer => !(Answered && reply.NetworkError != null);
        public int ResponseCode => Answered && reply.NetworkError == null ? reply.Status : 0;

        public string? Error => aborted ? "Request timeout"
            : !Answered ? null
            : reply.NetworkError ?? (reply.Status >= 300 ? $"HTTP/1.1 {reply.Status} Error" : null);

        public byte[] Body => Answered && reply.NetworkError == null ? System.Text.Encoding.UTF8.GetBytes(reply.Body) : Array.Empty<byte>();
        public string Text => System.Text.Encoding.UTF8.GetString(Body);
        public void Abort() => aborted = !IsDone || aborted;
        public void Dispose() { }
    }
}
