using Raylib_cs;
using EngineTexture = Dicemoor.Engine.Graphics.Texture;

namespace Dicemoor.Desktop;

/// <summary>
/// GPU copies of the game's code-made textures: uploaded on first draw, re-uploaded when the texture's
/// Version changes, and freed once the game has dropped the texture.
/// </summary>
public sealed unsafe class RaylibTextures : IDisposable
{
    private readonly GpuCopies<EngineTexture, Texture2D> copies = new(Raylib.UnloadTexture);

    public Texture2D Get(EngineTexture texture)
    {
        if (copies.TryGet(texture.Id, out var e))
        {
            if (e.Version != texture.Version) Upload(texture, e);
            return e.Gpu;
        }
        Texture2D gpu;
        fixed (Dicemoor.Engine.Graphics.Color* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        e = copies.Add(texture.Id, texture, gpu);
        e.Version = texture.Version;
        return e.Gpu;
    }

    /// <summary>Once a frame: now and then frees the copies of textures the game no longer holds.</summary>
    public void EndFrame() => copies.EndFrame();

    private static void Upload(EngineTexture texture, GpuCopies<EngineTexture, Texture2D>.Entry e)
    {
        fixed (Dicemoor.Engine.Graphics.Color* p = texture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
        e.Version = texture.Version;
    }

    public void Dispose() => copies.Dispose();
}
