/*
 * Lays out a screen with two choices in one toggle group and a start button, all under one canvas
 * root. Build adds FTUE_Selector to that root, fills its toggle slots through Choice and hands its
 * LoadSplashScene to the start button, so acting on the choice is left to the selector.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

/// <summary>The developer's first scene with <c>--ftue-selector</c>: choose the full or the compact tutorial, then "Splash".</summary>
public static class FTUESelectorScene
{
    public const string Name = "FTUE_Selector";

    public static void Build(Scene scene)
    {
        UiSystem.Ensure(EngineHost.Current);
        Camera.Main.Background = ShellLook.Night;
        var canvas = Ui.CreateCanvas("FTUESelectorCanvas", 0);
        var root = Ui.Create(canvas, "FTUESelector").Stretch();
        var selector = root.GameObject.AddComponent<FTUE_Selector>();
        var title = ShellLook.Text(root, "Title", "Tutorial", 90f, ShellLook.Gold, true);
        title.RectTransform.Anchor(new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(900, 130));
        var group = root.GameObject.AddComponent<ToggleGroup>();
        // The slots are filled by index, so the selector's array must already hold at least two.
        // The row centres at 120 and -80 are 200 apart, which leaves 50 between rows 150 high.
        selector.ftueToggles[0] = Choice(root, group, "Full", "Full tutorial", 120f);
        selector.ftueToggles[1] = Choice(root, group, "Compact", "Compact: lessons done", -80f);
        var start = ShellLook.Button(root, "StartButton", "Start", new Vector2(420, 130), ShellLook.Play);
        start.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(420, 130));
        start.OnClick.AddListener(selector.LoadSplashScene);
    }

    private static Toggle Choice(RectTransform root, ToggleGroup group, string name, string caption, float y)
    {
        var row = ShellLook.Rounded(root, name, ShellLook.Panel, new Vector2(820, 150), 40f);
        row.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(820, 150));
        var box = Ui.Image(row, "Box", Color.White, new Vector2(90, 90));
        box.Shape = ImageShape.Circle;
        box.OutlineColor = ShellLook.Ink;
        box.OutlineWidth = 6f;
        // The circle and its check ignore pointer hits, so they don't block a tap meant for the
        // row, which carries the toggle.
        box.RaycastTarget = false;
        box.RectTransform.AnchoredPosition = new Vector2(-330, 0);
        var check = Ui.Image(box, "Check", ShellLook.Play, new Vector2(56, 56));
        check.Shape = ImageShape.Circle;
        check.RaycastTarget = false;
        var label = ShellLook.Text(row, "Label", caption, 46f, ShellLook.Ink, true);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(620, 100));
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.Group = group;
        // Runs once the graphic and group are set, and turns the choice off without calling change
        // listeners, so this method preselects neither row.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
