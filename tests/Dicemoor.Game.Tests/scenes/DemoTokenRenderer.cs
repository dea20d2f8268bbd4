/*
 * Draws the token as stacked circles at its transform's position: shadow first, then white rim,
 * coloured face and highlight. Lift is set from outside, by DemoMover during a hop, and is used
 * without clamping.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>A round token with a soft shadow; Lift 0..1 raises it off the board while it hops.</summary>
public sealed class DemoTokenRenderer : Renderer
{
    public Color Fill { get; set; } = Color.Hex("#e63946");
    public float Radius { get; set; } = 0.32f;
    public float Lift { get; set; }

    public override void Draw(IGraphics g, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        var ground = camera.WorldToScreen(Transform.Position);
        float r = Radius * ppu * Transform.LossyScale.X, up = Lift * 0.45f * ppu;
        // The shadow stays on the ground and shrinks to 75% at Lift 1, while the disc rises 0.45
        // units.
        g.FillCircle(ground + new Vector2(0, r * 0.25f), r * (1f - 0.25f * Lift), Color.Black.WithAlpha(0.25f * Tint.Alpha));
        var c = ground - new Vector2(0, up);
        g.FillCircle(c, r, Color.White.Multiply(Tint));
        g.FillCircle(c, r * 0.8f, Fill.Multiply(Tint));
        g.FillRing(c, r * 0.45f, r * 0.6f, 200f, 320f, Color.White.WithAlpha(0.45f * Tint.Alpha));
    }
}
