/*
 * Shows a lesson text and runs one stored callback when it is dismissed. The caller activates the
 * object, sets the text and passes the callback; OnOk or OnClose then hides the dialogue before
 * calling it, so IsShowing is already false inside the callback.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>The spin and map lessons' dialogue: a title, a text and an OK button; drawn over its siblings.</summary>
public class SpinWheelDialogue : Component
{
    public Button? OkBtn, CloseBtn;
    public Label? TitleText, DialogueText;
    public Action? closeaction;

    protected override void Awake()
    {
        OkBtn?.OnClick.AddListener(OnOk);
        CloseBtn?.OnClick.AddListener(OnClose);
    }

    protected override void OnEnable() => Transform.SetAsLastSibling();

    public void SetText(string title, string dialoguetext, bool IsOk)
    {
        if (TitleText != null) TitleText.Text = title;
        if (DialogueText != null) DialogueText.Text = dialoguetext;
        OkBtn?.GameObject.SetActive(IsOk);
    }

    /// <summary>
    /// Replaces the previous callback, and it stays set after use.
    /// </summary>
    public void CloseAction(Action? p) => closeaction = p;

    public bool IsShowing => GameObject.ActiveInHierarchy;

    public void OnOk()
    {
        GameObject.SetActive(false);
        Log.Info(" Close Action called ");
        closeaction?.Invoke();
    }

    public void OnClose()
    {
        // While OK is visible, the close button is ignored.
        if (OkBtn != null && OkBtn.GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        // Closing records the lesson's start only if no state is stored yet.
        if (FTUEManager.StoredSpinFtueState.Length == 0) FTUEManager.MarkSpinLesson(SPINFTUESTATE.START);
        closeaction?.Invoke();
    }
}
