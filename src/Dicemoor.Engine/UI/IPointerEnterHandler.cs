namespace Dicemoor.Engine.UI;

/// <summary>Receives PointerEnter from the pointer (UI objects and world colliders).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
