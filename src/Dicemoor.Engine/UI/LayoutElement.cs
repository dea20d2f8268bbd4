namespace Dicemoor.Engine.UI;

/// <summary>Overrides a child's size in layout groups (negative = use its SizeDelta), or takes it out of layout.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
}
