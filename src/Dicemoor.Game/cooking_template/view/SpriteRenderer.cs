using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace V.Tessarin;

/// <summary>World-space picture of the template: draws its <see cref="Sprite"/> at the object's position; size in world units.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    /// <summary>A picture drawn instead of the sprite when set (images from a framework image container).</summary>
    public Texture? texture;
    /// <summary>Multiplied into the sprite's colour (backgrounds are highlighted through it).</summary>
    public Color color = Color.White;
    /// <summary>Width and height in world units before the object's scale.</summary>
    public float size = 1f;

    public bool enabled { get => Visible; set => Visible = value; }

    /// <summary>The drawn width in world units.</summary>
    public float Width => size * MathF.Abs(Transform.LossyScale.X);

    public override void Draw(IGraphics g, Camera camera)
    {
        if (sprite == null && texture == null) return;
        var scale = Transform.LossyScale;
        var centre = camera.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        float w = size * MathF.Abs(scale.X) * camera.PixelsPerUnit, h = size * MathF.Abs(scale.Y) * camera.PixelsPerUnit;
        if (w < 0.5f || h < 0.5f) return;
        var rect = new RectF(centre.X - w / 2, centre.Y - h / 2, w, h);
        if (texture != null)
        {
            g.DrawTexture(texture, new RectF(0, 0, texture.Width, texture.Height), rect, 0, color.Multiply(Tint));
            return;
        }
        var fill = sprite!.color.Multiply(color).Multiply(Tint);
        switch (sprite.shape)
        {
            case SpriteShape.RoundedSquare:
                g.FillRoundedRect(rect, MathF.Min(w, h) * 0.18f, fill);
                if (sprite.ring.A > 0) g.StrokeRoundedRect(rect, MathF.Min(w, h) * 0.18f, MathF.Max(2f, w * 0.06f), sprite.ring);
                break;
            case SpriteShape.Bubble:
                float tail = MathF.Min(w, h) * 0.16f;
                g.FillTriangle(new Vector2(rect.X + 1, centre.Y - tail), new Vector2(rect.X + 1, centre.Y + tail), new Vector2(rect.X - tail * 1.2f, centre.Y + tail * 0.4f), fill);
                g.FillRoundedRect(rect, MathF.Min(w, h) * 0.16f, fill);
                return;
            case SpriteShape.Circle:
                g.FillCircle(centre, MathF.Min(w, h) / 2, fill);
                if (sprite.ring.A > 0) g.StrokeCircle(centre, MathF.Min(w, h) / 2, MathF.Max(2f, w * 0.08f), sprite.ring);
                break;
            default:
                FoodPainter.Draw(g, sprite.shape, centre, MathF.Min(w, h), fill, sprite.ring, sprite.accent.Multiply(Tint));
                return;
        }
        if (sprite.glyph.Length == 0) return;
        float textSize = MathF.Min(w, h) * 0.5f;
        var measure = g.MeasureText(sprite.glyph, textSize, true);
        g.DrawText(sprite.glyph, new Vector2(centre.X - measure.X / 2, centre.Y - measure.Y / 2), textSize, Color.White, true);
    }
}
