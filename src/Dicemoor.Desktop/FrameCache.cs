using Dicemoor.Engine.Graphics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dicemoor.Desktop;

/// <summary>
/// Keeps the window's picture between frames so each frame draws again only the area that changed (under a
/// scissor). Where the window keeps its back buffer across a swap (a copying swap, as Mesa's software driver
/// does; checked on the first frames) the picture is the back buffer itself; elsewhere it is a render texture
/// copied to the window in one opaque draw.
/// </summary>
public sealed class FrameCache : IDisposable
{
    private enum Store { Probing, Window, Texture }

    /// <summary>Frames drawn in full at the start, each ending with a marked pixel the next one must find.</summary>
    private const int ProbeFrames = 3;

    private readonly RaylibGraphics graphics;
    private RenderTexture2D picture;
    private Store store = Store.Probing;
    private int probe, width, height;

    public FrameCache(RaylibGraphics graphics)
    {
        this.graphics = graphics;
        Recorder = new FrameRecorder(graphics);
    }

    /// <summary>What the game draws into during a frame.</summary>
    public FrameRecorder Recorder { get; }

    /// <summary>True once the window's own back buffer holds the picture.</summary>
    public bool InWindow => store == Store.Window;

    /// <summary>Starts a frame at the window's size; after a size change everything is drawn again.</summary>
    public void Begin()
    {
        int w = graphics.ScreenWidth, h = graphics.ScreenHeight;
        if (w != width || h != height)
        {
            width = w;
            height = h;
            if (store == Store.Texture) NewPicture();
            Recorder.Invalidate();
        }
        if (store == Store.Probing && probe > 0) CheckProbe();
        Recorder.Begin(w, h);
    }

    /// <summary>Ends the frame: draws the changed area into the picture and shows it.</summary>
    public void Present()
    {
        Recorder.End();
        switch (store)
        {
            case Store.Probing:
                Recorder.Replay(graphics, new RectF(0, 0, width, height));
                graphics.ResetClip();
                Raylib.DrawPixel(0, height - 1, Mark(probe++));
                break;
            case Store.Window:
                ReplayDirty();
                break;
            case Store.Texture:
                if (!Recorder.Dirty.IsEmpty)
                {
                    Raylib.BeginTextureMode(picture);
                    ReplayDirty();
                    Raylib.EndTextureMode();
                }
                CopyToWindow();
                break;
        }
    }

    private void ReplayDirty()
    {
        var dirty = Recorder.Dirty;
        for (int i = 0; i < dirty.Count; i++) Recorder.Replay(graphics, dirty[i]);
        graphics.ResetClip();
    }

    // The back buffer must still hold the pixel the last frame marked; any miss and the texture is used.
    private void CheckProbe()
    {
        var mark = Mark(probe - 1);
        bool kept = ReadMarkedPixel(out var found) && found.R == mark.R && found.G == mark.G && found.B == mark.B;
        if (!kept) store = Store.Texture;
        else if (probe >= ProbeFrames) store = Store.Window;
        else return;
        if (store == Store.Texture) NewPicture();
        Recorder.Invalidate(); // the marked pixel, or a new picture
    }

    // OpenGL reads from the bottom-left corner: one pixel, so the probe costs no large buffer.
    private static unsafe bool ReadMarkedPixel(out RlColor found)
    {
        found = default;
        byte* p = Rlgl.ReadScreenPixels(1, 1);
        if (p == null) return false;
        found = new RlColor(p[0], p[1], p[2], p[3]);
        Raylib.MemFree(p);
        return true;
    }

    // A colour per probe frame, different from the one before.
    private static RlColor Mark(int frame) => new(40 + 70 * frame, 200 - 50 * frame, 90 + 30 * frame, 255);

    private void NewPicture()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        // Window-sized: a depth buffer beside it would be as large again, and 2D drawing never reads one.
        picture = RaylibTargets.LoadColorOnly(width, height);
    }

    // Opaque copy: the picture's alpha is what blending left there, not coverage.
    private void CopyToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var t = picture.Texture;
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), System.Numerics.Vector2.Zero, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = default;
    }
}
