using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// How the 1080x1920 canvas fits a window: one uniform scale (window pixels per canvas unit), centred,
/// with bars on the long side. Canvas units have the origin at the bottom-left and y up.
/// </summary>
public readonly struct CanvasScaling
{
    public CanvasScaling(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scale = MathF.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);
        if (Scale <= 0) Scale = 1e-4f;
        Offset = new Vector2((screenWidth - Canvas.ReferenceWidth * Scale) / 2f, (screenHeight - Canvas.ReferenceHeight * Scale) / 2f);
    }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Window pixel of the canvas's top-left corner (the letterbox bar sizes).</summary>
    public Vector2 Offset { get; }

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - Offset.X) / Scale, Canvas.ReferenceHeight - (screen.Y - Offset.Y) / Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (Canvas.ReferenceHeight - canvas.Y) * Scale);

    /// <summary>Canvas units to window pixels (with the y flip), for composing with local matrices.</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Offset.X, Offset.Y + Canvas.ReferenceHeight * Scale);
}
