using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>Registers a button as a popup close button.</summary>
public class AddCloseButton : GameEvent
{
    public Button btn;

    public AddCloseButton(Button btn) => this.btn = btn;
}
