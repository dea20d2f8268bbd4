using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// The framework's popup stack, a data asset answering the bus while loaded: opens popups by name
/// from its templates (hiding the one below), closes the top one on the back key, and closes all.
/// </summary>
public class PopupSystem
{
    public List<PopupData> gamePopups = new();
    public readonly Stack<PopupData> activePopups = new();
    /// <summary>Run when the stack has been emptied, and on a back key with nothing open.</summary>
    public Action? OnAllPopupsClosed;

    private bool enabled;

    public bool IsPopupOpened => activePopups.Count > 0;

    /// <summary>Starts answering the bus (the asset was loaded).</summary>
    public void OnEnable()
    {
        if (enabled) return;
        enabled = true;
        EventManager.AddListener<DisplayPopupEvent>(OnPopupShow);
        EventManager.AddListener<CloseAllPopupEvent>(OnCloseAllPopups);
        EventManager.AddListener<BackKey_Event>(CloseCurrentPopupOnBackKey);
    }

    /// <summary>Stops answering the bus (the asset was unloaded).</summary>
    public void OnDisable()
    {
        if (!enabled) return;
        enabled = false;
        EventManager.RemoveListener<DisplayPopupEvent>(OnPopupShow);
        EventManager.RemoveListener<CloseAllPopupEvent>(OnCloseAllPopups);
        EventManager.RemoveListener<BackKey_Event>(CloseCurrentPopupOnBackKey);
    }

    public void OnPopupShow(DisplayPopupEvent e)
    {
        var template = gamePopups.Find(p => p.name == e.popupName);
        if (template?.template == null)
        {
            Log.Info("[POPUP SYSTEM] Popup with name:" + e.popupName + " not found");
            return;
        }
        var entry = new PopupData(e.popupName, template.template, null, e.buttonPressCallback);
        if (activePopups.Contains(entry))
        {
            Log.Info("[POPUP SYSTEM] Popup with name:" + e.popupName + " already open");
            return;
        }
        if (IsPopupOpened) activePopups.Peek().popupObject?.SetActive(false);

        var copy = EngineObject.Instantiate(template.template);
        entry.popupObject = copy;
        copy.AddComponent<PopupInstance>().Bind(this, entry);
        copy.GetComponent<PopupBase>()?.SetData(e.customData, e.buttonPressCallback);
        activePopups.Push(entry);
    }

    /// <summary>Closes the top popup (its callback runs with no value) and shows the one below.</summary>
    public void CloseCurrentPopup()
    {
        if (IsPopupOpened)
        {
            var top = activePopups.Pop();
            top.buttonPressCallback?.Invoke(null);
            EngineObject.Destroy(top.popupObject);
        }
        RevealTop();
    }

    public void CloseCurrentPopupOnBackKey(BackKey_Event e) => CloseCurrentPopup();

    public void OnCloseAllPopups(CloseAllPopupEvent e)
    {
        if (IsPopupOpened) OnAllPopupsClosed?.Invoke();
        while (activePopups.Count > 0) EngineObject.Destroy(activePopups.Pop().popupObject);
    }

    private void RevealTop()
    {
        if (IsPopupOpened) activePopups.Peek().popupObject?.SetActive(true);
        else OnAllPopupsClosed?.Invoke();
    }

    /// <summary>
    /// A copy was destroyed by something else (a scene change, a panel manager): drop its entry so the
    /// name can open again, and when it was the top, show the next one.
    /// </summary>
    internal void Forget(PopupData entry)
    {
        if (!activePopups.Any(p => ReferenceEquals(p, entry))) return;
        bool wasTop = ReferenceEquals(activePopups.Peek(), entry);
        var rest = activePopups.Where(p => !ReferenceEquals(p, entry)).Reverse().ToList();
        activePopups.Clear();
        foreach (var p in rest) activePopups.Push(p);
        if (wasTop) RevealTop();
    }
}
