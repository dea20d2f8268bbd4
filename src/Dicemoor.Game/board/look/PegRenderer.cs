using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;

/// <summary>Draws a peg as a coloured pawn with its highlight ring, stack counter and body clip; keeps its tap collider on top order.</summary>
public class PegRenderer : Renderer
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

    public override void Draw(IGraphics g, Camera camera)
    {
        if (peg == null) return;
        float now = Time.TimeSinceStart, ppu = camera.PixelsPerUnit;
        var pos = Glide(peg, now);
        float scale = Math.Max(peg.Transform.LocalScale.X, 0.18f) / 0.4f;
        float r = 0.11f * ppu * scale;
        float hop = BodyHop(peg, now) * r;
        var c = camera.WorldToScreen(pos);
        var color = BoardLook.SeatColor(peg.MaterialIndex);
        if (peg.HighlightVisible)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin((now - peg.RingClipStart) * 6f);
            g.StrokeCircle(c, r * (1.45f + 0.2f * pulse), 3f, Color.White.WithAlpha(0.6f + 0.4f * pulse));
            g.StrokeCircle(c, r * (1.25f + 0.2f * pulse), 2f, color.Lighter(0.3f));
        }
        g.FillCircle(c + new Vector2(0, r * 0.55f), r * 0.9f, new Color(0, 0, 0, 60));
        var body = c - new Vector2(0, hop);
        g.FillCircle(body + new Vector2(0, r * 0.25f), r * 0.85f, color.Darker(0.25f));
        g.FillCircle(body, r * 0.78f, color);
        g.FillCircle(body - new Vector2(0, r * 0.75f), r * 0.48f, color.Lighter(0.1f));
        g.FillCircle(body - new Vector2(r * 0.15f, r * 0.9f), r * 0.16f, Color.White.WithAlpha(0.7f));
        if (peg.CounterVisible && peg.CounterText.Length > 0)
        {
            var at = body + new Vector2(r * 0.7f, -r * 1.2f);
            g.FillCircle(at, r * 0.5f, BoardLook.CounterColor(peg.MaterialTexture?.Name));
            float size = r * 0.7f;
            var m = g.MeasureText(peg.CounterText, size, true);
            g.DrawText(peg.CounterText, at - m / 2, size, Color.White, true);
        }
        if (peg.HomeArrowVisible) g.FillTriangle(body - new Vector2(0, r * 2.2f), body - new Vector2(r * 0.4f, r * 2.8f), body - new Vector2(-r * 0.4f, r * 2.8f), Color.White);
    }

    private static Vector3 Glide(Peg peg, float now)
    {
        if (peg.GlideSeconds <= 0 || now >= peg.GlideStart + peg.GlideSeconds) return peg.Transform.Position;
        float k = Math.Clamp((now - peg.GlideStart) / peg.GlideSeconds, 0, 1);
        k = k * k * (3 - 2 * k);
        return Vector3.Lerp(peg.GlideFrom, peg.GlideTo, k);
    }

    /// <summary>Height of the body clip in radii: a hop for moves, a bounce for home and win, a nudge for attacks.</summary>
    private static float BodyHop(Peg peg, float now)
    {
        float t = (now - peg.BodyClipStart) * Math.Max(peg.BodySpeed, 0.0001f);
        return peg.BodyClip switch
        {
            "Move" or "Out" or "SafeMove" => t < 0.35f ? MathF.Sin(t / 0.35f * MathF.PI) * 0.8f : 0,
            "Attack" => t < 0.4f ? MathF.Sin(t / 0.4f * MathF.PI) * 1.3f : 0,
            "Home" => t < 0.6f ? MathF.Abs(MathF.Sin(t / 0.6f * 2 * MathF.PI)) * 1f : 0,
            "Win" => peg.BodySpeed > 0 ? MathF.Abs(MathF.Sin(t * 4f)) * 0.6f : 0,
            "Idle" when peg.BodySpeed > 0 => MathF.Abs(MathF.Sin(t * 3f)) * 0.12f,
            _ => 0,
        };
    }
}
