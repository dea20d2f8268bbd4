namespace Dicemoor.Engine.Audio;

/// <summary>Oscillator shapes the synth can make.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
