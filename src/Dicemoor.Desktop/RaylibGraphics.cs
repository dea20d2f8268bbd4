/*
 * Carries out the engine's drawing calls through Raylib. Draw calls start with Sync, which brings
 * the GPU scissor into line with the top of the clip stack, so pushing and popping clips costs
 * nothing until something is drawn. Round shapes go first to the sprite atlas, whose methods
 * return false when they have no picture, and are then tessellated. Textures and render targets
 * come from caches that are tidied in EndFrame. Construct it once the window is open, since the
 * atlas is uploaded at that point.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Raylib_cs;
using Color = Dicemoor.Engine.Graphics.Color;
using EngineTexture = Dicemoor.Engine.Graphics.Texture;
using RlColor = Raylib_cs.Color;

namespace Dicemoor.Desktop;

/// <summary>The engine's drawing calls done with Raylib shapes, in window pixels. Use only between BeginFrame and EndFrame.</summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>
    /// Each entry is already intersected with the one below it, so the last alone is the clip in
    /// force.
    /// </summary>
    private readonly List<RectF> clips = new();
    private readonly RaylibTextures textures = new();
    private readonly RaylibTargets targets = new();
    private readonly RoundSprites round = new();
    /// <summary>
    /// Reused by FillPolygon to avoid an allocation per call; it only grows, and entries past the
    /// current point count are stale.
    /// </summary>
    private Vector2[] fan = new Vector2[16];
    /// <summary>
    /// With scissor, mirrors what Sync last told Raylib; scissor means something only while this is
    /// true. Changing Raylib's scissor elsewhere would leave the two out of step.
    /// </summary>
    private bool scissored;
    private (int X, int Y, int W, int H) scissor;

    public RaylibGraphics(RaylibFonts fonts) => Fonts = fonts;

    public RaylibFonts Fonts { get; }
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    public void BeginFrame() => clips.Clear();

    public void EndFrame()
    {
        ResetClip();
        textures.EndFrame();
        targets.EndFrame();
    }

    public void Clear(Color color)
    {
        Sync();
        // A clear is done at once, not queued: what is queued before it must be drawn first.
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(C(color));
    }

    public void FillRect(RectF rect, Color color)
    {
        Sync();
        Raylib.DrawRectangleRec(R(rect), C(color));
    }

    public void FillRectGradientV(RectF rect, Color top, Color bottom)
    {
        Sync();
        // The colours run round the corners counter-clockwise from the top left.
        Raylib.DrawRectangleGradientEx(R(rect), C(top), C(bottom), C(bottom), C(top));
    }

    public void StrokeRect(RectF rect, float thickness, Color color)
    {
        Sync();
        Raylib.DrawRectangleLinesEx(R(rect), thickness, C(color));
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        Sync();
        float r = ClampRadius(rect, radius);
        if (r < 0.5f) { FillRect(rect, color); return; }
        // False for a radius above RoundSprites.MaxRadius, which then falls through to
        // tessellation.
        if (round.RoundedRect(R(rect), r, C(color))) return;
        Raylib.DrawRectangleRounded(R(rect), Roundness(rect, r), Segments(r), C(color));
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        Sync();
        if (thickness <= 0) return;
        // Raylib strokes outside the rectangle; inset by the thickness so the line stays inside it, like StrokeRect.
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - 2 * thickness, rect.Height - 2 * thickness);
        // No hole is left: a 10 by 10 rectangle with thickness 5 has an inner width of 0, so it is
        // filled.
        if (inner.Width <= 0 || inner.Height <= 0) { FillRoundedRect(rect, radius, color); return; }
        // This is the inner corner radius; adding the thickness gives the outer one. A 100 by 40
        // rectangle with radius 12 and thickness 2 has r = 10 and an outer radius of 12.
        float r = ClampRadius(inner, radius - thickness);
        if (r < 0.5f) { StrokeRect(rect, thickness, color); return; }
        if (round.RoundedOutline(R(rect), r + thickness, thickness, C(color))) return;
        Raylib.DrawRectangleRoundedLinesEx(R(inner), Roundness(inner, r), Segments(r + thickness), thickness, C(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Sync();
        if (radius <= 0 || round.Disc(center, radius, C(color))) return;
        Raylib.DrawCircleSector(center, radius, 0, 360, Segments(radius) * 4, C(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        Sync();
        if (radius <= 0 || thickness <= 0) return;
        // The line is centred on the radius, half inside and half outside: radius 10 with
        // thickness 4 covers 8 to 12. A thickness of twice the radius or more gives inner 0, a
        // full disc.
        float inner = Math.Max(0, radius - thickness / 2), outer = radius + thickness / 2;
        if (round.Ring(center, inner, outer, C(color))) return;
        Raylib.DrawRing(center, inner, outer, 0, 360, Segments(outer) * 4, C(color));
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        Sync();
        if (outerRadius <= 0 || outerRadius <= innerRadius || startAngle == endAngle) return;
        // Angles are in degrees; only a full turn can use a ring picture, so arcs are tessellated.
        if (Math.Abs(endAngle - startAngle) >= 360f && round.Ring(center, Math.Max(0, innerRadius), outerRadius, C(color))) return;
        // The full circle's count scaled to the arc, at least 4: outer radius 30 has 40 segments,
        // so 90 degrees gets 10.
        int segments = Math.Max(4, (int)(Segments(outerRadius) * 4 * Math.Abs(endAngle - startAngle) / 360f));
        Raylib.DrawRing(center, Math.Max(0, innerRadius), outerRadius, startAngle, endAngle, segments, C(color));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Sync();
        Raylib.DrawLineEx(a, b, thickness, C(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Sync();
        // Raylib culls triangles that are not counter-clockwise on screen.
        if (Cross(a, b, c) > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, C(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Sync();
        int n = points.Length;
        if (n < 3) return;
        if (fan.Length < n) fan = new Vector2[Math.Max(n, fan.Length * 2)];
        float area = 0;
        // Shoelace sum, twice the signed area. With y pointing down, positive means clockwise on
        // screen, so the points are reversed below to suit Raylib's culling. The square (0,0),
        // (10,0), (10,10), (0,10) gives 200 and is reversed.
        for (int i = 0; i < n; i++) area += points[i].X * points[(i + 1) % n].Y - points[(i + 1) % n].X * points[i].Y;
        for (int i = 0; i < n; i++) fan[i] = area > 0 ? points[n - 1 - i] : points[i];
        // All triangles share the first point in fan, so the outline should be convex.
        Raylib.DrawTriangleFan(fan, n, C(color));
    }

    public void DrawTexture(EngineTexture texture, RectF src, RectF dst, float rotation, Color tint)
    {
        Sync();
        var gpu = textures.Get(texture);
        // Raylib puts the origin point at the rectangle's position and rotates about it, so both
        // are moved by half the size to turn about the centre. For dst (10, 20, 40, 30) the
        // position becomes (30, 35).
        var origin = new Vector2(dst.Width / 2, dst.Height / 2);
        var centred = new Rectangle(dst.X + origin.X, dst.Y + origin.Y, dst.Width, dst.Height);
        Raylib.DrawTexturePro(gpu, R(src), centred, origin, rotation, C(tint));
    }

    public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        Sync();
        Fonts.Draw(text, position, size, C(color), bold);
    }

    public Vector2 MeasureText(string text, float size, bool bold = false) => Fonts.Measure(text, size, bold);

    public void PushClip(RectF rect)
    {
        clips.Add(clips.Count > 0 ? RectF.Intersect(clips[^1], rect) : rect);
    }

    public void PopClip()
    {
        // A pop with nothing pushed is ignored, as happens after ResetClip has emptied the list.
        if (clips.Count > 0) clips.RemoveAt(clips.Count - 1);
    }

    /// <summary>Drops every clip and turns the scissor off, before drawing with Raylib directly.</summary>
    public void ResetClip()
    {
        clips.Clear();
        Sync();
    }

    /// <summary>Sets the scissor the drawing ahead needs, only when it differs from the one set: each change draws the queued batch.</summary>
    private void Sync()
    {
        if (clips.Count == 0)
        {
            if (!scissored) return;
            scissored = false;
            Raylib.EndScissorMode();
            return;
        }
        var r = clips[^1];
        // Rounds outward so partly covered pixels stay inside: X 10.4 and Right 20.2 give x = 10
        // and w = 11. An empty clip gets size 0, never negative.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y);
        var now = (x, y, w, h);
        if (scissored && now == scissor) return;
        scissored = true;
        scissor = now;
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void BeginRenderTarget(RenderTarget target)
    {
        Sync();
        // Throws if a target is already open; otherwise also clears it to transparent.
        targets.Begin(target);
    }
    public void EndRenderTarget()
    {
        Sync();
        targets.End();
    }
    public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint)
    {
        Sync();
        targets.Draw(target, position, C(tint));
    }

    private static float ClampRadius(RectF rect, float radius) => Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2);
    /// <summary>
    /// Raylib takes the corner radius as a share of half the shorter side: radius 10 on a 100 by 40
    /// rectangle is 0.5. Callers have r of at least 0.5 here, so the divisor is not zero.
    /// </summary>
    private static float Roundness(RectF rect, float radius) => Math.Clamp(radius / (Math.Min(rect.Width, rect.Height) / 2), 0f, 1f);
    /// <summary>Segments per quarter turn: enough that curves stay smooth at their size.</summary>
    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3f), 4, 24);
    /// <summary>
    /// Twice the triangle's signed area; positive when a, b, c run clockwise on screen.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    private static RlColor C(Color c) => new(c.R, c.G, c.B, c.A);
    private static Rectangle R(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Call while the window is still open, since this frees GPU objects. Fonts is left alone: it
    /// was passed in, and its creator disposes of it.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        targets.Dispose();
        round.Dispose();
    }
}
