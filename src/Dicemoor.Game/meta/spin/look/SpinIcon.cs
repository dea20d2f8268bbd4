using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// A spin symbol or reward drawn from shapes: sword (attack), sack (raid), shield, hammer (event
/// currency), crossed hammers (bundle), arrows (spins), coin (cash), jester star (joker). It turns with
/// its transform.
/// </summary>
public partial class SpinIcon : DrawnIcon
{
    public SpinWheelRewardType Kind = SpinWheelRewardType.Coin;

    public void Show(WheelItemType symbol) => Kind = (SpinWheelRewardType)(int)symbol;

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        var p = new Pen(g, s, this);
        switch (Kind)
        {
            case SpinWheelRewardType.Attack: Sword(p); break;
            case SpinWheelRewardType.Raid: Sack(p); break;
            case SpinWheelRewardType.Shield: ShieldShape(p); break;
            case SpinWheelRewardType.Coin: Hammer(p, Vector2.Zero, 0f, 1f); break;
            case SpinWheelRewardType.Bundle: Bundle(p); break;
            case SpinWheelRewardType.Spins: Arrows(p); break;
            case SpinWheelRewardType.Cash: CoinShape(p); break;
            case SpinWheelRewardType.Joker: Jester(p); break;
        }
    }
}
