using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Something a canvas draws (images, labels). Raycast targets catch the pointer where they cover.</summary>
public abstract class Graphic : Component, IFadeable
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer hits this graphic (even when fully transparent).</summary>
    public bool RaycastTarget { get => raycastTarget; set { if (value != raycastTarget) { raycastTarget = value; UiMoved(); } } }
    private bool raycastTarget = true;

    /// <summary>The colour's alpha, 0..1.</summary>
    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Set by controls for their pressed and disabled looks; multiplies Color when drawing.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Colour with the state tint and inherited alpha applied.</summary>
    protected Color EffectiveColor(Color baseColor, in UiDrawState s)
    {
        var c = StateTint == Color.White ? baseColor : baseColor.Multiply(StateTint);
        return s.Alpha >= 1f ? c : c.Fade(s.Alpha);
    }

    protected internal abstract void Draw(IGraphics g, in UiDrawState state);
}
