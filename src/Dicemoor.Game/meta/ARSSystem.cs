using Dicemoor.Engine.Platform;

/// <summary>Per-city tuning of attacks, raids and shields, for the player and for the bots.</summary>
[Serializable]
public class ARSSystem
{
    /// <summary>A whole-number range: x the minimum, y the maximum.</summary>
    [Serializable]
    public class IntPair
    {
        public int x, y;
        public IntPair() { }
        public IntPair(int x, int y) { this.x = x; this.y = y; }
    }

    [Serializable]
    public class Triple { public int x, y, z; }

    public IntPair villageToAttack = new(0, 0);
    public IntPair itemUpgrades = new(0, 3);
    public IntPair coinBalance = new(1000, 5000);
    public int increaseSuccessProbablityOnFailAttackBy = 10;
    public int payoutHammersOnAttackSuccess = 300;
    public int payoutCoinsOnAttackFailure = 100;
    public int shieldingProbability = 60;
    public IntPair hammerBalance = new(1000, 3000);
    public Triple chestProbabilities = new() { x = 50, y = 30, z = 20 };
    public int percentToDisburseForRaid = 30;

    public int botAttackProbabilityOnMatchComplete;
    public int botRaidProbabilityOnMatchComplete;
    public int HammerThresholdForRaid;
    public int playerPercentToDisburseForRaidOnMatchComplete;
    public int botAttackProbabilityOnHomeScreen;
    public int botRaidProbabilityOnHomeScreen;
    public int playerPercentToDisburseForRaidOnHomeScreen;
    public List<OfflineNotification> offlineNotifications = new();
    public string attackSuccessMsg = "", attackFailMsg = "", raidSuccessMsg = "";

    /// <summary>The city layout shown as the bot's village; both ends can come.</summary>
    public int GetVillageIndex() => RandomSource.Range(villageToAttack.x, villageToAttack.y + 1);

    public int GetCoinBalance() => RandomSource.Range(coinBalance.x, coinBalance.y);

    public int GetHammerBalance() => RandomSource.Range(hammerBalance.x, hammerBalance.y);

    /// <summary>The raid pot: a fresh vault draw times the raid percentage, rounded up.</summary>
    public int GetHammerBalanceToRaid()
    {
        int vault = RandomSource.Range(hammerBalance.x, hammerBalance.y);
        return (int)MathF.Ceiling(vault * (float)percentToDisburseForRaid / 100f);
    }
}
