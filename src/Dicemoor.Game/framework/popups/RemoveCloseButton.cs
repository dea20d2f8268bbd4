using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>Unregisters a popup close button.</summary>
public class RemoveCloseButton : GameEvent
{
    public Button btn;

    public RemoveCloseButton(Button btn) => this.btn = btn;
}
