using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Tessarin;

/// <summary>A drawn food, customer or station on a screen, painted like the match's pictures.</summary>
public sealed class FoodGraphic : Graphic
{
    public Sprite? sprite;

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        if (sprite == null) return;
        float side = MathF.Min(s.Size.X * s.ScaleX, s.Size.Y * s.ScaleY);
        FoodPainter.Draw(g, sprite.shape, s.ScreenCenter, side, EffectiveColor(sprite.color, s), sprite.ring, EffectiveColor(sprite.accent, s));
    }
}
