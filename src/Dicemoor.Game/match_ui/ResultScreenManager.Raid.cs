/*
 * Makes one random roll as the result screen starts and raises at most one village event from it,
 * a bot attack or a raid. Both chances come from the config row of the player's location;
 * RaidAmount turns the hammer balance into the raid's size.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

public partial class ResultScreenManager
{
    /// <summary>After the tutorial's second checkpoint, a bot may attack or raid the player's village.</summary>
    public void BotActionRoll()
    {
        if (PlayerPrefs.GetInt(FTUEManager.CheckpointKey, 0) <= 2) return;
        int roll = RandomSource.Range(0, 100);
        var rows = gameConfigData.ARSSystemData;
        int city = GameConstants.MyLocation;
        if (city < 0 || city >= rows.Count) return;
        var row = rows[city];
        if (roll < row.botAttackProbabilityOnMatchComplete)
        {
            EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, GameConstants.MyShields > 0,
                true, GameConstants.getNextRandomBotIndex(), true));
            return;
        }
        int hammers = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency();
        // The same roll is tested against stacked bands: with chances of 20 and 30, rolls below 20
        // attack and 20 to 49 raid. A balance equal to the threshold is not raided.
        if (roll < row.botAttackProbabilityOnMatchComplete + row.botRaidProbabilityOnMatchComplete &&
            hammers > row.HammerThresholdForRaid)
        {
            EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid,
                RaidAmount(hammers, row.playerPercentToDisburseForRaidOnMatchComplete), true,
                GameConstants.getNextRandomBotIndex(), true));
        }
    }

    /// <summary>Hammers × percent / 100, multiplied in 64 bits so a large balance cannot wrap.</summary>
    public static int RaidAmount(int hammers, int percent)
    {
        // Division drops the fraction: 250 hammers at 15 percent give 37.
        long amount = (long)hammers * percent / 100;
        return amount > int.MaxValue ? int.MaxValue : amount < int.MinValue ? int.MinValue : (int)amount;
    }
}
