namespace V.Core;

/// <summary>Ends a category's lowering and fades its sources back to their database volumes.</summary>
public class SetDefaultSoundsCategoryVolumeEvent : GameEvent
{
    public string category;
    /// <summary>Seconds of the fade.</summary>
    public float fadeDuration;

    public SetDefaultSoundsCategoryVolumeEvent(string category, float fadeDuration)
    {
        this.category = category;
        this.fadeDuration = fadeDuration;
    }
}
