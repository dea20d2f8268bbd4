namespace Orlan.WalletSystem;

public partial class Wallet
{
    /// <summary>Back to the starting balances, stored at once.</summary>
    public void ResetAllGameCurrencies()
    {
        EventCurrency = StoredSettingsUtil.DefaultEventCurrency;
        Coins = StoredSettingsUtil.DefaultCoins;
        Gems = StoredSettingsUtil.DefaultGems;
        SaveWallet();
    }

    public void LoadWallet()
    {
        Coins = Prefs.GetFromPref(StoredSettingsUtil.CoinsKey);
        Gems = Prefs.GetFromPref(StoredSettingsUtil.GemsKey);
        EventCurrency = Prefs.GetFromPref(StoredSettingsUtil.EventCurrencyKey);
        UpdateShieldCount();
    }

    public void SaveWallet()
    {
        Prefs.SaveToPref(StoredSettingsUtil.CoinsKey, coins);
        Prefs.SaveToPref(StoredSettingsUtil.GemsKey, gems);
        Prefs.SaveToPref(StoredSettingsUtil.EventCurrencyKey, eventCurrency);
    }

    /// <summary>One shield icon per shield, at most three.</summary>
    public void UpdateShieldCount()
    {
        foreach (var icon in Shields) icon.GameObject.SetActive(false);
        int n = Math.Min(3, GameConstants.MyShields);
        for (int i = 0; i < n && i < Shields.Count; i++) Shields[i].GameObject.SetActive(true);
    }

    /// <summary>The hammer hint: hidden off screen; the village's upgrade cost is not known to the match scenes.</summary>
    public void UpdateData(bool IsOutScreen)
    {
        if (HammerAnimator == null) return;
        if (IsOutScreen) HammerAnimator.SetActive(false);
    }
}
