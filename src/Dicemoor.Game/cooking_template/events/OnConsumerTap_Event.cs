/*
 * Hands the tapped customer to listeners; the reference is fixed once the event is built.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A customer was tapped.</summary>
public sealed class OnConsumerTap_Event : GameEvent
{
    private readonly Consumer consumer;

    public OnConsumerTap_Event(Consumer consumer)
    {
        this.consumer = consumer;
    }

    public Consumer Consumer => consumer;
}
