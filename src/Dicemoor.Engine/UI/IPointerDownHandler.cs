namespace Dicemoor.Engine.UI;

/// <summary>Receives PointerDown from the pointer (UI objects and world colliders).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
