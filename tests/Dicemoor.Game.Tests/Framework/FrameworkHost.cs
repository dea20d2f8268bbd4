/*
 * Bundles a host, clock, log capture and a uniquely named temporary folder, so that tests do not
 * share saved files. The constructor installs the services and then starts collecting log
 * messages; Dispose shuts the host down before deleting the folder.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>A headless host with test platform services, a manual clock and a private data folder.</summary>
public sealed class FrameworkHost : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2024, 3, 3, 9, 5, 7, DateTimeKind.Utc));
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "dicemoor-fw-" + Guid.NewGuid().ToString("N"));
    public List<LogMessage> Logs { get; } = new();

    public FrameworkHost()
    {
        PlatformServices.InstallHeadless(Host, new DataFolder(Folder), Clock);
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += Logs.Add;
    }

    public string SavePath => Path.Combine(Folder, "default.sav");

    /// <summary>
    /// Matches a case-sensitive part of a message, not the whole text.
    /// </summary>
    public bool Logged(string text) => Logs.Exists(m => m.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        // The folder is missing when the test never wrote to it.
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }
}
