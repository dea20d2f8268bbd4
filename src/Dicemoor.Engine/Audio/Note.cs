namespace Dicemoor.Engine.Audio;

/// <summary>
/// One step of a music track: a MIDI note number (60 = middle C; below 0 = rest) held for a number of beats.
/// </summary>
public readonly record struct Note(int Midi, float Beats)
{
    public static Note Rest(float beats) => new(-1, beats);

    public bool IsRest => Midi < 0;

    /// <summary>Frequency in hertz (A4 = MIDI 69 = 440 Hz).</summary>
    public float Frequency => 440f * MathF.Pow(2f, (Midi - 69) / 12f);
}
