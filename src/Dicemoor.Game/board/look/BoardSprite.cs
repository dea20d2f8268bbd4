using Dicemoor.Engine.Graphics;

/// <summary>A picture drawn by code: its name (colour words matter to some rules) and its main colour.</summary>
[Serializable]
public sealed class BoardSprite
{
    public string Name = "";
    public string Hex = "#ffffff";

    public BoardSprite() { }

    public BoardSprite(string name, string hex)
    {
        Name = name;
        Hex = hex;
    }

    public Color Color => Color.Hex(Hex);
}
