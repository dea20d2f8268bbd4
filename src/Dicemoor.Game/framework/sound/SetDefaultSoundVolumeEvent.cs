namespace V.Core;

/// <summary>Fades the tracked sources of a sound id back to its database volume.</summary>
public class SetDefaultSoundVolumeEvent : GameEvent
{
    public string eventId;
    /// <summary>Seconds of the fade.</summary>
    public float fadeDuration;

    public SetDefaultSoundVolumeEvent(string eventId, float fadeDuration)
    {
        this.eventId = eventId;
        this.fadeDuration = fadeDuration;
    }
}
