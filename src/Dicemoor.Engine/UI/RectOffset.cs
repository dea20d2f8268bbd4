namespace Dicemoor.Engine.UI;

/// <summary>Padding inside a layout group, canvas units; fixed once made, so the group sees every change.</summary>
public sealed class RectOffset
{
    public RectOffset() { }
    public RectOffset(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }

    public float Left { get; init; }
    public float Right { get; init; }
    public float Top { get; init; }
    public float Bottom { get; init; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
