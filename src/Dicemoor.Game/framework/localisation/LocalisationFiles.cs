using Dicemoor.Engine.Assets;

namespace V.Core;

/// <summary>The languages offered to the player.</summary>
public class LocalisationFiles
{
    public const string AssetPath = "framework/languages";

    [Serializable]
    public class Language
    {
        /// <summary>Language name: list entry and the argument of <see cref="Localisation.Switch"/>.</summary>
        public string name = "";
        /// <summary>Path of the language's text resource.</summary>
        public string? file;
    }

    public Language[] files = Array.Empty<Language>();

    public Language[] Files => files;

    /// <summary>The shipped list ("framework/languages"); empty when the asset is missing.</summary>
    public static LocalisationFiles Load() => Resources.Load<LocalisationFiles>(AssetPath) ?? new LocalisationFiles();
}
