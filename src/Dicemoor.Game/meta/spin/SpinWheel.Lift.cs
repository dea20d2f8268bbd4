using Dicemoor.Engine;

public partial class SpinWheel
{
    /// <summary>Moves the current symbol out into the reel's parent, so it draws above every reel.</summary>
    public void LiftCurrent(int siblingIndex = -1)
    {
        var item = currentHighlightedItem;
        var parent = Transform.Parent;
        if (item == null || item.IsDestroyed || parent == null || item.Transform.Parent == parent) return;
        item.Transform.SetParent(parent, true);
        if (siblingIndex >= 0) item.Transform.SetSiblingIndex(Math.Min(siblingIndex, parent.ChildCount - 1));
        else item.Transform.SetAsLastSibling();
    }

    /// <summary>Puts the current symbol back under its reel.</summary>
    public void PutBackCurrent()
    {
        var item = currentHighlightedItem;
        if (item == null || item.IsDestroyed || wheelObj == null || item.Transform.Parent == wheelObj) return;
        item.Transform.SetParent(wheelObj, true);
    }
}
