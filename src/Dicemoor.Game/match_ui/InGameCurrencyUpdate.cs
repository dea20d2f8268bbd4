using V.Core;

/// <summary>An in-play grant announced to the top bar, which pays it into the wallet when its flight ends.</summary>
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
