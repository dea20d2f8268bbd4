/*
 * Provides the device, host and web that the services tests run on. ServicesDevice owns what
 * outlives a run: folder, settings, time and the scripted web. ServicesRun builds a headless host
 * on top of it, installs the platform services and loads a blank scene, and on Dispose it hands
 * its clock time back so that the next run continues from there. Runs are therefore meant to
 * follow one another, the first disposed before the next is opened.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using VelaX;

namespace Dicemoor.Game.Tests.Services;

/// <summary>Answers every request from a switch: accepted with a reply text, or failed. Keeps what it was sent.</summary>
public sealed class ScriptedWeb : IWebRequests
{
    public bool Online { get; set; } = true;
    public string Reply { get; set; } = "{\"status\":200}";
    public string GetReply { get; set; } = "{}";
    public List<(string Url, byte[] Body, Dictionary<string, string> Headers)> Posts { get; } = new();
    public List<string> Gets { get; } = new();

    /// <summary>
    /// The request is recorded before the answer is chosen, so failed attempts are listed too.
    /// Headers are copied, while the body is kept by reference. The task is already finished, and a
    /// failure arrives as a reply, not as an exception.
    /// </summary>
    public Task<WebReply> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        Posts.Add((url, body, new Dictionary<string, string>(headers)));
        return Task.FromResult(Online ? WebReply.Ok(Reply) : WebReply.Fail("offline"));
    }

    public Task<WebReply> Get(string url)
    {
        Gets.Add(url);
        return Task.FromResult(Online ? WebReply.Ok(GetReply) : WebReply.Fail("offline"));
    }

    /// <summary>
    /// Posts whose first field is not event_name, such as session posts, are left out.
    /// </summary>
    public List<string> EventNames() => Posts.Select(p => VelaAnalytics.DecodeForm(p.Body))
        .Where(f => f[0].Name == "event_name").Select(f => f[0].Value).ToList();
}

/// <summary>One device whose data folder and settings outlive its runs; each <see cref="Run"/> is a fresh host.</summary>
public sealed class ServicesDevice : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "dicemoor-services-" + Guid.NewGuid().ToString("N"));
    public MemorySettingsStore Settings { get; } = new();
    public DateTime Now { get; set; } = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    public ScriptedWeb Web { get; set; } = new();

    /// <summary>A device whose player has accepted the consent panel, so analytics go out.</summary>
    public ServicesDevice() => Settings.SetInt(V.Core.GdprPanel.ConsentKey, 1);

    public ServicesRun Run() => new(this);

    public string QueueFile(int i) => Path.Combine(Folder, "OfflineData" + i + ".bin");

    public void Dispose()
    {
        // The folder may not exist if nothing was written; other errors still surface.
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}

public sealed class ServicesRun : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public ManualClock Clock { get; }
    public StubReachability Reach { get; } = new(NetworkReachability.ReachableViaLocalAreaNetwork);
    private readonly ServicesDevice device;

    public ServicesRun(ServicesDevice device)
    {
        this.device = device;
        Clock = new ManualClock(device.Now);
        Host.FrameSeconds = 0.1f;
        // The host must be current and the services, web included, in place before the scene loads
        // and the first frame runs.
        Host.MakeCurrent();
        PlatformServices.Install(Host, new DataFolder(device.Folder), device.Settings, Clock, Reach, new RecordingUrlOpener());
        Host.Services.Set<IWebRequests>(device.Web);
        Host.Scenes.Register("Test", _ => { });
        Host.Scenes.LoadSceneAsync("Test", LoadSceneMode.Single);
        Host.RunFrames(1);
    }

    /// <summary>Frames and the device clock move together.</summary>
    public void RunSeconds(double seconds)
    {
        // 0.1f is slightly more than 0.1, so 0.3 seconds divide to just under 3; truncating would
        // lose a frame.
        int frames = (int)Math.Round(seconds / Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            // Calling Host.RunFrames directly, as some tests do, leaves the clock where it is.
            Host.RunFrames(1);
            Clock.AdvanceSeconds(Host.FrameSeconds);
        }
        device.Now = Clock.UtcNow;
    }

    public void Dispose()
    {
        device.Now = Clock.UtcNow;
        Host.Dispose();
    }
}
