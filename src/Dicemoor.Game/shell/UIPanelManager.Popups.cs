using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

// Popups spawned from templates, the generic message popup and toasts.
public partial class UIPanelManager
{
    public const float ToastSeconds = 4f;

    /// <summary>Copies every template of that exact panel class as the last child of the last active canvas.</summary>
    public void SpawnPopupAndAction(string type)
    {
        if (IsAnimationPlaying) return;
        MyConsole.Log = " Data Call for Display " + type;
        Spawn(type, false, LastCanvas()?.Transform, -1);
    }

    /// <summary>As above, only once the tutorial is complete; IsDestroy makes the back key destroy the copies.</summary>
    public void SpawnPopupAndAction(string type, bool IsDestroy)
    {
        if (IsAnimationPlaying || !ShellGates.TutorialComplete) return;
        Spawn(type, IsDestroy, LastCanvas()?.Transform, -1);
    }

    public void SpawnPopupAndActionAtParticularCanvas(string type, bool IsDestroy, Transform parent, int siblingIndex)
    {
        if (IsAnimationPlaying || !ShellGates.TutorialComplete) return;
        Spawn(type, IsDestroy, parent, siblingIndex);
        TopPanelAssign();
    }

    public void SpawnPopupAndActionAtParticularCanvas(string type, bool IsDestroy, Canvas canvas) =>
        SpawnPopupAndActionAtParticularCanvas(type, IsDestroy, canvas.Transform, -1);

    /// <summary>The last canvas of the screens; the tutorial's own overlay never takes popups.</summary>
    private static Canvas? LastCanvas()
    {
        var canvases = FindObjectsOfType<Canvas>();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].GetComponentInParent<FTUEManager>() == null) return canvases[i];
        return null;
    }

    private List<UIPanel> Spawn(string type, bool isDestroy, Transform? parent, int siblingIndex)
    {
        var made = new List<UIPanel>();
        if (PopUps == null || parent == null) return made;
        foreach (var template in PopUps.Popups)
        {
            if (template.PanelType.Name != type) continue;
            var copy = Instantiate(template.Prefab, parent);
            copy.Transform.SetAsLastSibling();
            if (siblingIndex >= 0) copy.Transform.SetSiblingIndex(siblingIndex);
            if (isDestroy) copy.AddComponent<BackCall>().IsDestroy = true;
            ButtonPlaySound.AttachAll(copy);
            var panel = copy.GetComponent<UIPanel>();
            if (panel == null) continue;
            Panels.Add(panel);
            made.Add(panel);
        }
        return made;
    }

    /// <summary>Lists a popup copy made outside the templates, so the back key and the clean-up reach it.</summary>
    public static void RegisterClonedPopup(GameObject popup)
    {
        var panel = popup.GetComponent<UIPanel>();
        var panels = Instance.Panels;
        if (panel != null && !panels.Contains(panel)) panels.Add(panel);
    }

    /// <summary>True while a listed popup copy with exactly that object name is alive.</summary>
    public static bool HasClonedPopup(string name)
    {
        foreach (var p in Instance.Panels)
            if (!p.IsDestroyed && p.GameObject.ActiveSelf && p.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>Destroys every listed panel whose object is a spawned copy.</summary>
    public void DestroyAllClonedPopups()
    {
        try
        {
            foreach (var p in Panels)
                if (!p.IsDestroyed && p.GameObject.Name.Contains("(Clone)", StringComparison.Ordinal)) Discard(p.GameObject);
            CloseTime = UnscaledNow;
        }
        catch (Exception e) { MyConsole.Log = e.Message; }
    }

    /// <summary>Hides the object at once and destroys it at the end of the frame, so recomputations skip it.</summary>
    public static void Discard(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.SetActive(false);
        Destroy(go);
    }

    /// <summary>First listed panel of exactly that class, or null.</summary>
    public UIPanel? GetPanelByType(string type)
    {
        foreach (var p in Panels)
            if (!p.IsDestroyed && p.GetType().Name == type) return p;
        return null;
    }

    public void ShowPanel(string type)
    {
        var panel = GetPanelByType(type);
        if (panel == null) return;
        panel.Show();
        TopPanelAssign();
    }

    /// <summary>Hides the first panel of that class; a copy whose BackCall does not hide is destroyed instead.</summary>
    public void Hide(string type)
    {
        var panel = GetPanelByType(type);
        if (panel == null) return;
        var back = panel.GetComponent<BackCall>();
        if (back != null && !back.IsHide) Discard(panel.GameObject);
        else panel.Hide();
        TopPanelAssign();
    }

    private void OnGamePopup(GamePopup e) =>
        DisplayPopup(new Popup.GamePopup(e.Title, e.Description, e.OkAction, e.CloseAction), e.Mode);

    /// <summary>Shows the record in the generic popup: the first listed panel whose class name holds "Pop".</summary>
    public void DisplayPopup(Popup.GamePopup data, string mode)
    {
        if (IsAnimationPlaying) return;
        foreach (var p in Panels)
        {
            if (p.IsDestroyed || !p.GetType().Name.Contains("Pop", StringComparison.Ordinal)) continue;
            if (p is Popup popup) popup.ShowObject(data, mode);
            return;
        }
    }

    /// <summary>One toast at a time: a request while one shows is dropped. Pass -1 as index without a parent.</summary>
    public void SpawnToastMessage(string message, Transform? parent, int siblingIndex)
    {
        if (GetPanelByType(nameof(ToastMessagePanel)) != null) return;
        SpawnPopupAndAction(nameof(ToastMessagePanel));
        if (GetPanelByType(nameof(ToastMessagePanel)) is not ToastMessagePanel toast) return;
        int halfHeight = UiSystem.Ensure(EngineHost.Current).ScreenHeight / 2;
        toast.ShowToastMessage(0, 300 - halfHeight, message);
        if (parent == null) return;
        toast.Transform.SetParent(parent, true);
        toast.Transform.SetSiblingIndex(siblingIndex + toast.Transform.Children.Count);
    }

    /// <summary>The settings button: the lobby popup in the lobby and map scenes, the match one in a match.</summary>
    public void SettingClick(SettingEvent e)
    {
        DestroyAllClonedPopups();
        string scene = currentLoadedScene?.Name ?? "";
        if (scene == GlobalConstants.GetStringValue(ScenesManager.SceneName.Match) ||
            scene == GlobalConstants.GetStringValue(ScenesManager.SceneName.MatchUI))
            SpawnPopupAndAction(nameof(GameMinorSetting));
        else if (scene == GlobalConstants.GetStringValue(ScenesManager.SceneName.Main) ||
                 scene == GlobalConstants.GetStringValue(ScenesManager.SceneName.MainUI) ||
                 scene == GlobalConstants.GetStringValue(ScenesManager.SceneName.Map))
            SpawnPopupAndAction(nameof(MainMenuPopup));
    }
}
