namespace V.Core;

/// <summary>Lowers the tracked sources of a sound id to a percentage of their current volume.</summary>
public class LowerSoundVolumeEvent : GameEvent
{
    public string eventId;
    /// <summary>0..100, capped at 100.</summary>
    public float toVolumePercentage;
    /// <summary>Seconds of the fade.</summary>
    public float fadeDuration;

    public LowerSoundVolumeEvent(string eventId, float toVolumePercentage, float fadeDuration)
    {
        this.eventId = eventId;
        this.toVolumePercentage = Math.Min(100f, toVolumePercentage);
        this.fadeDuration = fadeDuration;
    }
}
