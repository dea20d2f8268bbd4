using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>Developer number button: a press announces its number as the wanted dice outcome.</summary>
public class DiceCheatClick : Component, IPointerDownHandler
{
    public int m_DiceNumber;

    public void OnPointerDown(PointerEventData eventData)
    {
        var e = new RiggedDiceNumber(m_DiceNumber);
        MyConsole.Log = "DiceCheatClick " + m_DiceNumber;
        EventManager.Raise(e);
    }
}
