using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>A tap on one of the human's pegs asks the board to move it.</summary>
public class PegTap : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        var peg = GetComponent<Peg>();
        if (peg != null && peg.GetPlayerIndex() == 0 && peg.ColliderEnabled) EventManager.Raise(new PegClickedEvent(peg));
    }
}
