namespace Dicemoor.Engine.Audio;

/// <summary>
/// The silent device for tests, CI and machines without sound. It keeps each voice's play position
/// by the seconds it is given, so playing state and clip ends behave as on a real device.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public int Id;
        public AudioClip Clip = null!;
        public float Position, Volume, Pitch;
        public bool Loop, Paused;
    }

    private readonly List<Voice> voices = new();
    private int nextId;

    public bool IsAudible => false;
    /// <summary>Voices started and not yet ended or stopped (paused ones included).</summary>
    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = new Voice { Id = ++nextId, Clip = clip, Volume = volume, Pitch = pitch, Loop = loop };
        // A zero-length clip ends at once unless it loops (then it would spin forever: end it too).
        if (clip.Length > 0) voices.Add(v);
        return v.Id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) voices.RemoveAt(i);
    }

    public void Pause(int voice) { if (Find(voice) is { } v) v.Paused = true; }
    public void Resume(int voice) { if (Find(voice) is { } v) v.Paused = false; }
    public void SetVolume(int voice, float volume) { if (Find(voice) is { } v) v.Volume = volume; }
    public void SetPitch(int voice, float pitch) { if (Find(voice) is { } v) v.Pitch = pitch; }
    public bool IsPlaying(int voice) => Find(voice) is { Paused: false };

    /// <summary>Seconds into the clip, or -1 for an unknown voice.</summary>
    public float GetPosition(int voice) => Find(voice)?.Position ?? -1f;
    /// <summary>The effective volume last given to the voice, or -1 for an unknown voice.</summary>
    public float GetVolume(int voice) => Find(voice)?.Volume ?? -1f;

    public void Update(float seconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused) continue;
            v.Position += seconds * v.Pitch;
            float length = v.Clip.Length;
            if (v.Position < length) continue;
            if (v.Loop) v.Position %= length;
            else voices.RemoveAt(i);
        }
    }

    public void Dispose() => voices.Clear();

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
}
