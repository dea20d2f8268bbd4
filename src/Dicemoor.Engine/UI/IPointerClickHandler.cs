namespace Dicemoor.Engine.UI;

/// <summary>Receives PointerClick from the pointer (UI objects and world colliders).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
