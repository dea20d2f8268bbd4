using Dicemoor.Engine.Graphics;

/// <summary>
/// How a cosmetic is drawn, from the catalogue file: colours as "#rrggbb" and a style word per kind
/// (avatar accessory, frame pattern, dice centre pip, emoji "eyes:mouth:extra").
/// </summary>
public sealed class CosmeticLook
{
    public string Base = "#ffffff";
    public string Accent = "#c9953f";
    public string Detail = "#30303c";
    public string Skin = "#f2c79b";
    public string Style = "";

    public Color BaseColor => Parse(Base, Color.White);
    public Color AccentColor => Parse(Accent, Color.Hex("#c9953f"));
    public Color DetailColor => Parse(Detail, Color.Hex("#30303c"));
    public Color SkinColor => Parse(Skin, Color.Hex("#f2c79b"));

    private static Color Parse(string text, Color fallback) => Color.TryParseHex(text, out var c) ? c : fallback;
}
