using Dicemoor.Engine.Graphics;
using StbImageSharp;

namespace VelaX;

/// <summary>Decodes downloaded image bytes (PNG, JPEG, BMP, TGA, GIF's first frame) into the engine's textures.</summary>
public static class ContentImage
{
    /// <summary>The decoded texture, or null when the bytes are no image or the image is larger than <paramref name="maxSide"/> on a side.</summary>
    public static Texture? Decode(byte[]? bytes, int maxSide)
    {
        if (bytes == null || bytes.Length == 0) return null;
        try
        {
            // The header is read first, so a small file that claims a huge picture is refused before any pixel is made.
            using (var probe = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info == null || info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > maxSide || info.Value.Height > maxSide) return null;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height);
            var data = image.Data;
            for (int i = 0, p = 0; i < texture.Pixels.Length; i++, p += 4)
                texture.Pixels[i] = new Color(data[p], data[p + 1], data[p + 2], data[p + 3]);
            texture.MarkChanged();
            return texture;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The stand-in picture when no default image ships: a grey and white checker, made here.</summary>
    public static Texture Placeholder()
    {
        const int side = 16;
        var texture = new Texture(side, side);
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
                texture.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? Color.Grey : Color.White);
        texture.MarkChanged();
        return texture;
    }
}
