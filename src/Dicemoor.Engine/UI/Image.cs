/*
 * Draws a sprite or a plain shape, tinted, optionally greyed and cut by the fill amount, then an
 * outline on top. Draw settles the colour and fill, then hands over to DrawSprite when a texture
 * is set, else to DrawShape, which passes circles and rings to DrawRound. Sprites are cut linearly
 * by shrinking their source and target together, while shapes are cut by a clip rect. Radial cuts
 * go through FillRadialRect or the ring's sweep angle.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// A coloured shape or a sprite filling its rect. Fill amount cuts it by <see cref="FillMethod"/>;
/// <see cref="Grey"/> draws it desaturated (a locked look). A partial radial fill of a sprite draws as a
/// coloured pie, since sprites cannot be cut along an arc.
/// </summary>
public sealed partial class Image : Graphic
{
    private float fillAmount = 1f;

    public Texture? Texture { get; set; }
    /// <summary>Fit the sprite inside the rect keeping its aspect ratio.</summary>
    public bool PreserveAspect { get; set; }
    public ImageShape Shape { get; set; } = ImageShape.Rect;
    /// <summary>Corner radius of the rounded rect, canvas units.</summary>
    public float CornerRadius { get; set; } = 24f;
    /// <summary>Ring width, canvas units.</summary>
    public float RingThickness { get; set; } = 16f;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>0..1 share shown when a fill method is set.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>Draw desaturated.</summary>
    public bool Grey { get; set; }

    protected internal override void Draw(IGraphics g, in UiDrawState s)
    {
        var color = EffectiveColor(Color, s);
        // The tint is greyed as well as the texture, or a coloured tint would bring colour back to
        // a grey sprite.
        if (Grey) color = GreyTextures.Desaturate(color);
        var fill = FillMethod == FillMethod.None ? 1f : fillAmount;
        if (color.A > 0 && fill > 0)
        {
            if (Texture != null) DrawSprite(g, s, color, fill);
            else DrawShape(g, s, color, fill);
        }
        // Stands outside the fill test, so an empty or transparent image still shows its outline.
        if (OutlineWidth > 0) DrawOutline(g, s);
    }

    private void DrawSprite(IGraphics g, in UiDrawState s, Color tint, float fill)
    {
        var tex = Grey ? GreyTextures.Get(Texture!) : Texture!;
        var min = s.LocalMin;
        var size = s.Size;
        if (PreserveAspect && tex.Height > 0 && size.Y > 0)
        {
            float aspect = tex.Width / (float)tex.Height;
            // The side that runs out first sets the scale: a 200 x 100 sprite (aspect 2) in a 100
            // x 100 rect becomes 100 x 50, then moves in by 25 to sit centred.
            var fit = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            min += (size - fit) / 2f;
            size = fit;
        }
        if (FillMethod == FillMethod.Radial360 && fill < 1f) { FillRadialRect(g, s, min, size, tint, fill); return; }
        var src = new RectF(0, 0, tex.Width, tex.Height);
        if (FillMethod == FillMethod.Horizontal && fill < 1f)
        {
            // Source and target shrink by the same share, so the sprite is cut rather than
            // squeezed.
            src = src with { Width = tex.Width * fill };
            size.X *= fill;
        }
        else if (FillMethod == FillMethod.Vertical && fill < 1f)
        {
            // Textures are y down: keep the bottom rows.
            src = new RectF(0, tex.Height * (1f - fill), tex.Width, tex.Height * fill);
            // Local y points up, so leaving min alone keeps the shown part at the bottom edge.
            size.Y *= fill;
        }
        // Taken after the cut, so this is the middle of the shown part, not of the whole rect.
        var centre = s.ToScreen(min + size / 2f);
        float w = size.X * s.ScaleX, h = size.Y * s.ScaleY;
        g.DrawTexture(tex, src, new RectF(centre.X - w / 2f, centre.Y - h / 2f, w, h), s.AngleDegrees, tint);
    }

    private void DrawShape(IGraphics g, in UiDrawState s, Color color, float fill)
    {
        bool linear = fill < 1f && FillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        // Each case below must leave by break, not return, so that the matching PopClip runs.
        if (linear) g.PushClip(LinearFillRect(s, fill));
        bool radial = fill < 1f && FillMethod == FillMethod.Radial360;
        switch (Shape)
        {
            case ImageShape.Rect:
                if (radial) FillRadialRect(g, s, s.LocalMin, s.Size, color, fill);
                else s.FillQuad(g, s.LocalMin, s.Size, color);
                break;
            case ImageShape.RoundedRect:
                if (radial) FillRadialRect(g, s, s.LocalMin, s.Size, color, fill);
                else g.FillRoundedRect(s.ScreenRect, CornerRadius * s.ScaleX, color);
                break;
            case ImageShape.Circle:
            case ImageShape.Ring:
                // A linear fill passes 1 because the clip already cuts it; passing the share too
                // would cut twice.
                DrawRound(g, s, color, radial ? fill : 1f);
                break;
        }
        if (linear) g.PopClip();
    }

    private void DrawRound(IGraphics g, in UiDrawState s, Color color, float fill)
    {
        var c = s.ScreenCenter;
        // The shorter side is the diameter, so the shape stays round in an oblong rect.
        float r = MathF.Min(s.Size.X * s.ScaleX, s.Size.Y * s.ScaleY) / 2f;
        // A ring thicker than its radius closes into a full disc instead of getting a negative
        // hole.
        float inner = Shape == ImageShape.Ring ? MathF.Max(0, r - RingThickness * s.ScaleX) : 0f;
        if (fill >= 1f && inner <= 0f) { g.FillCircle(c, r, color); return; }
        // The rect's rotation is added so the cut turns with it. Unrotated, a fill of 0.25 runs
        // from -90 to 0 degrees.
        float start = -90f + s.AngleDegrees;
        g.FillRing(c, inner, r, start, start + 360f * fill, color);
    }

    private void DrawOutline(IGraphics g, in UiDrawState s)
    {
        var color = EffectiveColor(OutlineColor, s);
        if (Grey) color = GreyTextures.Desaturate(color);
        float t = OutlineWidth * s.ScaleX;
        switch (Shape)
        {
            case ImageShape.Circle:
            case ImageShape.Ring:
                // Same radius as DrawRound; a ring is outlined on its outer edge only.
                g.StrokeCircle(s.ScreenCenter, MathF.Min(s.Size.X * s.ScaleX, s.Size.Y * s.ScaleY) / 2f, t, color);
                break;
            case ImageShape.RoundedRect:
                g.StrokeRoundedRect(s.ScreenRect, CornerRadius * s.ScaleX, t, color);
                break;
            default:
                g.StrokeRect(s.ScreenRect, t, color);
                break;
        }
    }
}
