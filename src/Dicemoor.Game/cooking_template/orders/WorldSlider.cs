/*
 * Draws a rounded bar at the transform's position, scaled from world units to pixels, with a fill
 * that shrinks and changes colour as value falls towards 0.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace V.Tessarin;

/// <summary>A small patience bar drawn in world space; width and height in world units.</summary>
public sealed class WorldSlider : Renderer
{
    public float maxValue = 1f;
    public float value = 1f;
    public float width = 1.2f, height = 0.14f;

    public override void Draw(IGraphics g, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        var centre = camera.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        var rect = new RectF(centre.X - width * ppu / 2, centre.Y - height * ppu / 2, width * ppu, height * ppu);
        g.FillRoundedRect(rect, rect.Height / 2, Color.Black.WithAlpha(0.35f));
        // With maxValue 20 and value 8 the share is 0.4, which draws yellow; exactly 0.5 is yellow
        // too, and exactly 0.25 is red.
        float share = maxValue > 0 ? Math.Clamp(value / maxValue, 0f, 1f) : 0f;
        if (share <= 0) return;
        var fill = share > 0.5f ? Color.Green : share > 0.25f ? Color.Yellow : Color.Red;
        g.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width * share, rect.Height), rect.Height / 2, fill);
    }
}
