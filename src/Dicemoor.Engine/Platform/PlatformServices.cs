namespace Dicemoor.Engine.Platform;

/// <summary>Puts the platform services on a host: doubles for tests here, the desktop set in <c>DesktopPlatformServices</c>.</summary>
public static class PlatformServices
{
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
        if (!services.Has<IScreenAwake>()) services.Set<IScreenAwake>(new RecordingScreenAwake());
    }
}
