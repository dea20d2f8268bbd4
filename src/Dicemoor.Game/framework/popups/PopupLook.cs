using Dicemoor.Engine.Assets;

namespace V.Core;

/// <summary>How framework popups look and appear, from "framework/popups".</summary>
public sealed class PopupLook
{
    public const string AssetPath = "framework/popups";

    /// <summary>Canvas order of a popup copy, above the scene's own canvases.</summary>
    public int sortOrder = 100;
    /// <summary>Opacity of the black backdrop once faded in.</summary>
    public float dimAlpha = 0.6f;
    /// <summary>Seconds (unscaled) of the popup's fade-in.</summary>
    public float fadeSeconds = 0.2f;
    /// <summary>Seconds (unscaled) of the card's scale-in.</summary>
    public float scaleSeconds = 0.28f;
    public float startScale = 0.7f;
    public string cardColor = "#2b3a55";
    public float cardRadius = 36f;

    public static PopupLook Load() => Resources.Load<PopupLook>(AssetPath) ?? new PopupLook();
}
