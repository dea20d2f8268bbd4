namespace Dicemoor.Engine.Platform;

/// <summary>Static application calls over the current host: links, quit, reachability and the data folder.</summary>
public static class Application
{
    /// <summary>Opens an http or https link in the browser; other links are refused (false).</summary>
    public static bool OpenUrl(string url) => EngineHost.Current.Services.Get<IUrlOpener>().Open(url);

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => EngineHost.Current.Quit();

    public static NetworkReachability InternetReachability =>
        EngineHost.Current.Services.TryGet<IReachability>()?.Reachability ?? NetworkReachability.NotReachable;

    /// <summary>Absolute path of the per-user data folder.</summary>
    public static string PersistentDataPath => DataFolder.Current.Root;

    public static string SystemLanguage => DeviceInfo.Current.SystemLanguage;

    /// <summary>Whether the display is kept from dimming and sleeping (the host's <see cref="IScreenAwake"/>).</summary>
    public static bool KeepScreenOn
    {
        get => EngineHost.Current.Services.TryGet<IScreenAwake>()?.KeepScreenOn ?? false;
        set
        {
            var services = EngineHost.Current.Services;
            var awake = services.TryGet<IScreenAwake>();
            if (awake == null) services.Set<IScreenAwake>(awake = new RecordingScreenAwake());
            awake.KeepScreenOn = value;
        }
    }
}
