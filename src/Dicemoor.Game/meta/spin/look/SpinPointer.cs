using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The wheel's pointer: a red arrowhead pointing down with a white rim and a gold cap.</summary>
public class SpinPointer : Graphic
{
    public Color Rim = Color.White, Cap = Color.Hex("#ffcf3f");

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        var min = s.LocalMin;
        var size = s.Size;
        var m = s.LocalToScreen;
        Vector2 P(float x, float y) => Vector2.Transform(min + new Vector2(x * size.X, y * size.Y), m);
        g.FillTriangle(P(0f, 1f), P(1f, 1f), P(0.5f, 0f), EffectiveColor(Rim, s));
        g.FillTriangle(P(0.12f, 0.93f), P(0.88f, 0.93f), P(0.5f, 0.12f), EffectiveColor(Color, s));
        g.FillCircle(P(0.5f, 0.8f), size.X * 0.16f * s.ScaleX, EffectiveColor(Cap, s));
    }
}
