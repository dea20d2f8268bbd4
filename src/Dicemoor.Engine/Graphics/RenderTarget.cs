namespace Dicemoor.Engine.Graphics;

/// <summary>
/// An off-screen picture of a fixed pixel size: drawn into once (between <see cref="IGraphics.BeginRenderTarget"/>
/// and <see cref="IGraphics.EndRenderTarget"/>) and shown on later frames with one call. The backend keeps its
/// GPU copy while the game holds the target.
/// </summary>
public sealed class RenderTarget
{
    private static int nextId;

    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Changes each time the target is drawn into, so a retained frame knows its picture changed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
