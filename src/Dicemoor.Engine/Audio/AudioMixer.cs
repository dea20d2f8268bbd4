namespace Dicemoor.Engine.Audio;

/// <summary>
/// The game's mixer: a "Music" and an "SFX" group whose volumes are the exposed parameters
/// "MusicVolume" and "SFXVolume", in decibels (-80 or less mutes, 0 is full, at most +20).
/// </summary>
public sealed class AudioMixer
{
    public const string MusicGroupName = "Music";
    public const string SfxGroupName = "SFX";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SFXVolume";
    /// <summary>At or below this many dB a group is silent.</summary>
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();

    public AudioMixer()
    {
        Music = Add(MusicGroupName, MusicVolumeParameter);
        Sfx = Add(SfxGroupName, SfxVolumeParameter);
    }

    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Sfx { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The group with this name ("Music", "SFX"), or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groups) if (g.Name == name) return g;
        return null;
    }

    /// <summary>Sets an exposed parameter in dB; false when no parameter has that name. NaN counts as mute.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var g = ByParameter(parameter);
        if (g == null) return false;
        g.VolumeDecibels = float.IsNaN(decibels) ? MinDecibels : Math.Clamp(decibels, MinDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter in dB; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        var g = ByParameter(parameter);
        decibels = g?.VolumeDecibels ?? 0f;
        return g != null;
    }

    /// <summary>dB to linear gain; -80 dB or less gives exactly 0.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= MinDecibels || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Linear 0..1 (a slider) to dB; 0 or less gives -80.</summary>
    public static float GainToDecibels(float gain) =>
        gain <= 0f || float.IsNaN(gain) ? MinDecibels : Math.Max(MinDecibels, 20f * MathF.Log10(gain));

    private AudioMixerGroup Add(string name, string parameter)
    {
        var g = new AudioMixerGroup(this, name, parameter);
        groups.Add(g);
        return g;
    }

    private AudioMixerGroup? ByParameter(string parameter)
    {
        foreach (var g in groups) if (g.VolumeParameter == parameter) return g;
        return null;
    }
}
