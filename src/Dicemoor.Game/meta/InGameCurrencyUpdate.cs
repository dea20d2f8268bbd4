using V.Core;

/// <summary>Hammers won in the match; the top bar credits them when its pick-up fly-in lands.</summary>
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
