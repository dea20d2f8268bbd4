/// <summary>The stake tables per game type, one entry per stake box (box number − 1).</summary>
[Serializable]
public class WageringSystem
{
    public List<WageringType> wageringClassicTypeList = new();
    public List<WageringType> wageringRapidTypeList = new();
    /// <summary>Hammers shown and paid on the result screen of the first tutorial match.</summary>
    public int ftueHammerCount = 20;

    /// <summary>Classic boxes in Classic, Rapid boxes for every other mode (None included).</summary>
    public List<WageringType> wageringTypeList =>
        InGameMatchData.currentGameType == GameType.Classic ? wageringClassicTypeList : wageringRapidTypeList;

    /// <summary>The stake box by its number (from 1), or null.</summary>
    public WageringType? Box(int boxId) =>
        boxId >= 1 && boxId <= wageringTypeList.Count ? wageringTypeList[boxId - 1] : null;

    /// <summary>The chosen stake box (its number from the scene's stake context), or null: every reader of the choice goes through here.</summary>
    public WageringType? SelectedBox => Box(StakeContext.SelectedBoxId);

    /// <summary>One display record per box of the current list, in box order.</summary>
    public List<WageringBoxInfo> GetWageringBoxInfo()
    {
        var infos = new List<WageringBoxInfo>();
        foreach (var box in wageringTypeList)
        {
            var info = new WageringBoxInfo { title = "WIN" };
            var first = box.rankList;
            info.coinRewardAmount = first.Count > 0 ? WageringType.Coins(first[0].multiplier, box.entryCoins) : 0;
            info.eventCurrencyCount = box.GetCurrentHammerByRank(1);
            if (info.eventCurrencyCount > 0) info.eventCurrencySprite = box.CurrentSprite;
            info.spinRewardAmount = box.GetCurrentSpinByRank(1);
            if (info.spinRewardAmount > 0) info.eventCurrencySprite = box.CurrentSprite;
            info.entryCoins = box.entryCoins;
            infos.Add(info);
        }
        return infos;
    }

    /// <summary>Takes the chosen stake box's entry coins from the wallet; no balance check (the stake screen keeps the box in range).</summary>
    public void DeductEntryCoins()
    {
        var box = SelectedBox;
        if (box == null) return;
        Orlan.WalletSystem.Wallet.Instance.RemoveCoins(box.entryCoins);
    }

    /// <summary>Entry coins of the chosen stake box of the current game type.</summary>
    public int GetCurrentPlayingCoin() => SelectedBox?.entryCoins ?? 0;

    public int GetCurrentPlayingCoinReward()
    {
        var box = SelectedBox;
        if (box == null) return 0;
        var rows = box.rankList;
        return rows.Count > 0 ? WageringType.Coins(rows[0].multiplier, box.entryCoins) : 0;
    }

    public int GetCurrentPlayingFixedHammerReward()
    {
        try { return SelectedBox?.GetCurrentHammerByRank(1) ?? 0; }
        catch (Exception) { return 0; }
    }

    /// <summary>Every box's earned counter back to 0 and the human's rank row back to 1.</summary>
    public void ResetEarnedCurrency()
    {
        foreach (var box in wageringTypeList) box.earnedEventCurrency = 0;
        var data = StakeContext.Data;
        if (data != null) data.curRank = 1;
    }

    /// <summary>
    /// In-play hammer grant: counted on the box, and the box's per-activity figure paid into the wallet now;
    /// the top bar is told the same figure and its flight only shows it (a quit mid-flight loses nothing).
    /// </summary>
    /// <returns>The hammers paid into the wallet.</returns>
    public int AddEventCurrencyAmount(int index, int amount)
    {
        if (index < 0 || index >= wageringTypeList.Count) return 0;
        var box = wageringTypeList[index];
        box.earnedEventCurrency += amount;
        int paid = Math.Max(0, box.perActivityEventCurrencyCount);
        if (paid > 0) Orlan.WalletSystem.Wallet.Instance.AddEventCurrency(paid);
        V.Core.EventManager.Raise(new InGameCurrencyUpdate(box.perActivityEventCurrencyCount, "EventCurrency"));
        return paid;
    }
}
