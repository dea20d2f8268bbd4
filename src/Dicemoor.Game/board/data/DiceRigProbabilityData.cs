/// <summary>One row of the favourable/unfavourable rig: the chances for a count of pegs in base.</summary>
[Serializable]
public class DiceRigProbabilityData
{
    public int pegsInPocket;
    /// <summary>Base chance of a favourable pick, percent.</summary>
    public int favourableRollProb;
    /// <summary>Kept for the designer; not read.</summary>
    public int unfavourableRollProb;
    /// <summary>Pity step after each unfavourable pick, percentage points.</summary>
    public int increaseFavourableProbBy;
}
