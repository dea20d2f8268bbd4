namespace Dicemoor.Engine.UI;

/// <summary>A column of children top to bottom, with spacing between them.</summary>
public sealed class VerticalLayoutGroup : HorizontalLayoutGroup
{
    protected override bool IsVertical => true;
}
