using System.Globalization;
using Dicemoor.Engine.Audio;

namespace V.Core;

/// <summary>
/// How one clip is made by the synth: layers summed at their start times. Kinds: "tone" (one note),
/// "notes" (a line of notes at a tempo), "chord", "sweep" (a glide), "noise" (a filtered burst),
/// "click" and "music" (melody over bass, a seamless loop). Note lines read "72:0.5 74:0.5 r:1"
/// (MIDI number or r for a rest, then beats).
/// </summary>
[Serializable]
public class ClipRecipe
{
    public string name = "";
    /// <summary>What the clip should sound like, for the people tuning it.</summary>
    public string about = "";
    public List<ClipLayer> layers = new();

    public AudioClip Build() => new(name, Render());

    /// <summary>
    /// The clip with its samples made on first use (or by a warm-up off the main thread); its length is counted
    /// from the recipe, so a silent device never makes them.
    /// </summary>
    public AudioClip BuildLazy() => new(name, Render, SampleCount);

    /// <summary>The length <see cref="Render"/> makes, without making it.</summary>
    public int SampleCount()
    {
        int length = 0;
        foreach (var layer in layers)
            length = Math.Max(length, (int)MathF.Round(layer.at * AudioClip.DefaultSampleRate) + layer.SampleCount());
        return length;
    }

    public float[] Render()
    {
        var parts = new List<(float[] samples, int at)>();
        int length = 0;
        foreach (var layer in layers)
        {
            var samples = layer.Render();
            int at = (int)MathF.Round(layer.at * AudioClip.DefaultSampleRate);
            parts.Add((samples, at));
            length = Math.Max(length, at + samples.Length);
        }
        var data = new float[length];
        foreach (var (samples, at) in parts)
            for (int i = 0; i < samples.Length; i++) data[at + i] += samples[i];
        for (int i = 0; i < data.Length; i++) data[i] = Math.Clamp(data[i], -1f, 1f);
        return data;
    }

    /// <summary>Parses a note line; rests are "r" (or any negative number).</summary>
    public static List<Note> ParseNotes(string? line)
    {
        var list = new List<Note>();
        if (string.IsNullOrWhiteSpace(line)) return list;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = token.Split(':');
            if (pair.Length != 2) throw new FormatException("Bad note '" + token + "'.");
            float beats = float.Parse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture);
            list.Add(pair[0] == "r" ? Note.Rest(beats) : new Note(int.Parse(pair[0], CultureInfo.InvariantCulture), beats));
        }
        return list;
    }
}
