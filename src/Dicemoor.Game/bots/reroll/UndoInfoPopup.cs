/*
 * Puts the re-roll explanation and an OK button on a popup card and closes the popups on a tap.
 * Build stores the button in CloseBtn and Start attaches the click handler to it, so CloseBtn must
 * be set before Start runs; while it is null, Start attaches nothing.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>The popup that explains the re-roll; its close button closes every cloned popup.</summary>
public class UndoInfoPopup : UIPanel
{
    public const string TypeName = "UndoInfoPopup";
    /// <summary>
    /// The doubling mirrors MultiPlier in UndoController.OnSelectUndoCategory; the five is fixed
    /// text, not read from currentMaxReRoll.
    /// </summary>
    public const string Explanation =
        "Not happy with your roll? Tap a category under your dice while your move time runs: the dice rolls again " +
        "to a number of that kind. Every re-roll doubles the price of the next, and a match allows five.";

    public Button? CloseBtn;

    protected override void Start() => CloseBtn?.OnClick.AddListener(ReRollShell.DestroyAllClonedPopups);

    /// <summary>The popup's template: the explanation and the close button.</summary>
    public static void Build(GameObject go)
    {
        var panel = go.AddComponent<UndoInfoPopup>();
        var card = ShellLook.PopupFrame(go, new Vector2(860, 640), "Re-roll");
        var text = ShellLook.Text(card, "Text", Explanation, 40f, ShellLook.Ink);
        text.RectTransform.Anchor(new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(760, 320));
        panel.CloseBtn = ShellLook.Button(card, "CloseBtn", "OK", new Vector2(300, 110), ShellLook.Play);
        panel.CloseBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -210);
        go.AddComponent<BackCall>().IsDestroy = true;
    }
}
