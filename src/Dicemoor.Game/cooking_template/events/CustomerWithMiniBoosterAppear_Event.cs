/*
 * Links the customer with its mini booster's name and the renderer for it; Graphics may be null,
 * so a listener has to check it.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A customer's new order carries a mini booster.</summary>
public sealed class CustomerWithMiniBoosterAppear_Event : GameEvent
{
    public string MiniboosterName;
    public SpriteRenderer? Graphics;
    public Consumer Consumer;

    public CustomerWithMiniBoosterAppear_Event(string miniboosterName, SpriteRenderer? graphics, Consumer consumer)
    {
        MiniboosterName = miniboosterName;
        Graphics = graphics;
        Consumer = consumer;
    }
}
