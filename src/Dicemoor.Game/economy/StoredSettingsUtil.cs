using Dicemoor.Engine.Platform;
using V.Core;

namespace Orlan.WalletSystem;

/// <summary>Typed access to the wallet's stored settings.</summary>
public sealed class StoredSettingsUtil : GameSingleton<StoredSettingsUtil>
{
    public const string CoinsKey = "WalletCoins", GemsKey = "WalletGems", EventCurrencyKey = "WalletEventCurrency";
    public const int DefaultCoins = 2500, DefaultGems = 70, DefaultEventCurrency = 5000;

    /// <summary>The stored balance of a wallet key with its starting default; 0 for any other key.</summary>
    public int GetFromPref(string? key) => key switch
    {
        CoinsKey => PlayerPrefs.GetInt(CoinsKey, DefaultCoins),
        GemsKey => PlayerPrefs.GetInt(GemsKey, DefaultGems),
        EventCurrencyKey => PlayerPrefs.GetInt(EventCurrencyKey, DefaultEventCurrency),
        _ => 0,
    };

    /// <summary>Stores an int, float or text under the key; false (and nothing stored) for anything else.</summary>
    public bool SaveToPref(string key, object? value)
    {
        switch (value)
        {
            case int i: PlayerPrefs.SetInt(key, i); return true;
            case float f: PlayerPrefs.SetFloat(key, f); return true;
            case string s: PlayerPrefs.SetString(key, s); return true;
            default: return false;
        }
    }
}
