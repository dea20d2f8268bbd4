/// <summary>Scene variant of the turn timer; behaves exactly like it.</summary>
public class TurnCounterController : TurnCounter
{
    public TurnCounterController() => timeMultiplier = 1;
}
