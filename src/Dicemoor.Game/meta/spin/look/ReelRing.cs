using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>One reel's ring of bright segments, one per symbol, centred on the symbols; turns with its transform.</summary>
public class ReelRing : Graphic
{
    public int Segments = 8;
    /// <summary>Inner and outer radius as fractions of half the rect.</summary>
    public float Inner = 0.6f, Outer = 1f;
    public Color[] Palette = [Color.Hex("#ff6b6b"), Color.Hex("#ffd93d"), Color.Hex("#6bcB77"), Color.Hex("#4d96ff"), Color.Hex("#c77dff"), Color.Hex("#ff9f45")];
    public Color Divider = Color.White;

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        if (Segments <= 0) return;
        var half = s.Size / 2f;
        var centreLocal = s.LocalMin + half;
        var c = s.ToScreen(centreLocal);
        float radius = MathF.Min(half.X * s.ScaleX, half.Y * s.ScaleY);
        // Screen angle of local +x; local angles turn the other way on screen (y flips).
        var ax = s.ToScreen(centreLocal + Vector2.UnitX) - c;
        float baseAngle = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        float step = 360 / Segments;
        float r0 = radius * Inner, r1 = radius * Outer;
        for (int i = 0; i < Segments; i++)
        {
            // Symbol i stands at local angle 90 - step * i.
            float mid = 90f - step * i;
            float last = i == Segments - 1 ? 360f - step * (Segments - 1) : step;
            float from = mid - step / 2f, to = mid - step / 2f + (i == Segments - 1 ? last : step);
            var col = EffectiveColor(Palette[i % Palette.Length].Multiply(Color), s);
            g.FillRing(c, r0, r1, baseAngle - to, baseAngle - from, col);
            float rad = (baseAngle - from) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            g.Line(c + dir * r0, c + dir * r1, MathF.Max(2f, radius * 0.02f), EffectiveColor(Divider, s));
        }
    }
}
