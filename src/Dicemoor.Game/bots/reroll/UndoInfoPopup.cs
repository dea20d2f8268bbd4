using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>The popup that explains the re-roll; its close button closes every cloned popup.</summary>
public class UndoInfoPopup : Component
{
    public Button? CloseBtn;

    protected override void Start() => CloseBtn?.OnClick.AddListener(ReRollShell.DestroyAllClonedPopups);
}
