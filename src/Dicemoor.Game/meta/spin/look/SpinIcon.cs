using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// A spin symbol or reward drawn from shapes: sword (attack), sack (raid), shield, hammer (event
/// currency), crossed hammers (bundle), arrows (spins), coin (cash), jester star (joker). It turns with
/// its transform.
/// </summary>
public partial class SpinIcon : Graphic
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

    /// <summary>Draws in unit space: (-1,-1) bottom-left to (1,1) top-right of the rect, y up.</summary>
    private readonly ref struct Pen
    {
        private readonly IGraphics g;
        private readonly UiDrawState s;
        private readonly SpinIcon icon;
        private readonly Vector2 centre, half;

        public Pen(IGraphics g, in UiDrawState s, SpinIcon icon)
        {
            this.g = g;
            this.s = s;
            this.icon = icon;
            half = s.Size / 2f;
            centre = s.LocalMin + half;
        }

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

        /// <summary>A bar from a to b of the given half width.</summary>
        public void Bar(Vector2 a, Vector2 b, float w, Color col)
        {
            var dir = b - a;
            float len = dir.Length();
            if (len <= 0f) return;
            var n = new Vector2(-dir.Y, dir.X) / len * w;
            Quad(a + n, b + n, b - n, a - n, col);
        }

        public void Text(string text, float size, Color col)
        {
            float px = R(size);
            var m = g.MeasureText(text, px, true);
            g.DrawText(text, At(Vector2.Zero) - m / 2f, px, C(col), true);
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
