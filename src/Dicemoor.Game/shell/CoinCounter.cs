using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>Shows the wallet's coins; rewrites its label only when the balance changes.</summary>
public class CoinCounter : Component
{
    public Label? label;
    private int shown = int.MinValue;

    protected override void Update()
    {
        int coins = Orlan.WalletSystem.Wallet.Instance.GetCoins();
        if (coins == shown || label == null) return;
        shown = coins;
        label.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
