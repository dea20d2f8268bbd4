namespace V.Core;

/// <summary>Asks the sound service to play a sound or music by its sound id.</summary>
public class PlaySoundEvent : GameEvent
{
    public string eventId;
    /// <summary>Track the source so a stop, lowering or limit can reach it; always set for unique requests.</summary>
    public bool cached;
    public bool fadeIn;
    /// <summary>Seconds of the fade-in.</summary>
    public float fadeDuration;
    public bool loop;
    /// <summary>Seconds before a non-looping sound is removed; 0 or less means the clip's length.</summary>
    public float playTime;
    public float pitch;
    /// <summary>Refused while the id has any tracked entry.</summary>
    public bool isUnique;

    public PlaySoundEvent(string eventId, bool cached = false, bool fadeIn = false, float fadeDuration = 1f,
        bool loop = false, float playTime = -1f, float pitch = 1f, bool isUnique = false)
    {
        this.eventId = eventId;
        this.cached = cached || isUnique;
        this.fadeIn = fadeIn;
        this.fadeDuration = fadeDuration;
        this.loop = loop;
        this.playTime = playTime;
        this.pitch = pitch;
        this.isUnique = isUnique;
    }

    /// <summary>The request every music start uses: cached, fading in over 1 s, looping.</summary>
    public static PlaySoundEvent Music(string eventId) => new(eventId, true, true, 1f, true, -1f, 1f, false);
}
