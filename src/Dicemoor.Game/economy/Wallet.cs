using Dicemoor.Engine.Platform;
using V.Core;

namespace Orlan.WalletSystem;

/// <summary>The game wallet; balances are stored at once when they change.</summary>
public class Wallet : SingletonComponent<Wallet>
{
    public int coins;

    protected override void Awake()
    {
        coins = PlayerPrefs.GetInt("WalletCoins", 2500);
    }

    public void AddEventCurrency(int count) => PlayerPrefs.SetInt("WalletEventCurrency", GetEventCurrency() + count);

    public int GetEventCurrency() => PlayerPrefs.GetInt("WalletEventCurrency", 5000);

    public void RemoveCoins(int count)
    {
        coins -= count;
        PlayerPrefs.SetInt("WalletCoins", coins);
    }
}
