/*
 * Stands in for a real renderer in UI tests by turning draw calls into a list of Op records that a
 * test can inspect in call order. The drawing methods reduce their shape to a rectangle where they
 * can and pass it to Add, which attaches the clip currently on top of the stack. PushClip and
 * PopClip change only that stack, so they affect later ops and leave recorded ones as they were.
 * Nothing is rasterised.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Tests.UI;

/// <summary>Keeps every draw call with its rect (or bounds) and colour, and the clip in force.</summary>
internal sealed class CaptureGraphics : IGraphics
{
    /// <summary>
    /// Text holds the drawn string for text, "start:end" angles for a ring and the source size for
    /// a texture. Clip is null when no clip was pushed.
    /// </summary>
    public readonly record struct Op(string Kind, RectF Rect, Color Color, string Text = "", float Rotation = 0, RectF? Clip = null);

    private readonly Stack<RectF> clips = new();
    private readonly RecordingGraphics measure = new();

    public CaptureGraphics(int w, int h) { ScreenWidth = w; ScreenHeight = h; }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public List<Op> Ops { get; } = new();

    /// <summary>
    /// Reads the clip at the time of the call, so an op keeps its clip after the matching PopClip.
    /// </summary>
    private void Add(string kind, RectF r, Color c, string text = "", float rot = 0) =>
        Ops.Add(new Op(kind, r, c, text, rot, clips.Count > 0 ? clips.Peek() : null));

    /// <summary>
    /// Bounding square of a circle: centre (10, 10) with radius 3 gives x 7, y 7, width 6, height
    /// 6.
    /// </summary>
    private static RectF Around(Vector2 c, float r) => new(c.X - r, c.Y - r, 2 * r, 2 * r);

    public void Clear(Color color) { }
    public void FillRect(RectF rect, Color color) => Add("rect", rect, color);
    /// <summary>
    /// Only the top colour is kept, so a test can't check the bottom one here.
    /// </summary>
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => Add("gradient", rect, top);
    public void StrokeRect(RectF rect, float thickness, Color color) => Add("strokeRect", rect, color);
    public void FillRoundedRect(RectF rect, float radius, Color color) => Add("rounded", rect, color);
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Add("strokeRounded", rect, color);
    public void FillCircle(Vector2 center, float radius, Color color) => Add("circle", Around(center, radius), color);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Add("strokeCircle", Around(center, radius), color);
    /// <summary>
    /// Bounds cover the full outer circle whatever the sweep, so a partial arc is told apart only
    /// by its angles.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Add("ring", Around(center, outerRadius), color, $"{startAngle}:{endAngle}");
    /// <summary>
    /// Lines and triangles carry an empty rect: tests can check their presence, order, colour and
    /// clip, but not where they are.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("line", default, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", default, color);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Starting from the opposite extremes lets the first point set all four bounds. Points (1,
        // 2), (4, 0) and (3, 5) give x 1, y 0, width 3, height 5.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        Add("polygon", new RectF(minX, minY, maxX - minX, maxY - minY), color);
    }
    /// <summary>
    /// The rect is the destination before rotation; the angle is stored beside it.
    /// </summary>
    public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint) => Add("texture", dst, tint, $"{src.Width}x{src.Height}", rotation);
    /// <summary>
    /// Width is measured with the bold flag, which isn't itself recorded; height is simply the font
    /// size.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false) =>
        Add("text", new RectF(position.X, position.Y, MeasureText(text, size, bold).X, size), color, text);
    public Vector2 MeasureText(string text, float size, bool bold = false) => measure.MeasureText(text, size, bold);
    /// <summary>
    /// Each entry is already cut down by the ones below it, so the top alone is the clip in force.
    /// Pushing x 50 to 150 inside x 0 to 100 leaves 50 to 100.
    /// </summary>
    public void PushClip(RectF rect) => clips.Push(clips.Count > 0 ? RectF.Intersect(clips.Peek(), rect) : rect);
    /// <summary>
    /// Pops must match pushes, since popping an empty stack throws.
    /// </summary>
    public void PopClip() => clips.Pop();
    /// <summary>
    /// Target switches leave no trace, so draws made into a render target land in the same list as
    /// screen draws, in that target's coordinates.
    /// </summary>
    public void BeginRenderTarget(RenderTarget target) { }
    public void EndRenderTarget() { }
    public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint) =>
        Add("target", new RectF(position.X, position.Y, target.Width, target.Height), tint);
}
