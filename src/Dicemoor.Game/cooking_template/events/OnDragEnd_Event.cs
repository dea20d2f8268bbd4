using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin;

/// <summary>A pointer event of the interface, for an input layer that would raise it.</summary>
public sealed class OnDragEnd_Event : GameEvent
{
    public PointerEventData? PointerEventData;
    public string ScreenName;
    public string ObjectName;

    public OnDragEnd_Event(PointerEventData? pointerEventData, string screenName, string objectName)
    {
        PointerEventData = pointerEventData;
        ScreenName = screenName;
        ObjectName = objectName;
    }
}
