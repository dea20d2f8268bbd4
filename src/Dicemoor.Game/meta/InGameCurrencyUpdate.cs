using V.Core;

/// <summary>Hammers won in the match, already credited to the wallet; the top bar shows them until its pick-up fly-in lands.</summary>
public sealed class InGameCurrencyUpdate : GameEvent
{
    public int InGameAmount;
    public string EventType;

    public InGameCurrencyUpdate(int inGameAmount, string eventType)
    {
        InGameAmount = inGameAmount;
        EventType = eventType;
    }
}
