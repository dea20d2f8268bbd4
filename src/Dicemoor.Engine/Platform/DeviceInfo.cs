using System.Runtime.InteropServices;

namespace Dicemoor.Engine.Platform;

/// <summary>Facts about the device the game runs on. The host sets the screen size and may name the GPU.</summary>
public sealed class DeviceInfo
{
    /// <summary>Stored-settings key of the device id.</summary>
    public const string DeviceIdKey = "DeviceId";

    private readonly ISettingsStore settings;
    private string? deviceId;

    public DeviceInfo(ISettingsStore settings, Func<string, string?>? environment = null)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        SystemLanguage = SystemLanguageNames.FromEnvironment(environment ?? Environment.GetEnvironmentVariable);
    }

    /// <summary>The current host's device facts.</summary>
    public static DeviceInfo Current => EngineHost.Current.Services.Get<DeviceInfo>();

    /// <summary>A GUID made on first use and kept in stored settings, so it stays the same across runs.</summary>
    public string DeviceId
    {
        get
        {
            if (deviceId != null) return deviceId;
            string stored = settings.GetString(DeviceIdKey);
            if (stored.Length == 0)
            {
                stored = Guid.NewGuid().ToString("D");
                settings.SetString(DeviceIdKey, stored);
                settings.Save();
            }
            return deviceId = stored;
        }
    }

    public string DeviceModel { get; set; } = "Desktop";

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Memory the process can use, in megabytes.</summary>
    public int SystemMemorySizeMB { get; set; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string GraphicsDeviceName { get; set; } = "Unknown";

    /// <summary>English name of the user's language, e.g. "English"; "Unknown" when the system names one we do not know.</summary>
    public string SystemLanguage { get; set; }

    /// <summary>Window size in pixels, kept up to date by the host.</summary>
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public void SetScreenSize(int widthPixels, int heightPixels)
    {
        ScreenWidth = Math.Max(0, widthPixels);
        ScreenHeight = Math.Max(0, heightPixels);
    }
}
