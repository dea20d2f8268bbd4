using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

namespace Orlan.WalletSystem;

/// <summary>
/// Owner of the three currencies and the top-bar counters. Every change is stored at once; coin and
/// event-currency additions only count the plain label up over <see cref="CountUpSeconds"/>.
/// Balances have no floor: callers check them before a removal.
/// </summary>
public partial class Wallet : SingletonComponent<Wallet>
{
    public const float CountUpSeconds = 0.5f;

    private int coins, gems, eventCurrency;

    public Label? coinAmount, gemsAmount, eventCurrencyAmount;
    public Label? coinAmountText, gemsAmountText, eventCurrencyAmountText;
    public Label? shieldAmountText, shieldAmountTextN;
    public GameObject? HammerAnimator;
    public Button? PlusCoin, PlusGem, PlusEventCurrency;
    public List<Image> Shields = new();
    public int playerID;

    private Tween? coinCount, eventCount;

    public int Coins { get => coins; set { coins = value; Show(coinAmount, coinAmountText, value); } }
    public int Gems { get => gems; set { gems = value; Show(gemsAmount, gemsAmountText, value); } }
    public int EventCurrency { get => eventCurrency; set { eventCurrency = value; Show(eventCurrencyAmount, eventCurrencyAmountText, value); } }

    private static StoredSettingsUtil Prefs => StoredSettingsUtil.Instance;

    // Each scene carries its own wallet: no registration and no keeping across scene loads.
    protected override void Awake() => LoadWallet();

    protected override void OnEnable()
    {
        GameConstants.OnShieldUpdated += UpdateShieldCount;
        UpdateShieldCount();
    }

    protected override void OnDisable()
    {
        SaveWallet();
        GameConstants.OnShieldUpdated -= UpdateShieldCount;
    }

    protected override void OnDestroy()
    {
        coinCount?.Kill();
        eventCount?.Kill();
        base.OnDestroy();
    }

    /// <summary>A balance change that stops at the ends of the integer range instead of wrapping round.</summary>
    public static int Sum(int balance, long change) => (int)Math.Clamp(balance + change, int.MinValue, int.MaxValue);

    private static void Show(Label? rich, Label? plain, int value)
    {
        string text = value.ToString();
        if (rich != null) rich.Text = text;
        if (plain != null) plain.Text = text;
    }

    public void AddCoins(int count) => Guard(() =>
    {
        int from = coins;
        Coins = Sum(coins, count);
        Prefs.SaveToPref(StoredSettingsUtil.CoinsKey, coins);
        coinCount = CountUp(coinAmountText, coinCount, from, () => coins);
    });

    public void AddEventCurrency(int count) => Guard(() =>
    {
        MyConsole.Log = " Add Event Currency " + count;
        int from = eventCurrency;
        EventCurrency = Sum(eventCurrency, count);
        Prefs.SaveToPref(StoredSettingsUtil.EventCurrencyKey, eventCurrency);
        eventCount = CountUp(eventCurrencyAmountText, eventCount, from, () => eventCurrency);
    });

    public void AddGems(int count) => Guard(() =>
    {
        Gems = Sum(gems, count);
        Prefs.SaveToPref(StoredSettingsUtil.GemsKey, gems);
    });

    public void RemoveCoins(int count) => Guard(() =>
    {
        coinCount?.Kill();
        Coins = Sum(coins, -(long)count);
        Prefs.SaveToPref(StoredSettingsUtil.CoinsKey, coins);
    });

    public void RemoveGems(int count) => Guard(() =>
    {
        Gems = Sum(gems, -(long)count);
        Prefs.SaveToPref(StoredSettingsUtil.GemsKey, gems);
    });

    public void RemoveEventCurrency(int count) => Guard(() =>
    {
        eventCount?.Kill();
        EventCurrency = Sum(eventCurrency, -(long)count);
        Prefs.SaveToPref(StoredSettingsUtil.EventCurrencyKey, eventCurrency);
    });

    public int GetCoins() => coins;
    public int GetGems() => gems;
    public int GetEventCurrency() => eventCurrency;

    /// <summary>The plain label counts from the old figure to the balance; the balance itself is already stored.</summary>
    private Tween? CountUp(Label? label, Tween? running, int from, Func<int> target)
    {
        if (label == null) return null;
        running?.Kill();
        int shown = from;
        label.Text = from.ToString();
        return Tween.To(() => shown, v => { shown = v; label.Text = v.ToString(); }, target(), CountUpSeconds)
            .OnComplete(() => label.Text = target().ToString());
    }

    private static void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Error(string.Format("<color=#00ff00> {0} </color>", e.Message)); }
    }
}
