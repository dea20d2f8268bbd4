/*
 * Holds the two page addresses the consent panel opens; Load falls back to empty ones when the
 * asset yields null.
 */
using Dicemoor.Engine.Assets;

namespace V.Core;

/// <summary>The consent panel's web pages, from "startup/consent".</summary>
public sealed class ConsentSettings
{
    public const string AssetPath = "startup/consent";

    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";

    public static ConsentSettings Load() => Resources.Load<ConsentSettings>(AssetPath) ?? new ConsentSettings();
}
