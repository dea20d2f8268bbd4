namespace Dicemoor.Engine.UI;

/// <summary>Receives EndDrag from the pointer (UI objects and world colliders).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
