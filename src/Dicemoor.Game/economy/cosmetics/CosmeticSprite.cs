using Dicemoor.Engine.Graphics;

/// <summary>
/// The picture of one cosmetic: its name (the name the inventory keys and the match screen look up)
/// and a texture painted by code on first use from its look.
/// </summary>
public sealed class CosmeticSprite
{
    public const int PixelSize = 128;

    private Texture? texture;

    public CosmeticSprite(string name, string kind, CosmeticLook look)
    {
        Name = name;
        Kind = kind;
        Look = look;
    }

    public string Name { get; }
    /// <summary>"Avatar", "Frame", "Dice" or "Emoji": picks the painter.</summary>
    public string Kind { get; }
    public CosmeticLook Look { get; }

    public Texture Texture => texture ??= CosmeticPainter.Paint(Kind, Look, PixelSize);

    public override string ToString() => Name;
}
