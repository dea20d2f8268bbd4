using System.Numerics;
using Assets.Temp.Orlan;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The lobby's store and inventory pages, the profile widget, and the bottom-bar tabs that switch them.</summary>
public static class LobbyPages
{
    /// <summary>Builds the pages over the play area (under the bars) and the profile widget on the play area.</summary>
    public static void Build(Canvas canvas, HomeScreen home, RectTransform playArea)
    {
        home.storePage = StoreLayout.Build(canvas);
        home.inventoryPage = InventoryLayout.Build(canvas);
        home.storePage.lobbymanger = home;
        home.AllPanels.Add(home.storePage);
        home.AllPanels.Add(home.inventoryPage);
        ProfileWidget(playArea, home);
        PageCover.Attach(playArea, home.AllPanels);
    }

    /// <summary>Store, Items and Play tabs of the bottom bar switch the pages.</summary>
    public static void Wire(HomeScreen home)
    {
        // The back key on a page goes to the play tab.
        var homeTab = home.AllToggles.Find(t => t.GameObject.Name == "Home");
        foreach (var page in home.AllPanels)
            BackCall.ForScreen(page.GameObject, homeTab == null ? null : () => homeTab.IsOn = true);
        foreach (var toggle in home.AllToggles)
        {
            string name = toggle.GameObject.Name;
            UIPanel? page = name == "Store" ? home.storePage : name == "Inventory" ? home.inventoryPage : null;
            if (page != null) toggle.OnValueChanged.AddListener(on => { if (on) home.TogglePanel(page); });
            else if (name == "Home")
                toggle.OnValueChanged.AddListener(on =>
                {
                    if (!on) return;
                    foreach (var p in home.AllPanels) p.Hide();
                    EventManager.Raise(new PlaySoundEvent("ButtonTap"));
                });
        }
    }

    private static void ProfileWidget(RectTransform playArea, HomeScreen home)
    {
        var face = Ui.Image(playArea, "ProfileOrlan", Color.Clear, new Vector2(170, 170));
        // Below the shield row that hangs under the top bar.
        face.RectTransform.Anchor(new Vector2(0f, 1f), new Vector2(40, -75), new Vector2(170, 170));
        var widget = face.GameObject.AddComponent<ProfileOrlan>();
        widget.homeScreenRef = home;
        widget.avatarImage = Ui.Image(face, "Avatar", Color.White, new Vector2(136, 136));
        widget.avatarImage.RaycastTarget = false;
        widget.frameImage = Ui.Image(face, "Frame", Color.White, new Vector2(170, 170));
        widget.frameImage.RaycastTarget = false;
        var button = face.GameObject.AddComponent<Button>();
        button.Transition = SelectionTransition.Scale;
        button.OnClick.AddListener(widget.OnClickAvatar);
    }
}
