namespace Dicemoor.Engine.UI;

/// <summary>Receives Drag from the pointer (UI objects and world colliders).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
