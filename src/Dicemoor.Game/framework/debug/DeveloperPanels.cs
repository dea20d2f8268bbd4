using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// Opens the developer panels (match tuning, sound tuning, dice tools) from a small "DEV" button in the
/// match. Off unless the environment sets DICEMOOR_DEV_PANELS=1, so players never see them.
/// </summary>
public static class DeveloperPanels
{
    public const string Switch = DeveloperSession.Switch;

    public static bool Enabled { get => DeveloperSession.Enabled; set => DeveloperSession.Enabled = value; }

    /// <summary>Adds the developer button to the match being built; does nothing while switched off.</summary>
    public static GameObject? AttachToMatch(InGameMatchData data)
    {
        if (!Enabled) return null;
        var root = new GameObject("DeveloperPanels");
        root.AddComponent<DevPanelDock>();
        // The menu heads the dock's stack; the panels follow in the order they are made.
        var menu = DevPanelLook.Menu(root);
        menu.GameObject.SetActive(false);
        var editor = GamePlayEditor.Create(root, data);
        var cheats = GamePlayCheats.Create(root);
        EventManager.AddListener<RiggedDiceNumber>(cheats.OnDiceCheatCheat);
        GameObject? sounds = null;
        DevPanelLook.MenuButton(menu, "Match", "Match", () => Toggle(editor.GameObject));
        DevPanelLook.MenuButton(menu, "Sounds", "Sounds", () =>
        {
            var master = EngineObject.FindObjectOfType<SoundsMaster>();
            if (sounds == null && master?.soundDatabase != null)
                sounds = SoundsInGameEditorPanel.Create(root, master.soundDatabase, master).GameObject;
            else if (sounds != null) Toggle(sounds);
        });
        DevPanelLook.MenuButton(menu, "Dice", "Dice", () => Toggle(cheats.m_DiceChets!.GameObject));
        var bar = Ui.CreateCanvas("DeveloperButton", DevPanelLook.SortOrder);
        bar.GameObject.Transform.SetParent(root.Transform, false);
        DevPanelLook.Button(bar, "Dev", "DEV", DevPanelLook.BottomStrip(10f), DevPanelLook.StripButton, () => Toggle(menu.GameObject), DevPanelLook.Red);
        root.AddComponent<KeyInput>();
        VelaX.AnalyticsTester.Attach(root, menu);
        return root;
    }

    private static void Toggle(GameObject go) => go.SetActive(!go.ActiveSelf);
}
