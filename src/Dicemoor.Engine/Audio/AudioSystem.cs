namespace Dicemoor.Engine.Audio;

/// <summary>
/// Runs a host's audio each frame (late, after tweens): advances the device by real seconds, ends
/// non-looping sources at their clip's end and gives every voice its source volume × group gain.
/// One per host; <see cref="For"/> installs a silent one when the host has none.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private struct OneShot
    {
        public int Voice;
        public AudioSource Source;
        public float Scale, Remaining, Applied;
    }

    private readonly List<AudioSource> sources = new();
    private readonly List<OneShot> oneShots = new();

    private AudioSystem(IAudioDevice device)
    {
        Device = device;
    }

    public IAudioDevice Device { get; }
    public AudioMixer Mixer { get; } = new();
    public FramePhase Phase => FramePhase.LateSystems;
    /// <summary>Most voices sounding at once; past it the least important source gives way (higher Priority number = less important).</summary>
    public int MaxVoices { get; set; } = 32;
    public int VoiceCount => sources.Count + oneShots.Count;

    /// <summary>Gives the host an audio system on this device; the host's audio system owns the device from then on.</summary>
    public static AudioSystem Install(EngineHost host, IAudioDevice device)
    {
        if (host.GetSystem<AudioSystem>() != null) throw new InvalidOperationException("The host already has an audio system.");
        var system = new AudioSystem(device);
        host.AddSystem(system);
        host.Services.Set(system.Mixer);
        host.Services.Set(device);
        return system;
    }

    /// <summary>The host's audio system, installing a silent one if it has none.</summary>
    public static AudioSystem For(EngineHost host) => host.GetSystem<AudioSystem>() ?? Install(host, new NullAudioDevice());

    /// <summary>The current host's audio system.</summary>
    public static AudioSystem Current => For(EngineHost.Current);

    public void Tick(FrameTime time)
    {
        float dt = time.UnscaledDeltaTime;
        Device.Update(dt);
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (i >= sources.Count) continue;
            var s = sources[i];
            if (s.Advance(dt, Device)) s.ApplyToDevice(Device);
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.Remaining -= dt * Math.Max(o.Source.Pitch, 0.0001f);
            if (o.Remaining <= 0 || (Device.IsAudible && !Device.IsPlaying(o.Voice)))
            {
                Device.Stop(o.Voice);
                oneShots.RemoveAt(i);
                continue;
            }
            float v = o.Source.EffectiveVolume * o.Scale;
            if (v != o.Applied) { Device.SetVolume(o.Voice, v); o.Applied = v; }
            oneShots[i] = o;
        }
    }

    /// <summary>Makes room for one more voice of this priority; false when every sounding voice matters more.</summary>
    internal bool ReserveVoice(int priority)
    {
        if (VoiceCount < MaxVoices) return true;
        AudioSource? worst = null;
        foreach (var s in sources)
            if (s.IsPlaying && (worst == null || s.Priority > worst.Priority)) worst = s;
        if (worst != null && worst.Priority >= priority) { worst.Stop(); return true; }
        if (oneShots.Count > 0) { Device.Stop(oneShots[0].Voice); oneShots.RemoveAt(0); return true; }
        return false;
    }

    internal void Track(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Untrack(AudioSource source) => sources.Remove(source);

    internal void AddOneShot(AudioSource source, int voice, float scale, float seconds, float applied) =>
        oneShots.Add(new OneShot { Voice = voice, Source = source, Scale = scale, Remaining = seconds, Applied = applied });

    internal void StopOneShots(AudioSource source)
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source != source) continue;
            Device.Stop(oneShots[i].Voice);
            oneShots.RemoveAt(i);
        }
    }
}
