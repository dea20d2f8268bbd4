/*
 * Turns one layer's settings into samples, or counts those samples without making them. In both
 * Render and SampleCount the kind picks the synth call, so a new kind needs a case in each, with
 * equal lengths. ClipRecipe places the result at the layer's start time and sums it with the
 * others. For "notes", RenderLine and LineSampleCount walk the same melody and must round alike.
 */
using Dicemoor.Engine.Audio;

namespace V.Core;

/// <summary>One layer of a clip recipe; unused fields keep their defaults.</summary>
[Serializable]
public class ClipLayer
{
    public string kind = "tone";
    public string wave = "Sine";
    /// <summary>Start of the layer in the clip, seconds.</summary>
    public float at;
    public float seconds = 0.1f;
    public float volume = 0.4f;
    public float frequency = 440f;
    public float toFrequency = 880f;
    /// <summary>
    /// Beats per minute for "notes" and "music"; it is a divisor in the line methods, so it must
    /// not be zero there.
    /// </summary>
    public float bpm = 120f;
    public float brightness = 0.5f;
    public int seed = 1;
    /// <summary>Attack, decay, sustain, release; empty keeps the synth's own.</summary>
    public float[] envelope = Array.Empty<float>();
    public string melody = "";
    /// <summary>
    /// Read for "music" alone; empty means the melody plays without a bass.
    /// </summary>
    public string bass = "";
    /// <summary>
    /// Note numbers as in a note line, each turned into a frequency through Note.
    /// </summary>
    public int[] chord = Array.Empty<int>();

    public float[] Render()
    {
        // Parsed before the kind is looked at, so an unknown wave name throws even for "noise" and
        // "click", which don't use it.
        var w = Enum.Parse<Waveform>(wave, ignoreCase: true);
        // Any length other than four counts as no envelope and raises no error.
        Envelope? env = envelope.Length == 4 ? new Envelope(envelope[0], envelope[1], envelope[2], envelope[3]) : null;
        return kind switch
        {
            "tone" => AudioSynth.Tone("", frequency, seconds, w, volume, env).Samples,
            "sweep" => AudioSynth.Sweep("", frequency, toFrequency, seconds, w, volume, env).Samples,
            "noise" => AudioSynth.Noise("", seconds, volume, seed, brightness, env).Samples,
            "click" => AudioSynth.Click("", volume, frequency).Samples,
            "chord" => AudioSynth.Chord("", chord.Select(m => new Note(m, 1).Frequency).ToList(), seconds, w, volume, env).Samples,
            "notes" => RenderLine(w, env),
            "music" => AudioSynth.Music("", ClipRecipe.ParseNotes(melody), bpm,
                bass.Length > 0 ? ClipRecipe.ParseNotes(bass) : null, w, volume).Samples,
            _ => throw new FormatException("Unknown clip layer kind '" + kind + "'."),
        };
    }

    /// <summary>The length <see cref="Render"/> makes, without making it.</summary>
    public int SampleCount() => kind switch
    {
        "tone" or "sweep" or "noise" or "chord" => AudioSynth.SampleCount(seconds),
        "click" => AudioSynth.ClickSampleCount,
        "notes" => LineSampleCount(),
        "music" => AudioSynth.MusicSampleCount(ClipRecipe.ParseNotes(melody), bpm, bass.Length > 0 ? ClipRecipe.ParseNotes(bass) : null),
        _ => throw new FormatException("Unknown clip layer kind '" + kind + "'."),
    };

    /// <summary>
    /// Rounds each note on its own, as RenderLine does; rounding the total once could differ by
    /// some samples. At 120 bpm a beat is 0.5 s, so "72:0.5 r:1" counts a 0.25 s note and a 0.5 s
    /// rest.
    /// </summary>
    private int LineSampleCount()
    {
        float beat = 60f / bpm;
        int total = 0;
        foreach (var n in ClipRecipe.ParseNotes(melody))
        {
            float s = n.Beats * beat;
            total += n.IsRest ? (int)MathF.Round(s * AudioClip.DefaultSampleRate) : AudioSynth.SampleCount(s);
        }
        return total;
    }

    /// <summary>
    /// Notes sound strictly one after another, and rests are zero-filled chunks. Without an
    /// envelope of its own the layer uses Envelope.Pluck.
    /// </summary>
    private float[] RenderLine(Waveform w, Envelope? env)
    {
        float beat = 60f / bpm;
        var chunks = new List<float[]>();
        foreach (var n in ClipRecipe.ParseNotes(melody))
        {
            float s = n.Beats * beat;
            chunks.Add(n.IsRest ? new float[(int)MathF.Round(s * AudioClip.DefaultSampleRate)]
                : AudioSynth.Tone("", n.Frequency, s, w, volume, env ?? Envelope.Pluck).Samples);
        }
        // An empty melody has no chunks and gives an empty array.
        var data = new float[chunks.Sum(c => c.Length)];
        int at = 0;
        foreach (var c in chunks) { c.CopyTo(data, at); at += c.Length; }
        return data;
    }
}
