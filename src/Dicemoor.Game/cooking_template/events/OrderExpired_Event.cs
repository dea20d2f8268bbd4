using V.Core;

namespace V.Tessarin;

/// <summary>A customer's order ran out of time.</summary>
public sealed class OrderExpired_Event : GameEvent
{
    public bool PlayerOrder;
    public Consumer Consumer;

    public OrderExpired_Event(bool playerOrder, Consumer consumer)
    {
        PlayerOrder = playerOrder;
        Consumer = consumer;
    }
}
