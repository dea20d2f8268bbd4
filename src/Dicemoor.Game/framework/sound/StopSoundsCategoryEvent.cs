namespace V.Core;

/// <summary>Stops every source under a category.</summary>
public class StopSoundsCategoryEvent : GameEvent
{
    public string category;
    public bool fadeOut;
    /// <summary>Seconds of the fade-out.</summary>
    public float fadeOutDuration;

    public StopSoundsCategoryEvent(string category, bool fadeOut, float fadeOutDuration)
    {
        this.category = category;
        this.fadeOut = fadeOut;
        this.fadeOutDuration = fadeOutDuration;
    }
}
