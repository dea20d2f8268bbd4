using V.Core;

/// <summary>Asks the turn counter for another time multiplier.</summary>
public sealed class ChangeTimeMultiplier_Event : GameEvent
{
    public int TimeMultiplier;

    public ChangeTimeMultiplier_Event(int timeMultiplier)
    {
        TimeMultiplier = timeMultiplier;
    }
}
