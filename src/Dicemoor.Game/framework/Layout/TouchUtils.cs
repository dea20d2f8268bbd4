using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

public static class TouchUtils
{
    /// <summary>Whether the pointer is over a UI element; false when the host runs no UI.</summary>
    public static bool IsPointerOverUIObject() =>
        EngineHost.Current.GetSystem<UiSystem>() != null && EventSystem.IsPointerOverUi();
}
