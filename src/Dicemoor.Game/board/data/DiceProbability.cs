/// <summary>One row of the case-table rig: percent per number for one board situation.</summary>
[Serializable]
public class DiceProbability
{
    public GlobalConstants.DiceRiggingCase Category;
    public string CategoryName = "";
    public int Number1Probility;
    public int Number2Probility;
    public int Number3Probility;
    public int Number4Probility;
    public int Number5Probility;
    public int Number6Probility;
    /// <summary>The designer's figure for the exact number home; the draw uses what the six leave of 100.</summary>
    public int Number7Probility;

    public int[] Weights() => [Number1Probility, Number2Probility, Number3Probility, Number4Probility, Number5Probility, Number6Probility];
}
