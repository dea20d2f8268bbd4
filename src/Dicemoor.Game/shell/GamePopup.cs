using V.Core;

/// <summary>Asks for the generic message popup; Mode "coin", "gem" or "hammer" picks the centre icon.</summary>
public sealed class GamePopup : GameEvent
{
    public string Title;
    public string Description;
    public string Mode;
    public Action? OkAction;
    public Action? CloseAction;

    public GamePopup(string title, string description, string mode, Action? okAction = null, Action? closeAction = null)
    {
        Title = title;
        Description = description;
        Mode = mode;
        OkAction = okAction;
        CloseAction = closeAction;
    }
}
