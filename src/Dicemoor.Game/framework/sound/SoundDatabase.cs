using System.Globalization;
using System.Text;

namespace V.Core;

/// <summary>
/// Every sound the game can play, by sound id, plus one master volume. Its volumes can be written as
/// a settings text ("masterVolume,1.00" then "id,0.50" lines) and checked and read back. Numbers in
/// that text always use a point, whatever the player's culture.
/// </summary>
public class SoundDatabase
{
    public const string SoundsHolderAssetName = "SoundsHolder";

    private List<Sound>? sounds;
    private float masterVolume = 1f;
    private Dictionary<string, Sound>? soundsDictionary;

    public IReadOnlyList<Sound> Sounds => sounds ??= new List<Sound>();
    public float MasterVolume => masterVolume;

    public void Init() => sounds ??= new List<Sound>();

    public void AddNewSound(Sound sound)
    {
        Init();
        sounds!.Add(sound);
    }

    /// <summary>Stores the volume clamped to 0..1.</summary>
    public void SetMasterVolume(float volume) => masterVolume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>Rebuilds the id table in list order; two entries with one id fail with a duplicate-key error.</summary>
    public void CreateSoundsDictionary()
    {
        var table = new Dictionary<string, Sound>();
        foreach (var s in Sounds) table.Add(s.eventId, s);
        soundsDictionary = table;
    }

    public Sound? GetSoundById(string id)
    {
        if (soundsDictionary == null) CreateSoundsDictionary();
        return soundsDictionary!.TryGetValue(id, out var s) ? s : null;
    }

    public string ExportSettings()
    {
        var text = new StringBuilder();
        text.Append(string.Format(CultureInfo.InvariantCulture, "masterVolume,{0:0.00}", masterVolume)).Append(Environment.NewLine);
        foreach (var s in Sounds)
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0},{1:0.00}", s.eventId, s.volume)).Append(Environment.NewLine);
        return text.ToString();
    }

    /// <summary>"Correct", or the first problem of the text.</summary>
    public string CheckImport(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "Empty string!";
        if (!text.StartsWith("masterVolume,", StringComparison.Ordinal)) return "String should start with Master volume";
        if (soundsDictionary == null) CreateSoundsDictionary();
        var lines = Lines(text);
        var master = lines[0].Split(',');
        if (master.Length != 2 || !TryNumber(master[1], out _)) return "No master volume!";
        for (int i = 1; i < lines.Count; i++)
        {
            var parts = lines[i].Split(',');
            if (parts.Length != 2) return string.Format(CultureInfo.InvariantCulture, "Problem with : {0}!", lines[i]);
            if (!soundsDictionary!.ContainsKey(parts[0])) return string.Format(CultureInfo.InvariantCulture, "No {0} event found!", parts[0]);
            if (!TryNumber(parts[1], out _)) return string.Format(CultureInfo.InvariantCulture, "Can't parse : {0},{1}", parts[0], parts[1]);
        }
        return "Correct";
    }

    /// <summary>Applies a text that checks "Correct" and answers "Done"; otherwise changes nothing and answers the verdict.</summary>
    public string ImportSettings(string? text)
    {
        if (soundsDictionary == null) CreateSoundsDictionary();
        string verdict = CheckImport(text);
        if (verdict != "Correct") return verdict;
        var lines = Lines(text!);
        TryNumber(lines[0].Split(',')[1], out masterVolume);
        for (int i = 1; i < lines.Count; i++)
        {
            var parts = lines[i].Split(',');
            TryNumber(parts[1], out var v);
            soundsDictionary![parts[0]].volume = v;
        }
        return "Done";
    }

    private static List<string> Lines(string text)
    {
        var list = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            // A line ended by "\r\n" keeps its "\r" after the split.
            var line = raw.TrimEnd('\r');
            if (line.Length > 0) list.Add(line);
        }
        return list;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
