/*
 * Drives the shared UIPanelManager through a ShellRig and checks which panel counts as top, where
 * popups and toasts are spawned, and which popup an event opens. A test loads its scene first and
 * then calls Manager, which hands over the singleton with its popup asset assigned and one frame
 * run. From there it acts by direct calls or by raising events, and reads the outcome by looking
 * panels up by class name. TopPanel is a stored result, so a test that needs a fresh one calls
 * TopPanelAssign before reading it.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Shell;

public class PanelManagerTests
{
    /// <summary>
    /// Call it after rig.Load. PopUps is assigned before the frame runs, so anything done in that
    /// frame already has the asset.
    /// </summary>
    private static UIPanelManager Manager(ShellRig rig)
    {
        var m = UIPanelManager.Instance;
        m.PopUps = ShellPopups.CreateAsset();
        rig.Host.RunFrames(1);
        return m;
    }

    [Fact]
    public void Top_panel_is_the_last_visible_listed_one_and_stays_when_nothing_is_visible()
    {
        using var rig = new ShellRig();
        LobbyPage? a = null, b = null;
        // Both panels share the class LobbyPage, so the class name passed to Hide below fits both;
        // PageA goes because it was listed first.
        rig.Load(c => { a = ShellRig.Panel<LobbyPage>(c, "PageA"); b = ShellRig.Panel<LobbyPage>(c, "PageB"); });
        var m = Manager(rig);
        m.TopPanelAssign();
        Assert.Same(b, m.TopPanel);
        m.Hide(nameof(LobbyPage)); // hides the first listed one
        Assert.False(a!.GameObject.ActiveSelf);
        Assert.Same(b, m.TopPanel);
        // With the second panel hidden too, the next computation finds no candidate and must leave
        // the earlier answer in place.
        b!.Hide();
        m.TopPanelAssign();
        Assert.Empty(m.VisiblePanels);
        Assert.Same(b, m.TopPanel);
        // Lookups compare exact classes.
        Assert.Null(m.GetPanelByType(nameof(DerivedLobbyPage)));
    }

    [Fact]
    public void Popups_spawn_by_exact_class_as_last_child_of_the_last_canvas_and_become_top_at_the_next_computation()
    {
        using var rig = new ShellRig();
        Canvas? second = null;
        rig.Load(c =>
        {
            ShellRig.Panel<LobbyPage>(c, "LobbyPage");
            // A later canvas that already has a child makes the placement check mean something: in
            // an empty canvas a spawned popup would be the last child wherever it was inserted.
            second = Ui.CreateCanvas("Later");
            Ui.Create(second, "Child");
        });
        var m = Manager(rig);
        m.TopPanelAssign();
        m.SpawnPopupAndAction(nameof(MainMenuPopup));
        var popup = m.GetPanelByType(nameof(MainMenuPopup))!;
        Assert.Equal("MainMenuPopup(Clone)", popup.GameObject.Name);
        Assert.Same(second!.Transform, popup.Transform.Parent);
        Assert.Same(popup.Transform, second.Transform.GetChild(second.Transform.Children.Count - 1));
        // Spawning alone does not move the top; the lobby page keeps it until TopPanelAssign runs
        // again.
        Assert.IsType<LobbyPage>(m.TopPanel);
        m.TopPanelAssign();
        Assert.Same(popup, m.TopPanel);

        // A name with no matching popup must pass without an exception.
        m.SpawnPopupAndAction("NoSuchPopup");
        m.DestroyAllClonedPopups();
        rig.Host.RunFrames(1);
        Assert.Null(m.GetPanelByType(nameof(MainMenuPopup)));
    }

    [Fact]
    public void Nothing_is_spawned_while_a_top_bar_reward_animation_plays()
    {
        using var rig = new ShellRig();
        rig.Load();
        var m = Manager(rig);
        // The same spawn is repeated after the false event, which shows that the animation flag
        // was what held it back.
        EventManager.Raise(new BackKeyAnimationDetect(true));
        m.SpawnPopupAndAction(nameof(AppQuitPopup));
        m.SpawnToastMessage("hi", null, -1);
        Assert.Null(m.GetPanelByType(nameof(AppQuitPopup)));
        Assert.Null(m.GetPanelByType(nameof(ToastMessagePanel)));
        EventManager.Raise(new BackKeyAnimationDetect(false));
        m.SpawnPopupAndAction(nameof(AppQuitPopup));
        Assert.NotNull(m.GetPanelByType(nameof(AppQuitPopup)));
    }

    [Fact]
    public void One_toast_at_a_time_for_four_seconds_placed_from_the_screen_height()
    {
        using var rig = new ShellRig();
        rig.Load();
        var m = Manager(rig);
        UiSystem.Ensure(rig.Host).SetScreenSize(608, 1081);
        m.SpawnToastMessage("First", null, -1);
        // The second request must neither replace the text nor extend the first toast. The clock
        // reaches 0.5 + 3.6 = 4.1 s at the Empty check, just past four seconds; a restarted timer
        // would have kept the toast until 4.5 s.
        rig.Host.Advance(0.5);
        m.SpawnToastMessage("Second", null, -1);
        var toasts = EngineObject.FindObjectsOfType<ToastMessagePanel>();
        var toast = Assert.Single(toasts);
        Assert.Equal("First", toast.Text!.Text);
        Assert.Equal(new Vector2(0, -240), toast.GetComponent<RectTransform>()!.AnchoredPosition);

        rig.Host.Advance(3.6);
        Assert.Empty(EngineObject.FindObjectsOfType<ToastMessagePanel>());
        Assert.Null(m.GetPanelByType(nameof(ToastMessagePanel)));
        m.SpawnToastMessage("Third", null, -1);
        Assert.Equal("Third", Assert.Single(EngineObject.FindObjectsOfType<ToastMessagePanel>()).Text!.Text);
    }

    [Theory]
    [InlineData("coin", true)]
    [InlineData("hammer", true)]
    [InlineData("gems", false)]
    public void Generic_popup_shows_a_centre_icon_only_for_the_three_modes(string mode, bool icon)
    {
        using var rig = new ShellRig();
        rig.Load(c => LobbyLayout.BuildMessagePopup(c));
        var m = Manager(rig);
        bool ok = false;
        EventManager.Raise(new GamePopup("Out Of Cash", "YOU DON'T HAVE ENOUGH CASH!", mode, () => ok = true));
        var popup = (Popup)m.GetPanelByType(nameof(Popup))!;
        Assert.True(popup.GameObject.ActiveSelf);
        // The icon is switched through its parent object, so the parent's state is the one
        // compared.
        Assert.Equal(icon, popup.CenterImage!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("Buy", popup.OkButton!.Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text);
        rig.Host.RunFrames(1);
        // A real tap on the button has to do three things: run the event's callback, close the
        // popup and log a POPUP_ACTION record with "Ok" at index 3.
        rig.Tap(popup.OkButton.GameObject);
        Assert.True(ok);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal("Ok", ShellRig.Sent("POPUP_ACTION").Last()[3]);
    }

    [Fact]
    public void Settings_open_the_popup_of_the_scene_loaded_last()
    {
        using var rig = new ShellRig();
        rig.Load(name: "Map");
        var m = Manager(rig);
        // The event carries no scene, so the choice rests on this field: "Map" leads to
        // MainMenuPopup and "Match-UI" to GameMinorSetting.
        m.currentLoadedScene = rig.Host.Scenes.GetSceneByName("Map");
        EventManager.Raise(new SettingEvent());
        Assert.NotNull(m.GetPanelByType(nameof(MainMenuPopup)));
        rig.Load(name: "Match-UI");
        m.currentLoadedScene = rig.Host.Scenes.GetSceneByName("Match-UI");
        EventManager.Raise(new SettingEvent());
        Assert.NotNull(m.GetPanelByType(nameof(GameMinorSetting)));
    }
}
