using System.Globalization;
using System.Text.Json.Serialization;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>The player's framework profile kept in the save: identity, currencies and stats.</summary>
[Serializable]
public class Profile
{
    [JsonInclude] private CoreProfile coreProfile;
    [JsonInclude] private Wallet currencies = new();
    [JsonInclude] private Wallet playerStats = new();

    /// <summary>A guest profile named "Guest_" and the local minute, second and millisecond, 12 characters.</summary>
    public Profile() : this(GuestName(), 0) { }

    public Profile(string? name, double xp)
    {
        coreProfile = new CoreProfile(name, xp);
    }

    public CoreProfile CoreProfile => coreProfile;
    public Wallet Currencies => currencies;
    public Wallet PlayerStats => playerStats;

    private static string GuestName()
    {
        var now = Clock.Now;
        var text = string.Format(CultureInfo.InvariantCulture, "Guest_{0:00}{1:00}{2:00}", now.Minute, now.Second, now.Millisecond);
        return text.Length > 12 ? text[..12] : text;
    }
}
