namespace Dicemoor.Engine.Platform;

/// <summary>Puts the desktop's platform services on a host (moved out of the engine with the SQLite store and the socket probe).</summary>
public static class DesktopPlatformServices
{
    /// <summary>
    /// The desktop set: data folder from the arguments and environment, SQLite settings in it,
    /// system clock and random, trusted clock, device facts, reachability (polled unless turned off) and the desktop opener.
    /// The host owns them and disposes them at shutdown.
    /// </summary>
    public static void InstallDesktop(EngineHost host, IReadOnlyList<string>? args = null)
    {
        var (folder, settings) = OpenDesktopSettings(args);
        InstallDesktop(host, folder, settings);
    }

    /// <summary>
    /// The data folder (made when missing, locked to this process) and its settings store: needs no host, so a
    /// worker may open it ahead. Throws <see cref="DataFolderLock.InUseException"/> when another process has the folder.
    /// </summary>
    public static (DataFolder Folder, ISettingsStore Settings) OpenDesktopSettings(IReadOnlyList<string>? args = null)
    {
        var folder = DataFolder.FromEnvironment(args);
        folder.EnsureCreated();
        DataFolderLock.Hold(folder); // before the store reads: two processes on one file lose each other's changes
        return (folder, SqliteSettingsStore.OpenIn(folder));
    }

    /// <summary>The desktop set over a folder and store from <see cref="OpenDesktopSettings"/>.</summary>
    public static void InstallDesktop(EngineHost host, DataFolder folder, ISettingsStore settings)
    {
        var reachability = ReachabilityTarget.Create(DesktopReachabilityTarget());
        PlatformServices.Install(host, folder, settings, SystemClock.Instance, reachability, new DesktopUrlOpener());
        if (reachability is IFrameSystem polled) host.AddSystem(polled);
    }

    private static ReachabilityTarget? DesktopReachabilityTarget()
    {
        try { return ReachabilityTarget.Parse(Environment.GetEnvironmentVariable(ReachabilityTarget.Variable)); }
        catch (ArgumentException e)
        {
            Log.Warning(e.Message + " The reachability check is off.");
            return null;
        }
    }
}
