/*
 * Sets up what backend tests share: a headless engine, a temporary data folder, a local server in
 * place of the network, and fixed settings. The constructor installs these in order and selects
 * staging; derived tests then queue work, step frames with RunUntil and inspect Server, Failures
 * and Logs. Dispose stops the engine and removes the folder.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

/// <summary>A headless host with a private data folder, the stand-in backend as transport and known service settings.</summary>
public abstract class BackendRig : IDisposable
{
    public const string Host = "https://svc.test";
    public const string ServiceRoot = Host + "/v2/play/app/";

    protected readonly HeadlessHost Engine = new();
    /// <summary>
    /// A new GUID per instance keeps tests from seeing each other's stored data.
    /// </summary>
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "dicemoor-backend-" + Guid.NewGuid().ToString("N"));
    protected readonly LocalBackendServer Server;
    protected readonly List<(string Code, string Message, string Url)> Failures = new();
    protected readonly List<LogMessage> Logs = new();

    protected BackendRig()
    {
        PlatformServices.InstallHeadless(Engine, new DataFolder(Folder));
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += Logs.Add;
        Server = LocalBackendServer.Install();
        Engine.Services.Set<IApiFailureReporter>(new Reporter(Failures));
        // The settings object is shared, so each rig writes the values again. Staging and
        // production differ in host, app id and key, so a test can tell which set a request used.
        var s = VelaXSetting.Instance;
        s.stagingHost = Host;
        s.appIdStaging = "app";
        s.secretKeyStaging = "sk-staging";
        s.productionHost = "https://prod.test";
        s.appIdProduction = "papp";
        s.secretKeyProduction = "sk-prod";
        s.RetryDelay = 0;
        s.environment = VelaXSetting.Environment.Staging;
        s.appType = VelaXSetting.AppType.Main;
    }

    protected APIExecutionManager Executor => VelaXManager.Instance.ApiExeManager;

    /// <summary>Steps frames until the condition holds (at most 10 minutes of stepped time).</summary>
    protected void RunUntil(Func<bool> condition) => Engine.RunUntil(condition, 60 * 600);

    /// <summary>
    /// A missing header becomes a visible text, so a failed comparison shows that it was absent.
    /// </summary>
    protected static string Header(OutgoingHttpRequest r, string name) => r.Header(name) ?? "<none>";

    /// <summary>
    /// Names keep the order of the request's header list, so a test can check order as well as
    /// presence.
    /// </summary>
    protected static string HeaderNames(OutgoingHttpRequest r) => string.Join(",", r.Headers.Select(h => h.Key));

    protected void Authorise(string userId = "u-1", string authKey = "auth-1")
    {
        UserData.UserId = userId;
        UserData.AuthKey = authKey;
    }

    private sealed class Reporter : IApiFailureReporter
    {
        private readonly List<(string, string, string)> list;
        /// <summary>
        /// Keeps the caller's list itself, so reported failures appear directly in the rig's
        /// Failures.
        /// </summary>
        public Reporter(List<(string, string, string)> list) => this.list = list;
        public void EventFailed(string code, string message, string url) => list.Add((code, message, url));
    }

    public void Dispose()
    {
        Engine.Dispose();
        // The engine is disposed first so that it is done with the folder. A folder that does not
        // exist is accepted; other delete errors fail the test.
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}
