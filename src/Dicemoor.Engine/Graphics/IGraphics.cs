using System.Numerics;

namespace Dicemoor.Engine.Graphics;

/// <summary>
/// Immediate drawing in screen pixels (origin top-left, y down). The Raylib host implements it;
/// tests use <see cref="RecordingGraphics"/>. Angles are degrees, clockwise on screen, 0 at +x.
/// </summary>
public interface IGraphics
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void Clear(Color color);
    void FillRect(RectF rect, Color color);
    void FillRectGradientV(RectF rect, Color top, Color bottom);
    void StrokeRect(RectF rect, float thickness, Color color);
    /// <summary>Radius in pixels, clamped to half the shorter side.</summary>
    void FillRoundedRect(RectF rect, float radius, Color color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    /// <summary>A ring sector from startAngle to endAngle.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    /// <summary>Draws src (texture pixels) into dst rotated about dst's centre.</summary>
    void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint);
    /// <summary>One line of text; position is the top-left of the line box.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, bool bold = false);
    Vector2 MeasureText(string text, float size, bool bold = false);
    /// <summary>Clips later drawing to a rectangle until PopClip; clips nest by intersection.</summary>
    void PushClip(RectF rect);
    void PopClip();

    /// <summary>
    /// Later drawing goes into the target, in its own pixels, starting from transparent, until EndRenderTarget.
    /// Not inside a clip, and targets do not nest.
    /// </summary>
    void BeginRenderTarget(RenderTarget target);
    void EndRenderTarget();
    /// <summary>Shows what was drawn into the target, pixel for pixel, its top-left at position.</summary>
    void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint);
}
