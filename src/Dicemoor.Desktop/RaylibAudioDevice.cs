using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// Voices on the machine's sound device. Each clip is loaded once as a sound; overlapping plays of one clip
/// use sound aliases that share its samples. Loops restart when their sound ends. A clip made from a recipe lets
/// its own samples go once its sound is loaded.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private sealed class ClipSounds
    {
        public Sound Base;
        public bool BaseInUse;
        public readonly Stack<Sound> FreeAliases = new();
        public readonly List<Sound> AllAliases = new();
    }

    private sealed class Voice
    {
        public int Id;
        public Sound Sound;
        public bool IsAlias, Loop, Paused;
        public ClipSounds Owner = null!;
    }

    private readonly Dictionary<int, ClipSounds> clips = new();
    private readonly List<Voice> voices = new();
    private int nextId;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound device; with none available answers the silent device instead.</summary>
    public static IAudioDevice Create()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("No audio device: the game runs silent.");
        return new NullAudioDevice();
    }

    public bool IsAudible => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var owner = Sounds(clip);
        var v = new Voice { Id = ++nextId, Loop = loop, Owner = owner };
        if (!owner.BaseInUse) { v.Sound = owner.Base; owner.BaseInUse = true; }
        else
        {
            v.IsAlias = true;
            if (owner.FreeAliases.Count > 0) v.Sound = owner.FreeAliases.Pop();
            else { v.Sound = Raylib.LoadSoundAlias(owner.Base); owner.AllAliases.Add(v.Sound); }
        }
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, SafePitch(pitch));
        Raylib.PlaySound(v.Sound);
        voices.Add(v);
        return v.Id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        Raylib.StopSound(voices[i].Sound);
        Release(i);
    }

    public void Pause(int voice) { if (Find(voice) is { Paused: false } v) { Raylib.PauseSound(v.Sound); v.Paused = true; } }
    public void Resume(int voice) { if (Find(voice) is { Paused: true } v) { Raylib.ResumeSound(v.Sound); v.Paused = false; } }
    public void SetVolume(int voice, float volume) { if (Find(voice) is { } v) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f)); }
    public void SetPitch(int voice, float pitch) { if (Find(voice) is { } v) Raylib.SetSoundPitch(v.Sound, SafePitch(pitch)); }
    public bool IsPlaying(int voice) => Find(voice) is { Paused: false } v && Raylib.IsSoundPlaying(v.Sound);

    public void Update(float seconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else Release(i);
        }
    }

    private ClipSounds Sounds(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var s)) return s;
        var samples = clip.Samples;
        var pcm = new short[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        s = new ClipSounds();
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            s.Base = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        clips[clip.Id] = s;
        // The sound holds its own samples now; a clip that can make its samples again need not keep them.
        clip.ReleaseSamples();
        return s;
    }

    private void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (v.IsAlias) v.Owner.FreeAliases.Push(v.Sound);
        else v.Owner.BaseInUse = false;
    }

    // Raylib's resampler misbehaves at zero speed; a tiny pitch is as good as silence.
    private static float SafePitch(float pitch) => Math.Clamp(pitch, 0.01f, 3f);

    private Voice? Find(int id)
    {
        int i = IndexOf(id);
        return i >= 0 ? voices[i] : null;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == id) return i;
        return -1;
    }

    public void Dispose()
    {
        foreach (var v in voices) Raylib.StopSound(v.Sound);
        voices.Clear();
        foreach (var s in clips.Values)
        {
            foreach (var a in s.AllAliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(s.Base);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
