/// <summary>Stored-setting keys, starting balances and music fade times shared by several parts.</summary>
public static partial class GlobalConstants
{
    /// <summary>
    /// These texts are the names values are stored under, so changing one would leave a player's
    /// existing value under the old name.
    /// </summary>
    public const string WalletCoins = "WalletCoins";
    public const string WalletGems = "WalletGems";
    public const string WalletEventCurrency = "WalletEventCurrency";
    /// <summary>
    /// The three starting balances are compile-time constants, so code in another assembly keeps
    /// the old number until it is rebuilt.
    /// </summary>
    public const int DefaultCoins = 2500;
    public const int DefaultGems = 70;
    public const int DefaultEventCurrency = 5000;

    /// <summary>Most match results kept per mode.</summary>
    public const int MatchResultSaveLimit = MatchResultLimit;

    public const float Music_Menu_FadeInDuration = 1f, Music_Menu_FadeOutDuration = 1f;
    public const float Music_City_FadeInDuration = 1f, Music_City_FadeOutDuration = 1f;
    public const float Music_Ludo_FadeInDuration = 1f, Music_Ludo_FadeOutDuration = 1f;

    public const string totalClassicMatches = "TotalClassicMatches";
    public const string totalRapidMatches = "TotalRapidMatches";
    public const string classicMatchResult = "ClassicMatchResult";
    public const string rapidMatchResult = "RapidMatchResult";
    /// <summary>
    /// The first letter's case differs between the two keys below; refer to the constants, as a
    /// retyped key may not match.
    /// </summary>
    public const string lastClassicResultSaved = "PreviousClassicResultSave";
    public const string lastRapidResultSaved = "previousRapidResultSave";
}
