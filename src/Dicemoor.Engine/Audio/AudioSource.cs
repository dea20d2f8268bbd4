using System.Collections;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine.Audio;

/// <summary>
/// Plays a clip through the host's <see cref="AudioSystem"/>. Volume 0..1 is multiplied by the
/// output group's gain. Time is real seconds into the clip. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f, pitch = 1f;
    private int priority = 128;
    private int voice;
    private float appliedVolume = -1f, appliedPitch = -1f;
    private Routine? fade;

    public AudioSource()
    {
        VolumeSetter = v => Volume = v;
        VolumeGetter = () => Volume;
    }

    public AudioClip? Clip { get; set; }
    /// <summary>0..1; applies on the next audio frame, also while playing.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback speed factor 0..3 (1 = as made); scales how fast Time runs.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f); }
    /// <summary>Read when the clip reaches its end, so it may change while playing.</summary>
    public bool Loop { get; set; }
    /// <summary>0 (most important) to 256; when voices run out the highest number gives way. Default 128.</summary>
    public int Priority { get => priority; set => priority = Math.Clamp(value, 0, 256); }
    /// <summary>The mixer group it plays through (Music or SFX); null plays at the source volume alone.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip of the current play (0 when stopped).</summary>
    public float Time { get; private set; }

    /// <summary>Sets Volume; hand it to a tween to drive the volume.</summary>
    public Action<float> VolumeSetter { get; }
    public Func<float> VolumeGetter { get; }

    /// <summary>Volume × group gain, clamped 0..1: what the device is given.</summary>
    public float EffectiveVolume => Math.Clamp(volume * (OutputAudioMixerGroup?.Gain ?? 1f), 0f, 1f);

    private AudioSystem System => AudioSystem.For(GameObject.Host);

    /// <summary>Plays the clip from its start (restarting it if playing).</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        StopVoice();
        var system = System;
        if (!system.ReserveVoice(priority)) return;
        voice = system.Device.Play(Clip!, EffectiveVolume, pitch, Loop);
        appliedVolume = EffectiveVolume;
        appliedPitch = pitch;
        IsPlaying = true;
        IsPaused = false;
        Time = 0;
        system.Track(this);
    }

    /// <summary>Plays a clip once over whatever this source plays, at Volume × volumeScale; Stop ends it too.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        var system = System;
        if (!system.ReserveVoice(priority)) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        float v = EffectiveVolume * scale;
        int id = system.Device.Play(clip, v, pitch, false);
        system.AddOneShot(this, id, scale, clip.Length, v);
    }

    public void Stop()
    {
        StopVoice();
        System.StopOneShots(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        System.Device.Pause(voice);
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        System.Device.Resume(voice);
        IsPaused = false;
        IsPlaying = true;
    }

    /// <summary>Fades Volume to target over real seconds; a new fade replaces a running one.</summary>
    public Routine FadeTo(float target, float seconds) => StartFade(FadeRoutine(target, seconds, false));

    /// <summary>Starts at volume 0 and fades up to target.</summary>
    public Routine FadeIn(float seconds, float target = 1f)
    {
        Volume = 0f;
        if (!IsPlaying) Play();
        return StartFade(FadeRoutine(target, seconds, false));
    }

    /// <summary>Fades to silence, stops, then puts the volume back so the next Play is heard.</summary>
    public Routine FadeOut(float seconds) => StartFade(FadeRoutine(0f, seconds, true));

    protected internal override void OnDisable() => Stop();

    private bool CanPlay(AudioClip? clip)
    {
        if (clip == null) { Log.Warning($"AudioSource on '{GameObject.Name}' has no clip to play."); return false; }
        if (!IsActiveAndEnabled) { Log.Warning($"AudioSource on '{GameObject.Name}' is disabled; it cannot play."); return false; }
        return true;
    }

    private void StopVoice()
    {
        if (!IsPlaying && !IsPaused) return;
        var system = System;
        system.Device.Stop(voice);
        system.Untrack(this);
        IsPlaying = IsPaused = false;
        Time = 0;
    }

    /// <summary>Called by the audio system each frame; false once the source has ended.</summary>
    internal bool Advance(float seconds, IAudioDevice device)
    {
        if (IsPaused) return true;
        var clip = Clip;
        float length = clip?.Length ?? 0f;
        Time += seconds * pitch;
        bool ended = Time >= length || (device.IsAudible && !device.IsPlaying(voice));
        if (!ended) return true;
        if (Loop && length > 0)
        {
            Time %= length;
            // Looping was switched on while a one-time voice played: start a looping one.
            if (!device.IsPlaying(voice)) voice = device.Play(clip!, EffectiveVolume, pitch, true);
            return true;
        }
        StopVoice();
        return false;
    }

    internal void ApplyToDevice(IAudioDevice device)
    {
        float v = EffectiveVolume;
        if (v != appliedVolume) { device.SetVolume(voice, v); appliedVolume = v; }
        if (pitch != appliedPitch) { device.SetPitch(voice, pitch); appliedPitch = pitch; }
    }

    private Routine StartFade(IEnumerator routine)
    {
        if (fade != null) StopCoroutine(fade);
        fade = StartCoroutine(routine);
        return fade;
    }

    private IEnumerator FadeRoutine(float target, float seconds, bool stopAtEnd)
    {
        float from = volume, restore = volume, t = 0;
        while (t < seconds)
        {
            yield return null;
            t += Engine.Time.UnscaledDeltaTime;
            Volume = from + (target - from) * Math.Min(1f, t / seconds);
        }
        Volume = target;
        if (stopAtEnd)
        {
            Stop();
            Volume = restore;
        }
        fade = null;
    }
}
