/*
 * Passes three on/off switches straight through to UserPrefs without caching, so each read
 * reflects the save bound at that moment.
 */
namespace V.Core;

/// <summary>The on/off player settings kept in the save.</summary>
public static class GeneralPlayerSettingsStrings
{
    public const string SoundsPrefs = "SoundsPrefs";
    public const string MusicPrefs = "MusicPrefs";
    public const string NotificationsPrefs = "NotificationsPrefs";

    public static bool SoundsEnabled
    {
        get => UserPrefs.GetBool(SoundsPrefs, true);
        set => UserPrefs.SetBool(SoundsPrefs, value);
    }

    public static bool MusicEnabled
    {
        get => UserPrefs.GetBool(MusicPrefs, true);
        set => UserPrefs.SetBool(MusicPrefs, value);
    }

    public static bool NotificationsEnabled
    {
        // Reads false when no save is bound, whereas sounds and music read true in that case.
        get => UserPrefs.GetBool(NotificationsPrefs, false);
        set => UserPrefs.SetBool(NotificationsPrefs, value);
    }
}
