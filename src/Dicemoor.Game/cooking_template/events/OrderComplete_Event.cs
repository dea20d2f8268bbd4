/*
 * Names the customer and, through PlayerOrder, the side, so one event type serves both sides.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A customer's order was completed.</summary>
public sealed class OrderComplete_Event : GameEvent
{
    public bool PlayerOrder;
    public Consumer Consumer;

    public OrderComplete_Event(bool playerOrder, Consumer consumer)
    {
        PlayerOrder = playerOrder;
        Consumer = consumer;
    }
}
