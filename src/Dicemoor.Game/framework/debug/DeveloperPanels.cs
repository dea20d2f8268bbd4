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
        var editor = GamePlayEditor.Create(root, data);
        var cheats = GamePlayCheats.Create(root);
        EventManager.AddListener<RiggedDiceNumber>(cheats.OnDiceCheatCheat);
        GameObject? sounds = null;
        var menu = DevPanelLook.Panel(root, "DeveloperMenu", new Vector2(330, 130), new Vector2(420, 90));
        menu.GameObject.SetActive(false);
        DevPanelLook.Button(menu, "Match", "Match", new Vector2(10, 10), new Vector2(125, 70), () => Toggle(editor.GameObject));
        DevPanelLook.Button(menu, "Sounds", "Sounds", new Vector2(147, 10), new Vector2(125, 70), () =>
        {
            var master = EngineObject.FindObjectOfType<SoundsMaster>();
            if (sounds == null && master?.soundDatabase != null)
                sounds = SoundsInGameEditorPanel.Create(root, master.soundDatabase, master).GameObject;
            else if (sounds != null) Toggle(sounds);
        });
        DevPanelLook.Button(menu, "Dice", "Dice", new Vector2(284, 10), new Vector2(125, 70), () => Toggle(cheats.m_DiceChets!.GameObject));
        var bar = Ui.CreateCanvas("DeveloperButton", DevPanelLook.SortOrder);
        bar.GameObject.Transform.SetParent(root.Transform, false);
        DevPanelLook.Button(bar, "Dev", "DEV", DevPanelLook.BottomStrip(10f), DevPanelLook.StripButton, () => Toggle(menu.GameObject), DevPanelLook.Red);
        root.AddComponent<KeyInput>();
        VelaX.AnalyticsTester.Attach(root, menu);
        return root;
    }

    private static void Toggle(GameObject go) => go.SetActive(!go.ActiveSelf);
}
