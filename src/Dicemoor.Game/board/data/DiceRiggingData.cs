/// <summary>Rig tables of one game type: the case table, the bot re-roll chance and the rig rows.</summary>
[Serializable]
public class DiceRiggingData
{
    public DiceProbability[] diceProbabilities = [];
    /// <summary>Chance that a bot buys a re-roll, percent.</summary>
    public int undoProbability;
    public DiceRigProbabilityData[] playerDiceRigProbabilityData = [];
    public DiceRigProbabilityData[] botDiceRigProbabilityData = [];

    /// <summary>The first row for the count of pegs in base, from the bot or the human table; null when none.</summary>
    public DiceRigProbabilityData? GetDiceRigData(int pegsInPocket, bool isBot)
    {
        foreach (var row in isBot ? botDiceRigProbabilityData : playerDiceRigProbabilityData)
            if (row.pegsInPocket == pegsInPocket) return row;
        return null;
    }
}
