namespace Dicemoor.Engine.Platform;

/// <summary>Puts the platform services on a host: the real ones for the desktop, doubles for tests.</summary>
public static class PlatformServices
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
        Install(host, folder, settings, SystemClock.Instance, reachability, new DesktopUrlOpener());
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

    /// <summary>
    /// The test set: settings in memory, a manual clock, an offline reachability stub and a recording opener.
    /// Pass a data folder when the test writes files, a scripted random when it scripts draws.
    /// </summary>
    public static void InstallHeadless(EngineHost host, DataFolder? folder = null, IClock? clock = null, IRandomSource? random = null)
    {
        clock ??= new ManualClock();
        Install(host, folder, new MemorySettingsStore(), clock, new StubReachability(), new RecordingUrlOpener(), random);
    }

    /// <summary>Registers a chosen set of services; without a random source the clock-seeded standard one is used.</summary>
    public static void Install(EngineHost host, DataFolder? folder, ISettingsStore settings, IClock clock,
        IReachability reachability, IUrlOpener urlOpener, IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var services = host.Services;
        if (folder != null) services.Set(folder);
        services.Set(settings);
        services.Set(clock);
        var factory = random as IRandomFactory ?? new RandomFactory(clock);
        services.Set(factory);
        services.Set(random ?? new SystemRandomSource(factory.CreateClockSeeded()));
        services.Set(new TrustedClock(clock, host));
        services.Set(new DeviceInfo(settings));
        services.Set(reachability);
        services.Set(urlOpener);
    }
}
