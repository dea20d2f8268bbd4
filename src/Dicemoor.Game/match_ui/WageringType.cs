/// <summary>One stake box: entry coins and its reward provisions per moment.</summary>
[Serializable]
public class WageringType
{
    public int entryCoins;
    public List<HammerSpinGroup> hammerSpinGroups = new();

    /// <summary>The box's hammer reward for the moment (Kill or Home); 0 when none is configured.</summary>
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
