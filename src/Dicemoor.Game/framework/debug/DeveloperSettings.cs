using Dicemoor.Engine.Assets;

/// <summary>Build settings of the developer tools, from "framework/developer".</summary>
public sealed class DeveloperSettings
{
    /// <summary>Where the sound tuning panel mails its settings text.</summary>
    public string soundSettingsMail = "sound@dicemoor.example";

    public static DeveloperSettings Load() => Resources.Load<DeveloperSettings>("framework/developer") ?? new DeveloperSettings();
}
