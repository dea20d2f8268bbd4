using Raylib_cs;
using EngineTexture = Dicemoor.Engine.Graphics.Texture;

namespace Dicemoor.Desktop;

/// <summary>
/// GPU copies of the game's code-made textures: uploaded on first draw, re-uploaded when the texture's
/// Version changes, and freed once the game has dropped the texture.
/// </summary>
public sealed unsafe class RaylibTextures : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public WeakReference<EngineTexture> Owner = null!;
    }

    private const int SweepEveryFrames = 600;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private int frames;

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture.Id, out var e))
        {
            if (e.Version != texture.Version) Upload(texture, e);
            return e.Gpu;
        }
        e = new Entry { Owner = new WeakReference<EngineTexture>(texture) };
        fixed (Dicemoor.Engine.Graphics.Color* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            e.Gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(e.Gpu, TextureFilter.Bilinear);
        e.Version = texture.Version;
        entries[texture.Id] = e;
        return e.Gpu;
    }

    /// <summary>Once a frame: now and then frees the copies of textures the game no longer holds.</summary>
    public void EndFrame()
    {
        if (++frames % SweepEveryFrames != 0) return;
        dead.Clear();
        foreach (var (id, e) in entries) if (!e.Owner.TryGetTarget(out _)) dead.Add(id);
        foreach (var id in dead)
        {
            Raylib.UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }
    }

    private static void Upload(EngineTexture texture, Entry e)
    {
        fixed (Dicemoor.Engine.Graphics.Color* p = texture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
        e.Version = texture.Version;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
