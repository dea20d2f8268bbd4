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
    private readonly GpuCopies<EngineTarget, RenderTexture2D> copies = new(Raylib.UnloadRenderTexture);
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

    private RenderTexture2D Get(EngineTarget target) =>
        copies.TryGet(target.Id, out var e) ? e.Gpu : copies.Add(target.Id, target, Raylib.LoadRenderTexture(target.Width, target.Height)).Gpu;

    /// <summary>Once a frame: now and then frees the textures of targets the game no longer holds.</summary>
    public void EndFrame() => copies.EndFrame();

    public void Dispose() => copies.Dispose();
}
