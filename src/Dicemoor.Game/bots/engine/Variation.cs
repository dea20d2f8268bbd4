/// <summary>One row of a difficulty selection table: a win-percentage threshold and pool weights.</summary>
[Serializable]
public class Variation
{
    public int winPercentage;
    /// <summary>Percent weights by pool index (Easy, Medium, Hard); further entries only add to the total.</summary>
    public List<int> aiProbability = new();
}
