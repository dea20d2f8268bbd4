/*
 * Looks up translated texts by id and remembers the chosen language in PlayerPrefs. The first
 * Translate call runs Init if no language is set; Init and Switch both load through Set, which
 * reads the language's resource and has Parse fill a new table. The current language and its table
 * live together in State.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>
/// The one table of translated texts: the stored language, else the system's, else "English".
/// A missing id yields the id itself.
/// </summary>
public static partial class Localisation
{
    public const string PLAYER_PREFS = "_Language";
    /// <summary>
    /// Starting size of Parse's line buffer, which doubles when a line is longer.
    /// </summary>
    public const int READ_BUFFER = 1024;
    /// <summary>
    /// Only the first comma in a line splits it; later ones belong to the text.
    /// </summary>
    public const char LINE_SPLIT = ',';
    private const string DefaultLanguage = "English";

    private sealed class State
    {
        public string? language;
        public Dictionary<string, string> strings = new();
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static string? CurrentLanguage => state.Value.language;

    public static void Init()
    {
        string name = PlayerPrefs.GetString(PLAYER_PREFS, "");
        // An empty stored name counts as no choice, so the system language is taken and stored.
        if (!PlayerPrefs.HasKey(PLAYER_PREFS) || name.Length == 0)
        {
            name = Application.SystemLanguage;
            Log.InfoFormat("[Localisation] System language: {0}.", name);
            PlayerPrefs.SetString(PLAYER_PREFS, name);
        }
        if (Set(name)) return;
        // Set before loading, so the language is no longer null even if the default has no
        // resource; lookups then return ids instead of running Init again.
        state.Value.language = DefaultLanguage;
        Set(DefaultLanguage);
        Log.InfoFormat("[Localisation] No strings file found for {0}. Using default language: {1}.", name, DefaultLanguage);
    }

    /// <summary>Loads another language; logs and changes nothing when it has no resource.</summary>
    public static void Switch(string language)
    {
        if (!Set(language)) Log.InfoFormat("[Localisation] Unsupported language {0}.", language);
    }

    private static bool Set(string language)
    {
        var bytes = FrameworkResources.LoadBytes("Localisation/" + language);
        // Leaves before anything is changed, which is what lets Switch keep the current language.
        if (bytes == null) return false;
        var s = state.Value;
        s.language = language;
        PlayerPrefs.SetString(PLAYER_PREFS, language);
        // A new table, so ids missing from this language do not show the previous language's text.
        s.strings = new Dictionary<string, string>();
        Parse(bytes, s.strings);
        return true;
    }

    public static string T(string id) => Translate(id);
    public static string T(string id, params object?[] args) => Translate(id, args);

    public static string Translate(string id)
    {
        var s = state.Value;
        if (s.language == null) Init();
        // Read from the state after Init, since Set replaces the table.
        return s.strings.TryGetValue(id, out var text) ? text : id;
    }

    /// <summary>The translation (or the id) used as a composite format for the arguments.</summary>
    public static string Translate(string id, params object?[]? args)
    {
        string format = Translate(id);
        if (args == null) return format;
        try { return string.Format(CultureInfo.CurrentCulture, format, args); }
        catch (FormatException)
        {
            Log.Warning("[Localisation] Bad format for " + id + ".");
            return format;
        }
    }

    private static void DebugStrings()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var pair in state.Value.strings) sb.Append(pair.Key).Append(',').Append(pair.Value).Append('\n');
        Log.Info(sb.ToString());
    }

    private static bool IsValidChar(char c) => c != '\r';
}
