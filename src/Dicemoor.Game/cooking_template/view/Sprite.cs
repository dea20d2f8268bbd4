using Dicemoor.Engine.Graphics;

namespace V.Tessarin;

/// <summary>A picture drawn by code: a filled shape in a colour with an optional glyph on top.</summary>
public sealed class Sprite
{
    public string name;
    public Color color;
    public Color ring;
    /// <summary>A third colour for drawn shapes that need one (a customer's shirt).</summary>
    public Color accent;
    public string glyph;
    public SpriteShape shape;

    public Sprite(string name, Color color, string glyph = "", SpriteShape shape = SpriteShape.Circle, Color? ring = null)
    {
        this.name = name;
        this.color = color;
        this.glyph = glyph;
        this.shape = shape;
        this.ring = ring ?? Color.Clear;
    }

    /// <summary>Stable across runs (unlike string.GetHashCode), so ingredient ids stay the same.</summary>
    public int StableHash() => StableText.Hash(name);

    public override string ToString() => name;
}
