using Dicemoor.Engine.Platform;

/// <summary>The case-table rig: a percentage per number for each board situation.</summary>
[Serializable]
public class DiceRigging
{
    public DiceRiggingData diceRiggingDataSO = new();

    /// <summary>Draws a number 1 to 7 (7: the exact number home) for the situation; uniform 1 to 6 without a row.</summary>
    public int GetRiggedNumber(GlobalConstants.DiceRiggingCase diceCase)
    {
        DiceProbability? row = null;
        foreach (var p in diceRiggingDataSO.diceProbabilities)
            if (p.Category == diceCase) { row = p; break; }
        Dicemoor.Engine.Log.Info(string.Format("<color=Red> {0} </color>", "DiceRiggingCase: " + diceCase));
        if (row == null)
        {
            Dicemoor.Engine.Log.Warning("DiceRigging: no case row for " + diceCase);
            return RandomSource.Range(1, 7);
        }
        int n = RollDice(row.Weights());
        Dicemoor.Engine.Log.Info(string.Format("<color=#00ff00> {0} </color>", "Rigged num from probability is : " + n));
        return n;
    }

    public int RollDice(int[] probability) => FavourableRig.CaseTableDraw(probability, RandomSource.Range);
}
