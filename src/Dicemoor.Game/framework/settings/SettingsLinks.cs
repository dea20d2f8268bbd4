using Dicemoor.Engine.Assets;

namespace V.Core;

/// <summary>The maker's web site, read from "framework/settings"; the privacy policy lives under it.</summary>
public sealed class SettingsLinks
{
    public string siteUrl = "https://dicemoor.example";

    public string PrivacyPolicyUrl => siteUrl.TrimEnd('/') + "/privacy-policy/";

    public static SettingsLinks Load() => Resources.Load<SettingsLinks>("framework/settings") ?? new SettingsLinks();
}
