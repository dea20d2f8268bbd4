namespace Dicemoor.Engine.Graphics;

/// <summary>
/// A picture made by the game's own code (RGBA pixels). Hosts upload it on first draw and again
/// after <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c;
    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    /// <summary>Call after changing pixels so hosts upload them again.</summary>
    public void MarkChanged() => Version++;
}
