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
        copies.TryGet(target.Id, out var e) ? e.Gpu : copies.Add(target.Id, target, LoadColorOnly(target.Width, target.Height)).Gpu;

    /// <summary>
    /// A render texture with no depth buffer: everything drawn is 2D with the depth test off, and Raylib's own
    /// LoadRenderTexture would add a depth buffer as large as the picture that nothing reads.
    /// </summary>
    public static unsafe RenderTexture2D LoadColorOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Once a frame: now and then frees the textures of targets the game no longer holds.</summary>
    public void EndFrame() => copies.EndFrame();

    public void Dispose() => copies.Dispose();
}
