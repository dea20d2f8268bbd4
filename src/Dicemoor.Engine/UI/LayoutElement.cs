namespace Dicemoor.Engine.UI;

/// <summary>Overrides a child's size in layout groups (negative = use its SizeDelta), or takes it out of layout.</summary>
public sealed class LayoutElement : Component
{
    private bool ignoreLayout;
    private float preferredWidth = -1f, preferredHeight = -1f;

    public bool IgnoreLayout { get => ignoreLayout; set { if (value != ignoreLayout) { ignoreLayout = value; LayoutEdited(); } } }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    private void Set(ref float field, float value)
    {
        bool same = field.Equals(value);
        field = value;
        if (!same) LayoutEdited();
    }
}
