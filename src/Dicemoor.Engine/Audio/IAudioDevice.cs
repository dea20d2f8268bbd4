namespace Dicemoor.Engine.Audio;

/// <summary>
/// Where voices sound. Volumes are effective (source × group, 0..1), pitch is a speed factor.
/// Voice ids are positive and never reused by one device. Calls with an unknown or ended voice do nothing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the silent stand-in.</summary>
    bool IsAudible { get; }
    /// <summary>Starts a voice from the clip's start; returns its id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>True while the voice sounds (a paused voice is not playing).</summary>
    bool IsPlaying(int voice);
    /// <summary>Advances the device by real seconds: restarts loops, retires ended voices.</summary>
    void Update(float seconds);
}
