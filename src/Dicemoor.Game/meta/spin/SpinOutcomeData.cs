/// <summary>The outcome bag, consumed one entry per spin.</summary>
[Serializable]
public class SpinOutcomeData
{
    public List<SpinOutcome> spinWheelOutcomeList = new();
}
