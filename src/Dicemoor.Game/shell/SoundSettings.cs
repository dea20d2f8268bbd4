using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Platform;

/// <summary>The live mute state shared by every part, taken from the stored "Music" and "SFX" when its scene starts.</summary>
public class SoundSettings : Component
{
    public const string MusicKey = "Music";
    public const string SfxKey = "SFX";
    public const float MutedDecibels = -80f;

    private sealed class Flags { public bool Music, Sfx; }

    private static readonly HostLocal<Flags> flags = new(() => new Flags());

    public static bool muteMusic { get => flags.Value.Music; set => flags.Value.Music = value; }
    public static bool muteSfx { get => flags.Value.Sfx; set => flags.Value.Sfx = value; }

    public AudioMixer? mixer;

    protected override void Start()
    {
        mixer ??= EngineHost.Current.Services.TryGet<AudioMixer>();
        muteMusic = PlayerPrefs.GetInt(MusicKey, 0) != 0;
        muteSfx = PlayerPrefs.GetInt(SfxKey, 0) != 0;
        Apply(mixer, SoundPopup.mixerMusic, muteMusic);
        Apply(mixer, SoundPopup.mixerSFX, muteSfx);
    }

    /// <summary>A muted channel sits at -80 dB, an open one at 0 dB.</summary>
    public static void Apply(AudioMixer? mixer, string parameter, bool muted) => mixer?.SetFloat(parameter, muted ? MutedDecibels : 0f);
}
