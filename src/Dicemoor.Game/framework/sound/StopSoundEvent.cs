namespace V.Core;

/// <summary>Stops every tracked source of a sound id, with or without a fade-out.</summary>
public class StopSoundEvent : GameEvent
{
    public string eventId;
    public bool fadeOut;
    /// <summary>Seconds of the fade-out.</summary>
    public float fadeOutDuration;

    public StopSoundEvent(string eventId, bool fadeOut = false, float fadeOutDuration = 1f)
    {
        this.eventId = eventId;
        this.fadeOut = fadeOut;
        this.fadeOutDuration = fadeOutDuration;
    }

    /// <summary>The request every music stop uses: a fade-out over 1 s.</summary>
    public static StopSoundEvent Music(string eventId) => new(eventId, true, 1f);
}
