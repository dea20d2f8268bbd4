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

    /// <summary>Coin multipliers of the seat mode (modes other than 0 and 1 fall back to the two-seat list).</summary>
    public List<RankReward> rankList
    {
        get
        {
            switch (SeatMode)
            {
                case 0: return twoPlayerRankList;
                case 1: return fourPlayerRankList;
                default:
                    Log.Info(" Rank List >>>>>>>>>>>>>   check ");
                    return twoPlayerRankList;
            }
        }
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

    /// <summary>The board's in-play hammer reward for the moment (Kill or Home); 0 when none is configured.</summary>
    public int HammerAmount(GameMode moment)
    {
        foreach (var g in hammerSpinGroups)
        {
            if (g.GameMode != moment) continue;
            foreach (var e in g.HammerOrSpinProvision)
                if (e.HammerSpinMode == HammeSpinMode.HAMMER) return e.RewardAmount;
        }
        return 0;
    }
}
