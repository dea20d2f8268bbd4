using Orlan.WalletSystem;

/// <summary>The stake boxes of each mode and every lookup in them; box id 1 is element 0.</summary>
[Serializable]
public class WageringSystem
{
    public List<WageringType> wageringClassicTypeList = new();
    public List<WageringType> wageringRapidTypeList = new();
    public int ftueHammerCount = 20;

    /// <summary>The Classic list while the mode is Classic, the Rapid list for any other mode.</summary>
    public List<WageringType> wageringTypeList =>
        InGameMatchData.currentGameType == GameType.Classic ? wageringClassicTypeList : wageringRapidTypeList;

    /// <summary>The seat mode of the room's match settings: 0 two seats, 1 to 3 four seats.</summary>
    public static int SeatMode => BoardServices.Find<DataManager>()?.roomData.inGameMatchData?.GameMode ?? 0;

    private static int SelectedId => BoardServices.Find<DataManager>()?.curSelectedWageringBoxID ?? 1;

    /// <summary>The stake box by its number (from 1), or null.</summary>
    public WageringType? Box(int boxId) =>
        boxId >= 1 && boxId <= wageringTypeList.Count ? wageringTypeList[boxId - 1] : null;

    public WageringType? SelectedBox => Box(SelectedId);

    public List<WageringBoxInfo> GetWageringBoxInfo()
    {
        var list = new List<WageringBoxInfo>();
        foreach (var box in wageringTypeList)
        {
            var info = new WageringBoxInfo { title = "WIN", coinRewardAmount = box.CoinRewardByRank(1) };
            info.eventCurrencyCount = box.GetCurrentHammerByRank(1);
            if (info.eventCurrencyCount > 0) info.eventCurrencySprite = box.CurrentSprite;
            info.spinRewardAmount = box.GetCurrentSpinByRank(1);
            if (info.spinRewardAmount > 0) info.eventCurrencySprite = box.CurrentSprite;
            info.entryCoins = box.entryCoins;
            list.Add(info);
        }
        return list;
    }

    public int GetCurrentPlayingCoin() => SelectedBox?.entryCoins ?? 0;

    public int GetCurrentPlayingCoinReward() => SelectedBox?.CoinRewardByRank(1) ?? 0;

    public int GetCurrentPlayingFixedHammerReward()
    {
        try { return SelectedBox?.GetCurrentHammerByRank(1) ?? 0; }
        catch (Exception) { return 0; }
    }

    /// <summary>Takes the entry coins of the selected box; the balance is checked by the play button.</summary>
    public void DeductEntryCoins() => Wallet.Instance.RemoveCoins(GetCurrentPlayingCoin());

    public void ResetEarnedCurrency()
    {
        foreach (var box in wageringTypeList) box.earnedEventCurrency = 0;
        var data = BoardServices.Find<DataManager>();
        if (data != null) data.curRank = 1;
    }

    public void AddEventCurrencyAmount(int index, int amount)
    {
        if (index < 0 || index >= wageringTypeList.Count) return;
        var box = wageringTypeList[index];
        box.earnedEventCurrency += amount;
        V.Core.EventManager.Raise(new InGameCurrencyUpdate(box.perActivityEventCurrencyCount, "EventCurrency"));
    }

    public void AddEventCurrency(int index)
    {
        if (index < 0 || index >= wageringTypeList.Count) return;
        var box = wageringTypeList[index];
        V.Core.MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", "Event currency earned: " + box.perActivityEventCurrencyCount);
        box.earnedEventCurrency += box.perActivityEventCurrencyCount;
        V.Core.EventManager.Raise(new InGameCurrencyUpdate(box.perActivityEventCurrencyCount, "EventCurrency"));
    }
}
