/*
 * Checks the mixer's decibel parameters and how a group's gain reaches a sounding voice. Decibels
 * become a gain by 10^(dB/20), limited to the range from -80 to 20, with the bottom meaning
 * silence. The last test plays a source through the Sfx group and reads the resulting volume from
 * the null device.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, -6.0206f, 0.5f)]
    [InlineData(-20f, -20f, 0.1f)]
    [InlineData(-80f, -80f, 0f)]
    [InlineData(-200f, -80f, 0f)]
    [InlineData(float.NegativeInfinity, -80f, 0f)]
    [InlineData(float.NaN, -80f, 0f)]
    [InlineData(50f, 20f, 10f)]
    public void Volume_parameters_are_decibels(float set, float stored, float gain)
    {
        var mixer = new AudioMixer();
        // Out-of-range input is accepted and stored at the nearest limit: 50 becomes 20, a gain of
        // 10. NaN, which has no nearest limit, is stored as -80.
        Assert.True(mixer.SetFloat("MusicVolume", set));
        Assert.True(mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(stored, db, 3);
        Assert.Equal(gain, mixer.Music.Gain, 3);
        Assert.Equal(1f, mixer.Sfx.Gain);
    }

    [Fact]
    public void Unknown_parameter_is_refused_and_groups_are_found_by_name()
    {
        var mixer = new AudioMixer();
        // Parameter names are case-sensitive, so this one is refused and the call reports false.
        Assert.False(mixer.SetFloat("musicvolume", -10f));
        Assert.False(mixer.GetFloat("MasterVolume", out var db));
        Assert.Equal(0f, db);
        Assert.Same(mixer.Sfx, mixer.FindGroup("SFX"));
        Assert.Same(mixer.Music, mixer.FindGroup("Music"));
        Assert.Null(mixer.FindGroup("Voice"));
    }

    [Fact]
    public void Slider_gain_round_trips_through_decibels()
    {
        // The logarithm of 0 is minus infinity; the result is held at the floor of -80 so that a
        // slider at zero gives a usable number.
        Assert.Equal(-80f, AudioMixer.GainToDecibels(0f));
        Assert.Equal(0.25f, AudioMixer.DecibelsToGain(AudioMixer.GainToDecibels(0.25f)), 4);
    }

    [Fact]
    public void Group_volume_reaches_a_playing_voice_and_mute_silences_it()
    {
        using var host = new HeadlessHost();
        var system = AudioSystem.For(host);
        var device = (NullAudioDevice)system.Device;
        var source = new GameObject("sfx").AddComponent<AudioSource>();
        source.Clip = AudioSynth.Tone("beep", 440f, 2f);
        source.Volume = 0.8f;
        source.OutputAudioMixerGroup = system.Mixer.Sfx;
        source.Play();
        // The device numbers its voices from 1, and this source started the first one.
        int voice = 1;

        system.Mixer.SetFloat("SFXVolume", -6.0206f);
        host.RunFrames(1);
        // Source volume times group gain: 0.8 x 0.5 = 0.4. A frame is run before each reading so
        // that the mixer change has reached the device.
        Assert.Equal(0.4f, device.GetVolume(voice), 3);

        system.Mixer.SetFloat("SFXVolume", -80f);
        host.RunFrames(1);
        Assert.Equal(0f, device.GetVolume(voice));
        Assert.True(source.IsPlaying); // muted, not stopped

        system.Mixer.SetFloat("MusicVolume", -80f);
        system.Mixer.SetFloat("SFXVolume", 0f);
        host.RunFrames(1);
        // Music is at the floor while this voice is back at its full 0.8, so one group's level
        // does not leak into another.
        Assert.Equal(0.8f, device.GetVolume(voice), 3);
    }
}
