namespace Dicemoor.Engine.Audio;

/// <summary>
/// Attack / decay / release times in seconds and a sustain level 0..1, applied over a note's length.
/// Release is taken from the end of the note, so the note length never grows.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Short soft edges with full sustain: no clicks at start and end.</summary>
    public static readonly Envelope Soft = new(0.005f, 0f, 1f, 0.02f);
    /// <summary>A struck sound: fast attack, quick fall to a low level.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.12f, 0.25f, 0.08f);
    /// <summary>A slow pad for music beds.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.1f, 0.8f, 0.12f);

    /// <summary>Gain 0..1 at time t seconds into a note lasting length seconds.</summary>
    public float GainAt(float t, float length)
    {
        if (t < 0 || t >= length) return 0f;
        float gain;
        if (Attack > 0 && t < Attack) gain = t / Attack;
        else if (Decay > 0 && t < Attack + Decay) gain = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else gain = Sustain;
        float untilEnd = length - t;
        if (Release > 0 && untilEnd < Release) gain *= untilEnd / Release;
        return gain;
    }
}
