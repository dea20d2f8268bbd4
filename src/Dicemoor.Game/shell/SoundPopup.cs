/*
 * Sets the shared flag, moves the mixer channel to -80 dB or 0 dB, and stores 1 or 0, which
 * SoundSettings reads back when its scene starts. The overloads without arguments pass on the
 * opposite of the current flag.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Mutes and unmutes music and effects: the shared flag, the mixer, and the stored setting.</summary>
public class SoundPopup : Component
{
    public const string mixerMusic = "MusicVolume";
    public const string mixerSFX = "SFXVolume";
    public const string mixerMaster = "MasterVolume";

    public AudioMixer? mixer;

    /// <summary>
    /// Looked up on first use, then kept. While no mixer is found, Apply does nothing, but the flag
    /// and the stored value still change.
    /// </summary>
    private AudioMixer? Mixer => mixer ??= EngineHost.Current.Services.TryGet<AudioMixer>();

    public void MuteUnmuteMusic() => MuteUnmuteMusic(!SoundSettings.muteMusic);

    public void MuteUnmuteSFX() => MuteUnmuteSFX(!SoundSettings.muteSfx);

    public void MuteUnmuteMusic(bool IsMute)
    {
        SoundSettings.muteMusic = IsMute;
        SoundSettings.Apply(Mixer, mixerMusic, IsMute);
        PlayerPrefs.SetInt(SoundSettings.MusicKey, IsMute ? 1 : 0);
        MyConsole.Log = "Music " + (IsMute ? "True" : "False");
    }

    public void MuteUnmuteSFX(bool IsMute)
    {
        SoundSettings.muteSfx = IsMute;
        SoundSettings.Apply(Mixer, mixerSFX, IsMute);
        PlayerPrefs.SetInt(SoundSettings.SfxKey, IsMute ? 1 : 0);
        MyConsole.Log = "SFX " + (IsMute ? "True" : "False");
    }
}
