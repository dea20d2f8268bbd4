/*
 * Stands in for a drawing backend by turning drawing calls into numbers a test can read after a
 * frame. Shape, texture, text and target-showing calls raise Calls; clip changes and the opening
 * of a render target do not, the latter having its own count in TargetRenders. BeginRenderTarget
 * and EndRenderTarget must alternate, and InTarget holds which of them may come next. Reset starts
 * a new measurement.
 */
using System.Numerics;

namespace Dicemoor.Engine.Graphics;

/// <summary>Draws nothing; counts calls (those into a render target too) and keeps the texts drawn, for tests.</summary>
public sealed class RecordingGraphics : IGraphics
{
    private readonly Stack<RectF> clips = new();

    public RecordingGraphics(int width = 540, int height = 960)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public int Calls { get; private set; }
    public List<string> Texts { get; } = new();
    public bool RecordTexts { get; set; } = true;

    /// <summary>
    /// Clears only what was measured: pushed clips, an open render target, RecordTexts and the
    /// screen size carry over, so a reset between Begin and End still needs its End.
    /// </summary>
    public void Reset() { Calls = 0; TargetRenders = 0; Texts.Clear(); }

    public void Clear(Color color) => Calls++;
    public void FillRect(RectF rect, Color color) => Calls++;
    public void FillRectGradientV(RectF rect, Color top, Color bottom) => Calls++;
    public void StrokeRect(RectF rect, float thickness, Color color) => Calls++;
    public void FillRoundedRect(RectF rect, float radius, Color color) => Calls++;
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Calls++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint) => Calls++;

    public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        Calls++;
        // The call has counted by now, so Calls stays the same whether or not texts are kept.
        if (RecordTexts) Texts.Add(text);
    }

    /// <summary>A fixed-width estimate so layout code behaves the same in every test.</summary>
    public Vector2 MeasureText(string text, float size, bool bold = false) => new(text.Length * size * 0.55f, size);

    public void PushClip(RectF rect) => clips.Push(rect);
    /// <summary>
    /// A pop with no clip pushed does nothing, whereas an unmatched EndRenderTarget throws.
    /// </summary>
    public void PopClip() { if (clips.Count > 0) clips.Pop(); }

    /// <summary>Times a render target was drawn into.</summary>
    public int TargetRenders { get; private set; }
    public bool InTarget { get; private set; }

    public void BeginRenderTarget(RenderTarget target)
    {
        // Checked before anything changes, so a refused call leaves InTarget and TargetRenders as
        // they were.
        if (InTarget) throw new InvalidOperationException("Render targets do not nest.");
        InTarget = true;
        TargetRenders++;
    }

    public void EndRenderTarget()
    {
        if (!InTarget) throw new InvalidOperationException("No render target is open.");
        InTarget = false;
    }

    public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint) => Calls++;
}
