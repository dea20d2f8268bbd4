using System.Numerics;

namespace Dicemoor.Engine.Graphics;

/// <summary>
/// Retained drawing: records a frame's calls instead of drawing them, compares them with the previous frame's,
/// and gives the screen area whose pixels can differ (<see cref="Dirty"/>); <see cref="Replay"/> draws only the
/// commands that meet an area. Paints into render targets and text measuring go straight to the backend.
/// </summary>
public sealed class FrameRecorder : IGraphics
{
    private readonly IGraphics backend;
    private DrawCommand[] commands = new DrawCommand[256], previous = new DrawCommand[256];
    private Vector2[] points = new Vector2[64], previousPoints = new Vector2[64];
    private int count, previousCount, pointCount, stale;
    // The last command that paints every pixel opaquely (a full-screen panel's backdrop): what came before it is
    // hidden, so it is neither compared nor drawn again.
    private int cover, previousCover;
    /// <summary>How far, in pixels, a call's positions and sizes may move before it is drawn again.</summary>
    public const float Drift = 0.25f;
    private readonly List<RectF> clips = new();
    private int targetDepth;
    private bool full = true;

    public FrameRecorder(IGraphics backend) => this.backend = backend;

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    /// <summary>Where this frame differs from the last one; every pixel after a size change or <see cref="Invalidate"/>.</summary>
    public DirtyRegion Dirty { get; } = new();
    public int Count => count;

    /// <summary>The next frame redraws everything (the picture it draws onto was lost or is new).</summary>
    public void Invalidate() => full = true;

    /// <summary>Starts recording a frame; the last one is kept to compare with.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        if (screenWidth != ScreenWidth || screenHeight != ScreenHeight) full = true;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        // The reused array still holds the frame before last: each Add overwrites its slot, End drops the rest.
        stale = previousCount;
        (commands, previous) = (previous, commands);
        (points, previousPoints) = (previousPoints, points);
        previousCount = count;
        previousCover = cover;
        count = 0;
        cover = 0;
        pointCount = 0;
        clips.Clear();
        targetDepth = 0;
    }

    /// <summary>Ends the frame: fills <see cref="Dirty"/> with the bounds of every command that changed, old and new.</summary>
    public void End()
    {
        if (stale > count) Array.Clear(commands, count, stale - count);
        stale = 0;
        Dirty.Reset(ScreenWidth, ScreenHeight);
        cover = LastCover();
        if (full)
        {
            for (int i = cover; i < count; i++) Measure(ref commands[i]);
            Dirty.AddAll();
            full = false;
            return;
        }
        // Both frames from their covers on: a change under a cover shows nowhere.
        int po = previousCover, no = cover;
        int n = Math.Min(previousCount - po, count - no), start = 0, tail = 0;
        while (start < n && Keep(po + start, no + start)) start++;
        while (tail < n - start && Keep(previousCount - 1 - tail, count - 1 - tail)) tail++;
        int oldEnd = previousCount - tail, newEnd = count - tail;
        if (oldEnd - po == newEnd - no)
        {
            // Same length in the middle: most likely the same calls with a few values changed.
            for (int k = start; k < newEnd - no; k++)
                if (!Keep(po + k, no + k)) Changed(po + k, no + k);
            return;
        }
        for (int i = po + start; i < oldEnd; i++) Dirty.Add(previous[i].Bounds);
        for (int i = no + start; i < newEnd; i++) { Measure(ref commands[i]); Dirty.Add(commands[i].Bounds); }
    }

    /// <summary>Index of the last command that paints the whole screen opaquely, or 0.</summary>
    private int LastCover()
    {
        for (int i = count - 1; i > 0; i--)
        {
            ref readonly var c = ref commands[i];
            bool opaque = c.Kind switch
            {
                DrawKind.Clear => true,
                DrawKind.FillRect => c.Color0.A == 255,
                DrawKind.FillRectGradientV => c.Color0.A == 255 && c.Color1.A == 255,
                _ => false,
            };
            if (opaque && c.Bounds.X <= 0 && c.Bounds.Y <= 0 && c.Bounds.Right >= ScreenWidth && c.Bounds.Bottom >= ScreenHeight) return i;
        }
        return 0;
    }

    private bool Keep(int old, int now)
    {
        if (commands[now].Same(previous[old], points.AsSpan(0, pointCount), previousPoints))
        {
            commands[now].Bounds = previous[old].Bounds;
            commands[now].Measured = true;
            return true;
        }
        // A slow idle motion moves a shape by a fraction of a pixel a frame: the picture on screen stays until the
        // shape has drifted further, and the kept call is what a later replay over it draws.
        if (!commands[now].Near(previous[old], Drift)) return false;
        commands[now] = previous[old];
        return true;
    }

    private void Changed(int old, int now)
    {
        Dirty.Add(previous[old].Bounds);
        Measure(ref commands[now]);
        Dirty.Add(commands[now].Bounds);
    }

    /// <summary>Draws, in order, the commands that meet an area, under their clips cut to the area.</summary>
    public void Replay(IGraphics g, RectF area)
    {
        g.PushClip(area);
        bool clipped = false;
        DrawCommand.ClipRect clip = default;
        var span = points.AsSpan(0, pointCount);
        for (int i = cover; i < count; i++)
        {
            ref readonly var c = ref commands[i];
            if (!DirtyRegion.Meets(c.Bounds, area)) continue;
            if (c.Clip != clip)
            {
                if (clipped) g.PopClip();
                clipped = c.Clip.On;
                if (clipped) g.PushClip(c.Clip.Area);
                clip = c.Clip;
            }
            // An opaque clear inside an area is a rectangle: a real clear would draw the queued batch first.
            if (c.Kind == DrawKind.Clear && c.Color0.A == 255) g.FillRect(area, c.Color0);
            else c.Replay(g, span);
        }
        if (clipped) g.PopClip();
        g.PopClip();
    }

    private void Measure(ref DrawCommand c)
    {
        if (c.Measured) return;
        c.Measured = true;
        var text = (string)c.Ref!;
        var size = backend.MeasureText(text, c.F0, c.Bold);
        // Glyphs may reach a little past their advance and line box.
        float pad = c.F0 * 0.25f + 2;
        c.Bounds = Cut(new RectF(c.Point.X - pad, c.Point.Y - pad, size.X + 2 * pad, Math.Max(size.Y, c.F0) + 2 * pad), c.Clip);
    }

    private ref DrawCommand Add(DrawKind kind, RectF bounds)
    {
        if (count == commands.Length) Array.Resize(ref commands, count * 2);
        ref var c = ref commands[count++];
        c = default;
        c.Kind = kind;
        c.Clip = clips.Count > 0 ? new DrawCommand.ClipRect(true, clips[^1]) : default;
        c.Bounds = Cut(bounds, c.Clip);
        c.Measured = kind != DrawKind.DrawText;
        return ref c;
    }

    // Pixels a shape touches, grown a little for how edges are rounded to pixels.
    private static RectF Cut(RectF bounds, DrawCommand.ClipRect clip)
    {
        const float Pad = 2;
        var grown = new RectF(bounds.X - Pad, bounds.Y - Pad, bounds.Width + 2 * Pad, bounds.Height + 2 * Pad);
        return clip.On ? RectF.Intersect(grown, clip.Area) : grown;
    }

    private static RectF Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    private static RectF Box(Vector2 a, Vector2 b, float pad)
    {
        float x = Math.Min(a.X, b.X) - pad, y = Math.Min(a.Y, b.Y) - pad;
        return new RectF(x, y, Math.Max(a.X, b.X) + pad - x, Math.Max(a.Y, b.Y) + pad - y);
    }

    private bool Direct => targetDepth > 0;

    public void Clear(Color color)
    {
        if (Direct) { backend.Clear(color); return; }
        Add(DrawKind.Clear, new RectF(0, 0, ScreenWidth, ScreenHeight)).Color0 = color;
    }

    public void FillRect(RectF rect, Color color)
    {
        if (Direct) { backend.FillRect(rect, color); return; }
        ref var c = ref Add(DrawKind.FillRect, rect);
        c.Rect = rect; c.Color0 = color;
    }

    public void FillRectGradientV(RectF rect, Color top, Color bottom)
    {
        if (Direct) { backend.FillRectGradientV(rect, top, bottom); return; }
        ref var c = ref Add(DrawKind.FillRectGradientV, rect);
        c.Rect = rect; c.Color0 = top; c.Color1 = bottom;
    }

    public void StrokeRect(RectF rect, float thickness, Color color)
    {
        if (Direct) { backend.StrokeRect(rect, thickness, color); return; }
        ref var c = ref Add(DrawKind.StrokeRect, Grow(rect, thickness));
        c.Rect = rect; c.F0 = thickness; c.Color0 = color;
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        if (Direct) { backend.FillRoundedRect(rect, radius, color); return; }
        ref var c = ref Add(DrawKind.FillRoundedRect, rect);
        c.Rect = rect; c.F0 = radius; c.Color0 = color;
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        if (Direct) { backend.StrokeRoundedRect(rect, radius, thickness, color); return; }
        ref var c = ref Add(DrawKind.StrokeRoundedRect, Grow(rect, thickness));
        c.Rect = rect; c.F0 = radius; c.F1 = thickness; c.Color0 = color;
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (Direct) { backend.FillCircle(center, radius, color); return; }
        ref var c = ref Add(DrawKind.FillCircle, Around(center, radius));
        c.Point = center; c.F0 = radius; c.Color0 = color;
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (Direct) { backend.StrokeCircle(center, radius, thickness, color); return; }
        ref var c = ref Add(DrawKind.StrokeCircle, Around(center, radius + Math.Abs(thickness)));
        c.Point = center; c.F0 = radius; c.F1 = thickness; c.Color0 = color;
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (Direct) { backend.FillRing(center, innerRadius, outerRadius, startAngle, endAngle, color); return; }
        ref var c = ref Add(DrawKind.FillRing, Around(center, Math.Max(Math.Abs(outerRadius), Math.Abs(innerRadius))));
        c.Point = center; c.F0 = innerRadius; c.F1 = outerRadius; c.F2 = startAngle; c.F3 = endAngle; c.Color0 = color;
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (Direct) { backend.Line(a, b, thickness, color); return; }
        ref var c = ref Add(DrawKind.Line, Box(a, b, Math.Abs(thickness)));
        c.Rect = new RectF(a.X, a.Y, b.X, b.Y); c.F0 = thickness; c.Color0 = color;
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c3, Color color)
    {
        if (Direct) { backend.FillTriangle(a, b, c3, color); return; }
        var box = Box(a, b, 0);
        ref var c = ref Add(DrawKind.FillTriangle, Union(box, Box(c3, c3, 0)));
        c.Rect = new RectF(a.X, a.Y, b.X, b.Y); c.Point = c3; c.Color0 = color;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color)
    {
        if (Direct) { backend.FillPolygon(pts, color); return; }
        if (pts.Length == 0) return;
        if (pointCount + pts.Length > points.Length) Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + pts.Length));
        var box = Box(pts[0], pts[0], 0);
        foreach (var p in pts) box = Union(box, Box(p, p, 0));
        ref var c = ref Add(DrawKind.FillPolygon, box);
        pts.CopyTo(points.AsSpan(pointCount));
        c.PointStart = pointCount; c.PointCount = pts.Length; c.Color0 = color;
        pointCount += pts.Length;
    }

    public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint)
    {
        if (Direct) { backend.DrawTexture(texture, src, dst, rotation, tint); return; }
        // Turned about its centre, the picture stays inside the circle through its corners.
        var bounds = rotation == 0 ? dst : Around(dst.Center, dst.Size.Length() / 2);
        ref var c = ref Add(DrawKind.DrawTexture, bounds);
        c.Ref = texture; c.Version = texture.Version; c.Source = src; c.Rect = dst; c.F0 = rotation; c.Color0 = tint;
    }

    public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        if (Direct) { backend.DrawText(text, position, size, color, bold); return; }
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        ref var c = ref Add(DrawKind.DrawText, default);
        c.Ref = text; c.Point = position; c.F0 = size; c.Color0 = color; c.Bold = bold;
    }

    public Vector2 MeasureText(string text, float size, bool bold = false) => backend.MeasureText(text, size, bold);

    public void PushClip(RectF rect)
    {
        if (Direct) { backend.PushClip(rect); return; }
        clips.Add(clips.Count > 0 ? RectF.Intersect(clips[^1], rect) : rect);
    }

    public void PopClip()
    {
        if (Direct) { backend.PopClip(); return; }
        if (clips.Count > 0) clips.RemoveAt(clips.Count - 1);
    }

    public void BeginRenderTarget(RenderTarget target)
    {
        target.MarkChanged();
        targetDepth++;
        backend.BeginRenderTarget(target);
    }

    public void EndRenderTarget()
    {
        if (targetDepth > 0) targetDepth--;
        backend.EndRenderTarget();
    }

    public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint)
    {
        if (Direct) { backend.DrawRenderTarget(target, position, tint); return; }
        ref var c = ref Add(DrawKind.DrawRenderTarget, new RectF(position.X, position.Y, target.Width, target.Height));
        c.Ref = target; c.Version = target.Version; c.Point = position; c.Color0 = tint;
    }

    private static RectF Grow(RectF r, float by)
    {
        by = Math.Abs(by);
        return new RectF(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
    }

    private static RectF Union(RectF a, RectF b)
    {
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }
}
