using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;

/// <summary>
/// Draws a peg as a coloured pawn with its highlight ring and stack counter. The pawn stands where the
/// peg's body child is: the walk's tweens move the peg, the body's skeleton adds hop, squash and tilt.
/// Keeps the tap collider on top order.
/// </summary>
public class PegRenderer : Renderer, IClockFree
{
    public const int BaseOrder = 20;
    private Peg? peg;
    private Collider2D? tap;

    protected override void Awake()
    {
        peg = GetComponent<Peg>();
        tap = GetComponent<Collider2D>();
    }


    protected override void LateUpdate()
    {
        if (peg == null) return;
        SortingOrder = BaseOrder + peg.SortIndex + (peg.MovePegRoutine != null ? 40 : 0) + (peg.CounterVisible ? 1 : 0);
        if (tap != null)
        {
            tap.Order = SortingOrder;
            tap.Enabled = peg.ColliderEnabled;
        }
    }

    /// <summary>Height of a waiting movable peg's hop, in peg radii.</summary>
    public const float HopHeight = 0.9f;

    /// <summary>A down arrow, white on a dark edge, over a peg that may move.</summary>
    private static void MoveArrow(IGraphics g, Vector2 tip, float r)
    {
        float e = Math.Max(1.5f, r * 0.12f);
        var edge = new Color(20, 24, 40, 220);
        g.FillTriangle(tip + new Vector2(0, e * 1.6f), tip - new Vector2(r * 0.55f + e * 1.6f, r * 0.75f + e), tip - new Vector2(-(r * 0.55f + e * 1.6f), r * 0.75f + e), edge);
        g.FillTriangle(tip, tip - new Vector2(r * 0.55f, r * 0.75f), tip - new Vector2(-r * 0.55f, r * 0.75f), Color.White);
    }

    public override void Draw(IGraphics g, Camera camera)
    {
        if (peg == null) return;
        float now = Time.TimeSinceStart, ppu = camera.PixelsPerUnit;
        var body = peg.skeletonAnimation?.Transform ?? peg.Transform;
        float scale = Math.Max(peg.Transform.LocalScale.X, 0.18f) / 0.4f;
        float r = 0.11f * ppu * scale;
        float squash = body == peg.Transform ? 1f : Math.Clamp(body.LocalScale.X, 0.5f, 1.6f);
        float tilt = body == peg.Transform ? 0f : body.LocalRotationZ * MathF.PI / 180f;
        var c = camera.WorldToScreen(peg.Transform.Position);
        var top = camera.WorldToScreen(body.Position);
        var color = BoardLook.SeatColor(peg.MaterialIndex);
        // A peg that may move rings, hops in place and carries a bobbing arrow, so a newcomer sees which ones to
        // tap on any square: the ring and the arrow are white on a dark edge, which reads on every lane colour.
        float hop = 0f;
        bool waiting = peg.HighlightVisible && peg.MovePegRoutine == null;
        if (peg.HighlightVisible)
        {
            float t = now - peg.RingClipStart;
            float pulse = 0.5f + 0.5f * MathF.Sin(t * 6f);
            float ring = r * (1.4f + 0.2f * pulse), width = Math.Max(3f, r * 0.2f);
            g.FillCircle(c, r * (1.5f + 0.15f * pulse), Color.White.WithAlpha(0.15f + 0.15f * pulse));
            g.StrokeCircle(c, ring, width + Math.Max(2f, r * 0.12f), new Color(20, 24, 40, 200));
            g.StrokeCircle(c, ring, width, Color.White.WithAlpha(0.75f + 0.25f * pulse));
            if (waiting) hop = r * HopHeight * MathF.Abs(MathF.Sin(t * 5f));
        }
        top -= new Vector2(0, hop);
        float lift = MathF.Max(0f, c.Y - top.Y);
        g.FillCircle(c + new Vector2(0, r * 0.55f), r * 0.9f * (1f - Math.Min(lift / (4f * r), 0.4f)), new Color(0, 0, 0, 60));
        var centre = top;
        var up = new Vector2(MathF.Sin(tilt), -MathF.Cos(tilt));
        float rr = r * squash;
        g.FillCircle(centre - up * (rr * 0.25f), rr * 0.85f, color.Darker(0.25f));
        g.FillCircle(centre, rr * 0.78f, color);
        g.FillCircle(centre + up * (rr * 0.75f), rr * 0.48f, color.Lighter(0.1f));
        g.FillCircle(centre + up * (rr * 0.9f) - new Vector2(rr * 0.15f, 0), rr * 0.16f, Color.White.WithAlpha(0.7f));
        var bodyAt = centre;
        if (peg.CounterVisible && peg.CounterText.Length > 0)
        {
            var at = bodyAt + new Vector2(r * 0.7f, -r * 1.2f);
            g.FillCircle(at, r * 0.5f, BoardLook.CounterColor(peg.MaterialTexture?.Name));
            float size = r * 0.7f;
            var m = g.MeasureText(peg.CounterText, size, true);
            g.DrawText(peg.CounterText, at - m / 2, size, Color.White, true);
        }
        if (waiting && !peg.HomeArrowVisible) MoveArrow(g, bodyAt - new Vector2(0, r * 1.9f), r);
        if (peg.HomeArrowVisible) g.FillTriangle(bodyAt - new Vector2(0, r * 2.2f), bodyAt - new Vector2(r * 0.4f, r * 2.8f), bodyAt - new Vector2(-r * 0.4f, r * 2.8f), Color.White);
    }
}
