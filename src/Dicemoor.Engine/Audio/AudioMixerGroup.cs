namespace Dicemoor.Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>; its volume is driven by one exposed parameter in dB.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    /// <summary>Name of the exposed parameter that sets this group's volume, e.g. "MusicVolume".</summary>
    public string VolumeParameter { get; }
    /// <summary>Group volume in dB (-80 silent, 0 full).</summary>
    public float VolumeDecibels { get; internal set; }
    /// <summary>Linear gain 0..1 (above 1 when boosted past 0 dB).</summary>
    public float Gain => AudioMixer.DecibelsToGain(VolumeDecibels);

    public override string ToString() => $"{Name} ({VolumeDecibels:0.#} dB)";
}
