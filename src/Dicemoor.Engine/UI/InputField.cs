/*
 * Edits one line of text while focused and mirrors it into a label and a placeholder. Focus is
 * held twice, in IsFocused and as the UI system's current selection, and Update ends the edit once
 * the selection points elsewhere. Text changes go through SetText, which applies the limit,
 * refreshes the visuals and raises OnValueChanged when asked.
 */
using Dicemoor.Engine.Input;

namespace Dicemoor.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the typed characters, Backspace
/// deletes, Enter (or focus moving elsewhere) ends editing. The placeholder shows while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";

    public Label? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>Maximum characters; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }
    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) ActivateInputField();
    }

    public void ActivateInputField()
    {
        IsFocused = true;
        UiSystem.Ensure(GameObject.Host).CurrentSelected = GameObject;
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared before the event, so a handler that disables or deactivates the field does not
        // raise OnEndEdit again.
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        if (UiSystem.Ensure(GameObject.Host).CurrentSelected != GameObject || !IsInteractable()) { DeactivateInputField(); return; }
        var input = Input.Input.State;
        var typed = input.TypedText;
        string next = text;
        for (int i = 0; i < typed.Length; i++)
        {
            // A line break keeps what came before it and drops the rest: typing "ab", a break and
            // "cd" adds only "ab".
            char c = typed[i];
            // Backspace comes as a key, never as a typed character, so it is not deleted twice.
            if (c == '\n' || c == '\r') { SetText(next, true); DeactivateInputField(); return; }
            else if (!char.IsControl(c)) next += c;
        }
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        // Must come before the Enter check, so that OnEndEdit receives this frame's characters.
        SetText(next, notify: true);
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        // Extra characters fall off the end: with a limit of 5, "abcdxyz" becomes "abcdx".
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        // Update calls this on each focused frame, so without this check OnValueChanged would fire
        // even when nothing was typed.
        if (value == text) return;
        text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
