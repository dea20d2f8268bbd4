/*
 * Builds the whole inventory page in code and returns it hidden. Build makes the tab buttons with
 * their highlights, then the profile panel and the panels that Tab fills with a grid, a tab
 * component and a cell template, and wires the parts into InventoryPage's fields and lists. The
 * cells themselves are made later by AbstractInventoty, from the template that CellTemplate
 * describes.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the inventory page: tab row, the profile view and the four tabs' scrolling grids of cells.</summary>
public static class InventoryLayout
{
    public static readonly Vector2 CellSize = new(230, 300);

    public static InventoryPage Build(Canvas canvas)
    {
        var root = PageLook.Page(canvas, "InventoryPage");
        var page = root.GameObject.AddComponent<InventoryPage>();
        string[] captions = ["Profile", "Dice", "Avatars", "Frames", "Emotes"];
        var buttons = new Button[5];
        var lits = new GameObject[5];
        var dims = new GameObject?[5];
        for (int i = 0; i < 5; i++)
        {
            // Centres step by 204 from -408 to 408, so the row is centred on 0 and buttons 190
            // wide leave gaps of 14. Profile, at index 0, asks for no de-highlight object.
            buttons[i] = PageLook.Tab(root, captions[i] + "Tab", captions[i], new Vector2(-408 + i * 204, -40), new Vector2(190, 100),
                out lits[i], out dims[i], withDeHighlight: i > 0);
            page.HighlightObjects.Add(lits[i]);
            if (dims[i] != null) page.AllDeHighlightObjects.Add(dims[i]!);
        }
        (page.Profile, page.Dice, page.Avatars, page.Frames, page.Emotes) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        (page.ProfileHighlight, page.DiceHighlight, page.AvatarHighlight, page.FrameHighlight, page.EmoteHighlight) = (lits[0], lits[1], lits[2], lits[3], lits[4]);
        (page.DiceDeHighlight, page.AvatarDeHighlight, page.FrameDeHighlight, page.EmoteDeHighlight) = (dims[1], dims[2], dims[3], dims[4]);

        page.ProfilePanel = ProfileView.Build(Area(root, "ProfilePanel")).GameObject;
        page.DicePanel = Tab<DiceInventory>(root, "DicePanel", page, out page.dicePanelScroll);
        page.AvatarPanel = Tab<AvatarInventory>(root, "AvatarPanel", page, out _);
        page.FramePanel = Tab<FrameInventory>(root, "FramePanel", page, out _);
        page.EmotePanel = Tab<EmojiInventory>(root, "EmotePanel", page, out _);
        // The panels must be listed before OffAllHighlights, which hides what AllPanelObjects
        // holds; the profile view is then switched on as the starting one.
        page.AddAllPanels();
        page.OffAllHighlights();
        page.ProfilePanel.SetActive(true);
        page.ProfileHighlight.SetActive(true);
        root.GameObject.SetActive(false);
        return page;
    }

    private static RectTransform Area(RectTransform root, string name)
    {
        var area = Ui.Create(root, name).Stretch(0, 0, 120, 20);
        // InventoryPage.FadeIn fades this group and does nothing on a panel without one.
        area.GameObject.AddComponent<CanvasGroup>();
        return area;
    }

    private static GameObject Tab<T>(RectTransform root, string name, InventoryPage page, out ScrollRect scroll) where T : AbstractInventoty, new()
    {
        var area = Area(root, name);
        var grid = PageLook.Grid(area, CellSize, new Vector2(20, 24), 4, out scroll);
        // The tab sits on the panel object itself, so showing or hiding the panel enables or
        // disables the tab.
        var tab = area.GameObject.AddComponent<T>();
        tab.parent = grid.Transform;
        // The tab's constructor has already set ItemType, so the kind is known here.
        tab.cellTemplate = CellTemplate(tab.ItemType);
        // LoadData reaches tabs through this list; a tab left out would get no items.
        page.AllInventoryPanels.Add(tab);
        return area.GameObject;
    }

    /// <summary>One cell: card, picture, lock, tick, and the Equip / Equipped buttons.</summary>
    public static Prefab CellTemplate(string kind) => new("InventoryCell" + kind, go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = CellSize;
        // MakeCells looks for this component and skips an instance that lacks it.
        var unit = go.AddComponent<InventoryUnit>();
        var bg = go.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 30f;
        bg.OutlineColor = ShellLook.PanelEdge;
        bg.OutlineWidth = 5f;
        unit.Bg = bg;
        // The card itself answers a tap on a locked item with how to get it.
        unit.CellButton = go.AddComponent<Button>();
        float picture = kind == InventoryAsset.Emoji ? 150f : 180f;
        unit.Avatar = Ui.Image(rt, "Picture", Color.White, new Vector2(picture, picture));
        // Lets taps pass through the picture to the card's button; the lock and tick do the same.
        unit.Avatar.RaycastTarget = false;
        unit.Avatar.RectTransform.AnchoredPosition = new Vector2(0, 40);
        unit.Lock = Ui.Image(rt, "Lock", Color.White, new Vector2(80, 80));
        unit.Lock.Texture = InventoryArt.Padlock;
        unit.Lock.RaycastTarget = false;
        // Same offset as the picture, so the padlock lies over its middle.
        unit.Lock.RectTransform.AnchoredPosition = new Vector2(0, 40);
        unit.RightTick = Ui.Image(rt, "Tick", Color.White, new Vector2(64, 64));
        unit.RightTick.Texture = InventoryArt.Tick;
        unit.RightTick.RaycastTarget = false;
        unit.RightTick.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(-6, -6), new Vector2(64, 64));
        unit.EquipButton = ShellLook.Button(rt, "Equip", "Equip", new Vector2(190, 66), ShellLook.Play);
        unit.EquipButton.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(190, 66));
        // The caption is empty because UseEquipText below serves as the label, and InventoryUnit
        // changes its text.
        unit.EquippedBtn = ShellLook.Button(rt, "Equipped", "", new Vector2(190, 66), ShellLook.Gold);
        // Same spot and size as the Equip button; CurrentUse shows one of the two and hides the
        // other.
        unit.EquippedBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(190, 66));
        unit.UseEquipText = ShellLook.Text(unit.EquippedBtn, "Label", "Equipped", 30f, ShellLook.Ink, true);
        unit.UseEquipText.RectTransform.Stretch();
    });
}
