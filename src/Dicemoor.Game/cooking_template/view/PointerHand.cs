/*
 * Draws a pointing glove from rounded rectangles and two lines, with no texture. Its proportions
 * are fractions of the screen rectangle, so it scales with the element, and the glove, outline and
 * cuff colours pass through EffectiveColor with the same draw state.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Tessarin;

/// <summary>The tutorial's hand: a glove with the index finger pointing up at what to tap.</summary>
public sealed class PointerHand : Graphic
{
    public Color Outline = Color.Hex("#2d1e2f");

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        var r = s.ScreenRect;
        float w = r.Width, h = r.Height;
        var glove = EffectiveColor(Color, s);
        var edge = EffectiveColor(Outline, s);
        float o = MathF.Max(2f, w * 0.05f);
        // Finger, palm, cuff; each drawn with its outline first.
        var finger = new RectF(r.X + w * 0.38f, r.Y, w * 0.24f, h * 0.55f);
        var palm = new RectF(r.X + w * 0.16f, r.Y + h * 0.4f, w * 0.68f, h * 0.42f);
        var cuff = new RectF(r.X + w * 0.22f, r.Y + h * 0.8f, w * 0.56f, h * 0.2f);
        // The enlarged outlines go down before any fill; drawn part by part, the palm's outline
        // would cut across the finger where they overlap.
        foreach (var part in stackalloc RectF[] { finger, palm, cuff })
            g.FillRoundedRect(new RectF(part.X - o, part.Y - o, part.Width + 2 * o, part.Height + 2 * o), part.Width * 0.4f, edge);
        g.FillRoundedRect(finger, finger.Width / 2, glove);
        g.FillRoundedRect(palm, palm.Width * 0.3f, glove);
        g.FillRoundedRect(cuff, cuff.Height * 0.3f, EffectiveColor(Color.Hex("#e63946"), s));
        for (int i = 1; i <= 2; i++)
        {
            // Finger creases on the palm: at width 100 and r.X 0 they fall at x 45.25 and 66.5.
            float x = palm.X + palm.Width * i / 3.2f + w * 0.08f;
            g.Line(new Vector2(x, palm.Y + h * 0.06f), new Vector2(x, palm.Y + h * 0.18f), o * 0.8f, edge);
        }
    }
}
