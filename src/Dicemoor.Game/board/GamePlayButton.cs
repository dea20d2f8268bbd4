using Dicemoor.Engine;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

/// <summary>The pre-match play button: gives every seat its colour and starts the match when the stake can be paid.</summary>
public class GamePlayButton : Component
{
    public InGameMatchData? InGameMatchData;
    public int selcetedColor;
    /// <summary>Runs instead of the match when the coins are short; by default the out-of-cash popup.</summary>
    public Action? OnOutOfCash;
    /// <summary>Runs just before the match is requested (the set-up screen shuts its button).</summary>
    public Action? OnStarting;

    private static readonly string[] colourNames = ["Blue", "Green", "Red", "Yellow"];

    private static WageringSystem? Stakes => BoardServices.Find<DataManager>()?.roomData.wageringSystem;

    public void PlayGame()
    {
        Orlan.BotProfileManager.BotProfileManager.Instance.DestroyBots();
        if (InGameMatchData != null) SeatColours.HandOver(InGameMatchData);
        int coins = Wallet.Instance.GetCoins(), entry = Stakes?.GetCurrentPlayingCoin() ?? 0;
        MyConsole.Log = " Playing Coins " + (coins >= entry ? "True" : "False") + "  " + coins + "  " + entry;
        if (coins < entry) (OnOutOfCash ?? OutOfCash)();
        else
        {
            OnStarting?.Invoke();
            EventManager.Raise(new QuickGame_Event());
        }
        FireLudoPlayEvent();
    }

    /// <summary>The popup about missing coins; its OK leaves the set-up screen for the store's coins.</summary>
    private static void OutOfCash() =>
        EventManager.Raise(new GamePopup("Out of " + CurrencyNames.Coins, "You don't have enough " + CurrencyNames.InText(CurrencyNames.Coins) + " for this table.", "coin", () =>
        {
            var back = GamePlaySingleton.Instance.MatchSelection?.BackButton;
            back?.OnClick.Invoke();
            EngineObject.FindObjectOfType<TopBarAnimations>()?.OpenStore("coins");
        }, () => { }));

    public void FireLudoPlayEvent()
    {
        MyConsole.Log = string.Format("<color=#ffff80> {0} </color>", "SELECT_MATCH_PLAY");
        var s = new string[AnalyticsEvent.Slots];
        s[0] = "SELECT_MATCH_PLAY";
        s[1] = InGameMatchData.currentGameType.ToString();
        s[2] = InGameMatchData.MaxNumberOfPlayersPerMatch + "_Player";
        s[3] = string.Format("{0}|{1}|{2}", Stakes?.GetCurrentPlayingCoin() ?? 0, Stakes?.GetCurrentPlayingCoinReward() ?? 0, Stakes?.GetCurrentPlayingFixedHammerReward() ?? 0);
        int c = InGameMatchData?.PlayerSelectedColorID ?? -1;
        s[4] = c is >= 0 and <= 3 ? colourNames[c] : "Invalid input";
        s[14] = FTUEManager.Incomplete ? "True" : "False";
        s[15] = string.Format("Sink|{0}|{1}", Stakes?.GetCurrentPlayingCoin() ?? 0, Wallet.Instance.GetCoins());
        AnalyticsEvent.SendEvent(s, true);
    }
}
