/*
 * Turns a POSIX locale setting into an English language name. FromEnvironment asks the supplied
 * lookup for three variables in turn and passes the first non-blank value to FromLocale, which
 * cuts it down to its language code and looks that up in a fixed table. Absent or neutral locales
 * give "English", while a code missing from the table gives "Unknown".
 */
namespace Dicemoor.Engine.Platform;

/// <summary>English names of languages from the POSIX locale variables (the culture tables are not shipped).</summary>
internal static class SystemLanguageNames
{
    /// <summary>
    /// Codes match in any letter case. Several codes may share a name (nb, nn and no are all
    /// Norwegian), so a name does not lead back to one code.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["zh"] = "Chinese",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["ms"] = "Malay",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sr"] = "Serbian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["bn"] = "Bengali",
        ["fa"] = "Persian",
        ["ur"] = "Urdu",
        ["ta"] = "Tamil",
        ["te"] = "Telugu",
        ["mr"] = "Marathi",
        ["fil"] = "Filipino",
        ["tl"] = "Filipino",
        ["sw"] = "Swahili",
        ["hr"] = "Croatian",
    };

    /// <summary>The first set of LC_ALL, LC_MESSAGES, LANG; "C", "POSIX" or nothing count as English.</summary>
    public static string FromEnvironment(Func<string, string?> environment)
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(name);
            // The first non-blank variable decides alone: if it yields "Unknown", the later ones
            // are not tried.
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return "English";
    }

    /// <summary>"de_DE.UTF-8@euro" gives "German".</summary>
    public static string FromLocale(string locale)
    {
        // Encoding and modifier go first, then the region: "pt_BR.UTF-8" becomes "pt_BR", then
        // "pt".
        string code = locale.Split('.', '@')[0].Split('_', '-')[0].Trim();
        // Tested after the cut, so "C.UTF-8" counts as English too.
        if (code.Length == 0 || code is "C" or "POSIX") return "English";
        return Names.TryGetValue(code, out var english) ? english : "Unknown";
    }
}
