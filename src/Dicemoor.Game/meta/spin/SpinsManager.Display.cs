using System.Globalization;
using Dicemoor.Engine.Platform;

public partial class SpinsManager
{
    /// <summary>Below the cap the bar shows the count and the countdown runs; above it the excess shows as "+ n SPINS".</summary>
    public void UpdateSpinCountRelatedUI()
    {
        int spins = GameConstants.MySpins;
        var inv = CultureInfo.InvariantCulture;
        if (spins < MaxSpins)
        {
            extraSpinsCountText?.GameObject.SetActive(false);
            spinTimerParentObj?.SetActive(true);
            if (spinSlider != null) spinSlider.Value = spins;
        }
        else
        {
            if (extraSpinsCountText != null)
            {
                extraSpinsCountText.Text = string.Format(inv, "+ {0} SPINS", spins - MaxSpins);
                extraSpinsCountText.GameObject.SetActive(true);
            }
            spinTimerParentObj?.SetActive(false);
            if (spinSlider != null) spinSlider.Value = MaxSpins;
        }
        if (spinSliderText != null)
        {
            float shown = spinSlider?.Value ?? Math.Min(spins, MaxSpins);
            spinSliderText.Text = string.Format(inv, "{0} / {1}", (int)shown, MaxSpins);
        }
    }

    /// <summary>The spin bar's value: the count, at most the cap.</summary>
    public int SpinBarValue => (int)(spinSlider?.Value ?? Math.Min(GameConstants.MySpins, MaxSpins));

    public void UpdateSpinTimerText(string text)
    {
        if (spinTimerText != null) spinTimerText.Text = text;
    }

    /// <summary>DAILY_SPINS with the balances and the spins after the refill; sent before they are added.</summary>
    public void AnalyticsSpinManagerSend(int amount)
    {
        var inv = CultureInfo.InvariantCulture;
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        string slot15 = "||" + wallet.GetCoins().ToString(inv) + "|||" + wallet.GetEventCurrency().ToString(inv) + "|||" +
            wallet.GetGems().ToString(inv) + "||Source|" + amount.ToString(inv) + "|" + (GameConstants.MySpins + amount).ToString(inv);
        var slots = new string[16];
        slots[0] = AnalyticsEvent.EventType.DAILY_SPINS.ToString();
        slots[15] = slot15;
        AnalyticsEvent.SendEvent(slots, false);
    }
}
