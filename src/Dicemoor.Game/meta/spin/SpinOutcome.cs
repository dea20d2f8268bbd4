/// <summary>One prepared spin: the three reel symbols and a copy of the row that pays it.</summary>
[Serializable]
public class SpinOutcome
{
    public WheelItemType[] wheelOutcome = new WheelItemType[3];
    public SpinWheelOutcomeConfig configDetails = new();
}
