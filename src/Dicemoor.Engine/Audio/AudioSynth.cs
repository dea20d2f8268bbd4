namespace Dicemoor.Engine.Audio;

/// <summary>
/// Makes clips by code. Every method is deterministic: the same arguments give the same samples.
/// Times are seconds, frequencies hertz, volumes 0..1 peak.
/// </summary>
public static class AudioSynth
{
    private const int Rate = AudioClip.DefaultSampleRate;
    private const float ClickSeconds = 0.025f;

    /// <summary>One oscillator note shaped by an envelope (Soft when omitted).</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine,
        float volume = 0.5f, Envelope? envelope = null)
    {
        var data = new float[SampleCount(seconds)];
        AddNote(data, 0, data.Length, frequency, wave, volume, envelope ?? Envelope.Soft);
        return new AudioClip(name, data);
    }

    /// <summary>Several notes at once; the sum is scaled so the peak stays at volume.</summary>
    public static AudioClip Chord(string name, IReadOnlyList<float> frequencies, float seconds,
        Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var data = new float[SampleCount(seconds)];
        if (frequencies.Count == 0) return new AudioClip(name, data);
        float each = volume / frequencies.Count;
        foreach (var f in frequencies) AddNote(data, 0, data.Length, f, wave, each, envelope ?? Envelope.Soft);
        return new AudioClip(name, data);
    }

    /// <summary>A glide from one frequency to another (exponential, so it sounds even).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine,
        float volume = 0.5f, Envelope? envelope = null)
    {
        var data = new float[SampleCount(seconds)];
        var env = envelope ?? Envelope.Soft;
        float length = data.Length / (float)Rate;
        double phase = 0;
        double ratio = fromHz > 0 && toHz > 0 ? Math.Log(toHz / fromHz) : 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Rate;
            double k = data.Length > 1 ? (double)i / (data.Length - 1) : 0;
            double f = ratio != 0 ? fromHz * Math.Exp(ratio * k) : fromHz + (toHz - fromHz) * k;
            data[i] = Oscillator(wave, phase) * volume * env.GainAt(t, length);
            phase = (phase + f / Rate) % 1.0;
        }
        return new AudioClip(name, data);
    }

    /// <summary>
    /// A burst of noise. Brightness 0..1 runs it through a one-pole low-pass (1 = raw white noise).
    /// The seed picks the noise, so two calls with one seed match.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.4f, int seed = 1,
        float brightness = 1f, Envelope? envelope = null)
    {
        var data = new float[SampleCount(seconds)];
        var env = envelope ?? new Envelope(0.001f, seconds * 0.5f, 0.2f, seconds * 0.3f);
        float length = data.Length / (float)Rate;
        uint state = (uint)seed * 2654435761u + 1u;
        float a = Math.Clamp(brightness, 0.01f, 1f), low = 0;
        for (int i = 0; i < data.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = (state / (float)uint.MaxValue) * 2f - 1f;
            low += a * (white - low);
            data[i] = low * volume * env.GainAt(i / (float)Rate, length);
        }
        return new AudioClip(name, data);
    }

    /// <summary>A short tick for buttons: a high blip over a pinch of noise, about 25 ms.</summary>
    public static AudioClip Click(string name, float volume = 0.5f, float frequency = 1800f)
    {
        var data = new float[SampleCount(ClickSeconds)];
        var env = new Envelope(0.0005f, 0.012f, 0.1f, 0.01f);
        AddNote(data, 0, data.Length, frequency, Waveform.Triangle, volume * 0.8f, env);
        var noise = Noise("", ClickSeconds, volume * 0.3f, 7, 0.6f, env).Samples;
        for (int i = 0; i < data.Length; i++) data[i] += noise[i];
        return new AudioClip(name, data);
    }

    /// <summary>
    /// A music loop from a melody and an optional bass line played together at beatsPerMinute.
    /// The clip lasts exactly the longer line, so it loops without a gap; play it on a looping source.
    /// </summary>
    public static AudioClip Music(string name, IReadOnlyList<Note> melody, float beatsPerMinute,
        IReadOnlyList<Note>? bass = null, Waveform melodyWave = Waveform.Triangle, float volume = 0.35f)
    {
        if (beatsPerMinute <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        float beat = 60f / beatsPerMinute;
        var data = new float[Math.Max(LineSamples(melody, beat), bass == null ? 0 : LineSamples(bass, beat))];
        float lead = bass == null ? volume : volume * 0.65f;
        AddLine(data, melody, beat, melodyWave, lead, Envelope.Pluck);
        if (bass != null) AddLine(data, bass, beat, Waveform.Sine, volume * 0.35f, Envelope.Pad);
        return new AudioClip(name, data);
    }

    private static void AddLine(float[] data, IReadOnlyList<Note> line, float beat, Waveform wave, float volume, Envelope env)
    {
        int at = 0;
        foreach (var n in line)
        {
            int count = SampleCount(n.Beats * beat);
            if (!n.IsRest) AddNote(data, at, Math.Min(count, data.Length - at), n.Frequency, wave, volume, env);
            at += count;
        }
    }

    /// <summary>The length <see cref="Music"/> makes, without making it.</summary>
    public static int MusicSampleCount(IReadOnlyList<Note> melody, float beatsPerMinute, IReadOnlyList<Note>? bass = null)
    {
        if (beatsPerMinute <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        float beat = 60f / beatsPerMinute;
        return Math.Max(LineSamples(melody, beat), bass == null ? 0 : LineSamples(bass, beat));
    }

    /// <summary>The length of a clip of that many seconds (what Tone, Chord, Sweep and Noise make).</summary>
    public static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>The length <see cref="Click"/> makes.</summary>
    public static int ClickSampleCount => SampleCount(ClickSeconds);

    private static int LineSamples(IReadOnlyList<Note> line, float beat)
    {
        int total = 0;
        foreach (var n in line) total += SampleCount(n.Beats * beat);
        return total;
    }

    private static void AddNote(float[] data, int start, int count, float frequency, Waveform wave, float volume, Envelope env)
    {
        float length = count / (float)Rate;
        double step = frequency / Rate, phase = 0;
        for (int i = 0; i < count; i++)
        {
            data[start + i] += Oscillator(wave, phase) * volume * env.GainAt(i / (float)Rate, length);
            phase = (phase + step) % 1.0;
        }
    }

    /// <summary>Phase in cycles 0..1.</summary>
    private static float Oscillator(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Saw => (float)(2 * phase - 1),
        _ => (float)Math.Sin(phase * 2 * Math.PI),
    };

}
