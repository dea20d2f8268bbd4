namespace Dicemoor.Engine.UI;

/// <summary>Receives BeginDrag from the pointer (UI objects and world colliders).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
