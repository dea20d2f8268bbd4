namespace Dicemoor.Engine.UI;

/// <summary>Receives PointerUp from the pointer (UI objects and world colliders).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
