using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>A tap on the dice rolls it.</summary>
public class DiceTap : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => GetComponent<DiceAnimationController>()?.OnClickDice();
}
