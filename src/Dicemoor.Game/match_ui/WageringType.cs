using Dicemoor.Engine;

/// <summary>One stake box: entry coins, coin multipliers by finishing position, and the hammers and spins it pays.</summary>
[Serializable]
public partial class WageringType
{
    public string wageringTypeName = "";
    public int entryCoins;
    public int perActivityEventCurrencyCount;
    public int earnedEventCurrency;
    public string CurrentSprite = "";
    public List<HammerSpinBunchDatas> TwoPlayerSpinHammerDatas = new();
    public List<HammerSpinBunchDatas> FourPlayerSpinHammerDatas = new();
    public List<RankReward> twoPlayerRankList = new();
    public List<RankReward> fourPlayerRankList = new();
    public List<HammerSpinGroup> HammerSpin2PGroup = new();
    public List<HammerSpinGroup> HammerSpin4PGroup = new();
    /// <summary>In-play provisions read by the board's pick-up check.</summary>
    public List<HammerSpinGroup> hammerSpinGroups = new();

    /// <summary>Seat mode of the room's match settings: 0 two seats, 1 four seats, 2 and 3 further four-seat modes.</summary>
    public static int SeatMode => StakeContext.SeatMode;

    /// <summary>
    /// Coin multipliers of the seat mode: the two-seat list for mode 0, the four-seat list for every
    /// four-seat mode (1 to 3), so a four-seat table always has a row per place.
    /// </summary>
    public List<RankReward> rankList => SeatMode == 0 ? twoPlayerRankList : fourPlayerRankList;

    /// <summary>Coins paid for a finishing rank (1-based); 0 for a place without a row.</summary>
    public int CoinRewardByRank(int rank)
    {
        var list = rankList;
        return rank >= 1 && rank <= list.Count ? Coins(list[rank - 1].multiplier, entryCoins) : 0;
    }

    public List<HammerSpinBunchDatas> GetSpinHammerBunchData => SeatMode == 0 ? TwoPlayerSpinHammerDatas : FourPlayerSpinHammerDatas;

    public List<HammerSpinGroup>? FinalHammerSpinGroup => SeatMode switch
    {
        0 => HammerSpin2PGroup,
        1 => HammerSpin4PGroup,
        _ => null,
    };

    public int GetCurrentHammerByRank(int Rank)
    {
        Log.Info("Hammer Rank Index " + Rank);
        var item = RankItem(Rank, HammeSpinMode.HAMMER);
        if (item == null) return 0;
        Log.Info(" Hammer Rank Data " + item.RewardAmount);
        if (item.CurrentSprite.Length > 0) CurrentSprite = item.CurrentSprite;
        return item.RewardAmount;
    }

    public int GetCurrentSpinByRank(int Rank)
    {
        Log.Info("Spin Rank Index " + Rank);
        var item = RankItem(Rank, HammeSpinMode.SPIN);
        if (item == null) return 0;
        if (item.CurrentSprite.Length > 0) CurrentSprite = item.CurrentSprite;
        return item.RewardAmount;
    }

    public int GmeOverHammerAmount(int RankIndex) => GetCurrentHammerByRank(RankIndex);
    public int GmeOverSpinAmount(int RankIndex) => GetCurrentSpinByRank(RankIndex);

    /// <summary>Multiplier row by 0-based position, or null when the list has no such row.</summary>
    public RankReward? GetMatchWinRewards(int rank)
    {
        var list = rankList;
        return rank >= 0 && rank < list.Count ? list[rank] : null;
    }

    /// <summary>Coins for a multiplier: the double product truncated toward zero, clamped to the int range.</summary>
    public static int Coins(double multiplier, int entryCoins)
    {
        double value = Math.Truncate(multiplier * entryCoins);
        if (double.IsNaN(value)) return 0;
        return value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
    }

    private HammerSpinData? RankItem(int rank, HammeSpinMode kind)
    {
        foreach (var bunch in GetSpinHammerBunchData)
        {
            if (bunch.RankIndex != rank) continue;
            foreach (var item in bunch.HammerSpinsDatas)
                if (item.HammerSpinMode == kind) return item;
            return null;
        }
        return null;
    }

    /// <summary>First in-play group of the seat mode for the current match mode and the activity; none in modes 2 and 3.</summary>
    public HammerSpinGroup? HammerSpinGroupGet(GameMode activity) =>
        FinalHammerSpinGroup?.Find(g => g.GameType == InGameMatchData.currentGameType && g.GameMode == activity);

    /// <summary>In-play hammers for the activity (Kill or Home); the box's plain provision list when the seat mode has no group.</summary>
    public int HammerAmount(GameMode moment) => InPlay(moment, HammeSpinMode.HAMMER);

    public int SpinAmount(GameMode moment) => InPlay(moment, HammeSpinMode.SPIN);

    private int InPlay(GameMode moment, HammeSpinMode kind)
    {
        try
        {
            var group = HammerSpinGroupGet(moment);
            if (group == null && FinalHammerSpinGroup is not { Count: > 0 }) group = hammerSpinGroups.Find(g => g.GameMode == moment);
            return group?.HammerOrSpinProvision.Find(p => p.HammerSpinMode == kind)?.RewardAmount ?? 0;
        }
        catch (Exception) { return 0; }
    }
}
