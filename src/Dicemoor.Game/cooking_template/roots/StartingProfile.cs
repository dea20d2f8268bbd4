using Dicemoor.Engine.Assets;
using V.Core;

namespace V.Example;

/// <summary>
/// The purse a new player of the example starts with ("cooking/profile"). A fresh save's profile carries
/// only the placeholder name "null name"; the example gives it a guest name and this purse on its first load.
/// </summary>
public sealed class StartingProfile
{
    public const string AssetPath = "cooking/profile";
    public const string Placeholder = "null name";

    public int startingMoney = 500;

    /// <summary>True for the profile of a save that was never filled.</summary>
    public static bool IsUnfilled(Profile profile) => profile.CoreProfile.Name is null or Placeholder;

    /// <summary>A guest profile holding the starting purse.</summary>
    public static Profile Make()
    {
        var start = Resources.Load<StartingProfile>(AssetPath) ?? new StartingProfile();
        var profile = new Profile();
        profile.Currencies.Add(Currencies.Money, start.startingMoney);
        return profile;
    }
}
