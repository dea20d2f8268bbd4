using V.Core;

/// <summary>
/// One stake box: entry coins, coin multipliers by finishing position, result-screen hammers and spins
/// by rank, and the in-play rewards for captures and homecomings. Coin figures are the multiplier times
/// the entry coins, truncated toward zero.
/// </summary>
[Serializable]
public class WageringType
{
    public string wageringTypeName = "";
    public int entryCoins;
    public int perActivityEventCurrencyCount;
    [NonSerialized] public int earnedEventCurrency;
    [NonSerialized] public string? CurrentSprite;
    public List<HammerSpinBunchDatas> TwoPlayerSpinHammerDatas = new();
    public List<HammerSpinBunchDatas> FourPlayerSpinHammerDatas = new();
    public List<RankReward> twoPlayerRankList = new();
    public List<RankReward> fourPlayerRankList = new();
    public List<HammerSpinGroup> HammerSpin2PGroup = new();
    public List<HammerSpinGroup> HammerSpin4PGroup = new();

    /// <summary>Multipliers of this seat mode: the two-seat list for mode 0, the four-seat list for every four-seat mode.</summary>
    public List<RankReward> rankList => WageringSystem.SeatMode == 0 ? twoPlayerRankList : fourPlayerRankList;

    public List<HammerSpinBunchDatas> GetSpinHammerBunchData => WageringSystem.SeatMode == 0 ? TwoPlayerSpinHammerDatas : FourPlayerSpinHammerDatas;

    /// <summary>In-play groups: modes 0 and 1 only; the further four-seat modes pay nothing in play.</summary>
    public List<HammerSpinGroup>? FinalHammerSpinGroup => WageringSystem.SeatMode switch
    {
        0 => HammerSpin2PGroup,
        1 => HammerSpin4PGroup,
        _ => null,
    };

    /// <summary>Coins paid for a finishing rank (1-based); 0 for a place without a row.</summary>
    public int CoinRewardByRank(int rank)
    {
        var list = rankList;
        if (rank < 1 || rank > list.Count) return 0;
        return (int)(list[rank - 1].multiplier * entryCoins);
    }

    public int GetCurrentHammerByRank(int Rank) => RankReward(Rank, HammeSpinMode.HAMMER, "Hammer Rank Index ");

    public int GetCurrentSpinByRank(int Rank) => RankReward(Rank, HammeSpinMode.SPIN, "Spin Rank Index ");

    public int GmeOverHammerAmount(int RankIndex) => GetCurrentHammerByRank(RankIndex);

    public int GmeOverSpinAmount(int RankIndex) => GetCurrentSpinByRank(RankIndex);

    private int RankReward(int rank, HammeSpinMode kind, string logPrefix)
    {
        MyConsole.Log = logPrefix + rank;
        var entry = GetSpinHammerBunchData.Find(b => b.RankIndex == rank);
        var item = entry?.HammerSpinsDatas.Find(d => d.HammerSpinMode == kind);
        if (item == null) return 0;
        if (kind == HammeSpinMode.HAMMER) MyConsole.Log = " Hammer Rank Data " + item.RewardAmount;
        if (!string.IsNullOrEmpty(item.CurrentSprite)) CurrentSprite = item.CurrentSprite;
        return item.RewardAmount;
    }

    public HammerSpinGroup? HammerSpinGroupGet(GameMode activity) =>
        FinalHammerSpinGroup?.Find(g => g.GameType == InGameMatchData.currentGameType && g.GameMode == activity);

    public int HammerAmount(GameMode activity) => InPlay(activity, HammeSpinMode.HAMMER);

    public int SpinAmount(GameMode activity) => InPlay(activity, HammeSpinMode.SPIN);

    private int InPlay(GameMode activity, HammeSpinMode kind)
    {
        try { return HammerSpinGroupGet(activity)?.HammerOrSpinProvision.Find(p => p.HammerSpinMode == kind)?.RewardAmount ?? 0; }
        catch (Exception) { return 0; }
    }

    /// <summary>Row <paramref name="rank"/> (0-based) of the multiplier list, or null.</summary>
    public RankReward? GetMatchWinRewards(int rank) => rank >= 0 && rank < rankList.Count ? rankList[rank] : null;
}
