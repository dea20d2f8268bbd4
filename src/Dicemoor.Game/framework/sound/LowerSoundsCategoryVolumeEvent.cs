namespace V.Core;

/// <summary>Lowers every source of a category, and optionally the sounds of it started later.</summary>
public class LowerSoundsCategoryVolumeEvent : GameEvent
{
    public string category;
    /// <summary>0..100, capped at 100.</summary>
    public float toVolumePercentage;
    /// <summary>Seconds of the fade.</summary>
    public float fadeDuration;
    public bool applyForNewSoundsInThisCategory;

    public LowerSoundsCategoryVolumeEvent(string category, float toVolumePercentage, float fadeDuration, bool applyForNewSoundsInThisCategory)
    {
        this.category = category;
        this.toVolumePercentage = Math.Min(100f, toVolumePercentage);
        this.fadeDuration = fadeDuration;
        this.applyForNewSoundsInThisCategory = applyForNewSoundsInThisCategory;
    }
}
