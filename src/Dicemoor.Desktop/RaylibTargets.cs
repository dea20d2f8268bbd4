using System.Numerics;
using Raylib_cs;
using EngineTarget = Dicemoor.Engine.Graphics.RenderTarget;

namespace Dicemoor.Desktop;

/// <summary>
/// GPU render textures behind the game's render targets: made on first use and freed once the game has
/// dropped the target (or when the window closes).
/// </summary>
public sealed class RaylibTargets : IDisposable
{
    private sealed class Entry
    {
        public RenderTexture2D Gpu;
        public WeakReference<EngineTarget> Owner = null!;
    }

    private const int SweepEveryFrames = 600;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private int frames;
    private bool open;

    public void Begin(EngineTarget target)
    {
        if (open) throw new InvalidOperationException("Render targets do not nest.");
        open = true;
        Raylib.BeginTextureMode(Get(target));
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    public void End()
    {
        if (!open) throw new InvalidOperationException("No render target is open.");
        open = false;
        Raylib.EndTextureMode();
    }

    public void Draw(EngineTarget target, Vector2 position, Color tint)
    {
        var gpu = Get(target).Texture;
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        Raylib.DrawTextureRec(gpu, new Rectangle(0, 0, target.Width, -target.Height), position, tint);
    }

    private RenderTexture2D Get(EngineTarget target)
    {
        if (entries.TryGetValue(target.Id, out var e)) return e.Gpu;
        e = new Entry { Gpu = Raylib.LoadRenderTexture(target.Width, target.Height), Owner = new WeakReference<EngineTarget>(target) };
        entries[target.Id] = e;
        return e.Gpu;
    }

    /// <summary>Once a frame: now and then frees the textures of targets the game no longer holds.</summary>
    public void EndFrame()
    {
        if (++frames % SweepEveryFrames != 0) return;
        dead.Clear();
        foreach (var (id, e) in entries) if (!e.Owner.TryGetTarget(out _)) dead.Add(id);
        foreach (var id in dead)
        {
            Raylib.UnloadRenderTexture(entries[id].Gpu);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadRenderTexture(e.Gpu);
        entries.Clear();
    }
}
