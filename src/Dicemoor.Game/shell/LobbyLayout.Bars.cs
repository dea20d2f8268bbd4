/*
 * Builds the bottom tab bar and the message popup. BuildBottomBar appends its toggles to
 * home.AllToggles, which HomeScreen later searches by object name, so the names and their order
 * are part of the contract. Build makes the bar before it calls LobbyPages.Wire, which receives
 * the home screen with its tabs in place. The popup is assembled in full, then left inactive.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

public static partial class LobbyLayout
{
    private static RectTransform BuildBottomBar(Canvas canvas, HomeScreen home)
    {
        var bar = ShellLook.Rounded(canvas, "BottomBar", ShellLook.Deep.WithAlpha(0.95f), new Vector2(1080, 200), 0f);
        bar.RectTransform.Anchor(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, 200));
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        // The three arrays run in parallel by index. Names become object names that OpenPanelEvent
        // looks up; captions are display text and can change freely.
        string[] names = ["Store", "Inventory", "Home", "Map"];
        string[] captions = ["Store", "Items", "Play", "Map"];
        GameIconKind[] icons = [GameIconKind.Store, GameIconKind.Items, GameIconKind.Play, GameIconKind.Map];
        for (int i = 0; i < names.Length; i++)
        {
            var tab = ShellLook.Rounded(bar, names[i], Color.Clear, new Vector2(250, 170), 30f);
            // Centres fall at -405, -135, 135 and 405, so 250-wide tabs sit 20 apart inside the
            // 1080-wide bar.
            tab.RectTransform.AnchoredPosition = new Vector2(-405 + i * 270, 0);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            var lit = ShellLook.Rounded(tab, "Selected", ShellLook.Sky.WithAlpha(0.45f), new Vector2(240, 160), 30f);
            lit.RaycastTarget = false;
            toggle.Graphic = lit;
            var icon = ShellLook.IconHolder(tab, "Icon", icons[i], 96f);
            icon.RaycastTarget = false;
            icon.RectTransform.AnchoredPosition = new Vector2(0, 28);
            var label = ShellLook.Text(tab, "Label", captions[i], 34f, Color.White, true);
            label.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 15), new Vector2(240, 50));
            home.AllToggles.Add(toggle);
            // Home starts lit without notifying, so building the bar does not trigger a page
            // change.
            toggle.SetIsOnWithoutNotify(names[i] == "Home");
        }
        // The map tab leaves the lobby; the others switch pages of the lobby.
        var mapToggle = home.AllToggles[3];
        // Index 3 is Map only while the list was empty before the loop and the name order holds.
        // The check on the new value keeps switching the tab off from loading the map.
        mapToggle.OnValueChanged.AddListener(on => { if (on) { home.SendMapClickEvent(); home.LoadBuildingScece(); } });
        return bar.RectTransform;
    }

    public static Popup BuildMessagePopup(Canvas canvas)
    {
        var go = new GameObject("MessagePopup");
        go.Transform.SetParent(canvas.Transform, false);
        var popup = go.AddComponent<Popup>();
        var card = ShellLook.PopupFrame(go, new Vector2(840, 700), "");
        // The title label is made by PopupFrame and found by path, so that frame must keep a
        // "Ribbon/Title" child.
        popup.TitleText = card.GameObject.Find("Ribbon/Title")!.GetComponent<Label>();
        popup.DescriptionText = ShellLook.Text(card, "Description", "", 44f, ShellLook.Ink, true);
        popup.DescriptionText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(740, 160));
        var holder = Ui.Create(card, "CenterIcon");
        holder.AnchoredPosition = new Vector2(0, 150);
        popup.CenterImage = ShellLook.CurrencyIcon(holder, "Image", "coin", 150f);
        popup.CoinSprite = Template(card, "coin");
        popup.GemsSprite = Template(card, "gem");
        popup.HammerSprite = Template(card, "hammer");
        popup.OkButton = ShellLook.Button(card, "OkButton", "Buy", new Vector2(360, 120), ShellLook.Play);
        popup.OkButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -230);
        popup.CrossButton = ShellLook.Button(card, "CrossButton", "X", new Vector2(100, 100), ShellLook.Danger);
        popup.CrossButton.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(100, 100));
        // The back key closes it as its cross does (running the message's close action).
        var cross = popup.CrossButton;
        BackCall.ForScreen(go, () => cross.OnClick.Invoke());
        go.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes an inactive currency icon: the popup can refer to its look through a field while
    /// nothing extra is drawn on the card.
    /// </summary>
    private static Image Template(Component card, string kind)
    {
        var icon = ShellLook.CurrencyIcon(card, kind + "Sprite", kind, 10f);
        icon.GameObject.SetActive(false);
        return icon;
    }
}
