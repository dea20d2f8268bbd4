using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// A picture drawn from shapes in its rect, turning and fading with its transform: the base of the
/// wheel's symbols, the currencies, the tab icons and the city art, so they all share one pen.
/// </summary>
public abstract class DrawnIcon : Graphic
{
    /// <summary>Draws in unit space: (-1,-1) bottom-left to (1,1) top-right of the rect, y up.</summary>
    public readonly ref struct Pen
    {
        private readonly IGraphics g;
        private readonly UiDrawState s;
        private readonly DrawnIcon icon;
        private readonly Vector2 centre, half;

        public Pen(IGraphics g, in UiDrawState s, DrawnIcon icon)
        {
            this.g = g;
            this.s = s;
            this.icon = icon;
            half = s.Size / 2f;
            centre = s.LocalMin + half;
        }

        /// <summary>Width over height of the rect: unit x runs to ±Aspect when drawing square shapes in a wide rect.</summary>
        public float Aspect => half.Y > 0 ? half.X / half.Y : 1f;

        public Vector2 At(Vector2 u) => s.ToScreen(centre + u * half);
        public float R(float r) => r * MathF.Min(half.X * s.ScaleX, half.Y * s.ScaleY);
        private Color C(Color c) => icon.EffectiveColor(c.Multiply(icon.Color), s);

        public void Circle(Vector2 u, float r, Color c) => g.FillCircle(At(u), R(r), C(c));
        public void Ring(Vector2 u, float r0, float r1, float a0, float a1, Color c) => g.FillRing(At(u), R(r0), R(r1), a0, a1, C(c));
        public void Tri(Vector2 a, Vector2 b, Vector2 c, Color col) => g.FillTriangle(At(a), At(b), At(c), C(col));

        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color col)
        {
            Span<Vector2> pts = stackalloc Vector2[4];
            pts[0] = At(a); pts[1] = At(b); pts[2] = At(c); pts[3] = At(d);
            g.FillPolygon(pts, C(col));
        }

        /// <summary>An upright box from its bottom-left to its top-right corner.</summary>
        public void Box(float x0, float y0, float x1, float y1, Color col) =>
            Quad(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), col);

        /// <summary>A bar from a to b of the given half width.</summary>
        public void Bar(Vector2 a, Vector2 b, float w, Color col)
        {
            var dir = b - a;
            float len = dir.Length();
            if (len <= 0f) return;
            var n = new Vector2(-dir.Y, dir.X) / len * w;
            Quad(a + n, b + n, b - n, a - n, col);
        }

        public void Text(string text, float size, Color col) => TextAt(text, Vector2.Zero, size, col);

        public void TextAt(string text, Vector2 u, float size, Color col)
        {
            float px = R(size);
            var m = g.MeasureText(text, px, true);
            g.DrawText(text, At(u) - m / 2f, px, C(col), true);
        }

        /// <summary>Screen angle of a unit-space direction (screen degrees, clockwise).</summary>
        public float Angle(float localDegrees)
        {
            float rad = localDegrees * MathF.PI / 180f;
            var v = At(new Vector2(MathF.Cos(rad), MathF.Sin(rad))) - At(Vector2.Zero);
            return MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        }
    }
}
