using Dicemoor.Engine;
using Dicemoor.Engine.Audio;

namespace V.Core;

/// <summary>One entry of the sound database: a sound id with its category, clips, volume, limit and priority.</summary>
[Serializable]
public class Sound
{
    public string eventId;
    /// <summary>A category containing "Music" is music for the mute switches.</summary>
    public string category;
    public AudioMixerGroup? mixerGroup;
    /// <summary>Base volume 0..1, multiplied by the master volume.</summary>
    public float volume;
    public List<AudioClip> clips;
    /// <summary>Clips loaded on demand through the asset cache; used instead of clips when not empty.</summary>
    public List<AssetReference> clipRefs = new();
    /// <summary>At most this many tracked copies at once; 0 means no limit.</summary>
    public int maxCount;
    public int priority;

    public Sound(string eventId, string category, float volume, List<AudioClip>? clips, int maxCount, int priority)
    {
        this.eventId = eventId;
        this.category = category;
        this.volume = volume;
        this.clips = clips ?? new List<AudioClip>();
        this.maxCount = maxCount;
        this.priority = priority;
    }

    /// <summary>One random clip of the sound when ready; null when it has none.</summary>
    public Pending<AudioClip?> GetClip()
    {
        if (clipRefs == null || clipRefs.Count == 0)
            return Pending<AudioClip?>.FromResult(clips.Count switch { 0 => null, 1 => clips[0], _ => clips.Random() });
        Log.Info("Getting: " + eventId);
        // One clip needs no draw, so adding a sound never shifts the game's random stream.
        var key = clipRefs.Count == 1 ? clipRefs[0] : clipRefs.Random()!;
        var result = new Pending<AudioClip?>();
        AssetManager<AudioClip>.Get(key).OnCompleted(p =>
        {
            if (p.Failed) result.Fail(p.Error!);
            else result.Complete(p.Result);
        });
        return result;
    }

    public void AddClip(AudioClip clip) => clips.Add(clip);
}
