namespace Dicemoor.Engine.UI;

/// <summary>Receives Scroll from the pointer (UI objects and world colliders).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
