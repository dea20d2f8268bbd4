using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Tweening;

namespace V.Core;

/// <summary>Makes, starts and fades the short-lived audio objects of the sound service.</summary>
public class AudioPlayer : Component
{
    public SoundDatabase? soundsHolder;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public void Inject(SoundDatabase database) => soundsHolder = database;

    private float Master => soundsHolder?.MasterVolume ?? 1f;

    /// <summary>A new playing source under this object, at master × volume; null when there is no clip. playTime is the caller's business.</summary>
    public AudioSource? CreateAndPlayAudio(AudioClip? clip, float volume, AudioMixerGroup? mixerGroup, bool loop,
        bool fadeIn, float fadeDuration, float playTime, float pitch)
    {
        if (clip == null) return null;
        var go = new GameObject(clip.Name);
        go.Transform.SetParent(Transform, false);
        var source = go.AddComponent<AudioSource>();
        float target = Master * volume;
        source.Volume = target;
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        if (mixerGroup != null) source.OutputAudioMixerGroup = mixerGroup;
        source.Play();
        if (fadeIn) Fade(source, 0f, target, fadeDuration);
        return source;
    }

    /// <summary>Sets the volume to from, then tweens it to to over seconds; the tween stops with the source.</summary>
    public void Fade(AudioSource source, float from, float to, float duration)
    {
        source.Volume = from;
        Tween.To(source.VolumeGetter, source.VolumeSetter, to, duration).SetTarget(source);
    }
}
