namespace Dicemoor.Engine.UI;

/// <summary>Receives PointerExit from the pointer (UI objects and world colliders).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
