namespace Dicemoor.Engine.Graphics;

/// <summary>
/// A component drawn in world space. Lower sorting orders draw first; equal orders draw in creation order.
/// Draw must not change game state.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }
    /// <summary>Multiplies the renderer's colours; its alpha fades the whole drawing.</summary>
    public Color Tint { get; set; } = Color.White;
    public bool Visible { get; set; } = true;

    public abstract void Draw(IGraphics g, Camera camera);
}
