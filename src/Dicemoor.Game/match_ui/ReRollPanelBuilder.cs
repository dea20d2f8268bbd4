using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// The human's re-roll panel in the seat slot: one button per category the data defines, the toggle
/// that opens and closes the row (and explains the unlock before it), the info button, the fill bar
/// and the refusal notice.
/// </summary>
public static class ReRollPanelBuilder
{
    public const float OptionWidth = 84f, OptionGap = 6f, RowHeight = 76f;
    /// <summary>Row centre in the slot's profile, under the dice and clear of its ring.</summary>
    public static readonly Vector2 RowCentre = new(120, -122);
    /// <summary>The row's left end in the profile: right of the seat card (whose right edge is at 20), so no option covers it.</summary>
    public const float RowLeft = 40f;
    private static readonly Color Ink = new(30, 40, 70);
    private static readonly Color ToggleColour = Color.Hex("#7a5cd6");

    public static void Build(PlayerUI slot, UndoController controller, RectTransform profile)
    {
        var categories = (controller.rollDiceUndoData ?? RollDiceUndoData.Default).UndoCategories;
        int n = categories.Count;
        float width = n * OptionWidth + Math.Max(0, n - 1) * OptionGap;
        var row = Ui.Create(profile, "ReRolls");
        // The row starts just right of the seat card, under the dice, and grows to the right.
        var centre = new Vector2(RowLeft + width / 2, RowCentre.Y);
        row.Anchor(new Vector2(0.5f, 0.5f), centre, new Vector2(width, RowHeight));
        controller.UndosParent = row.GameObject;
        for (int i = 0; i < n; i++)
        {
            var b = Ui.Button(row, categories[i].CategoryName, "", new Vector2(OptionWidth, RowHeight), null, Color.White);
            b.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-width / 2 + OptionWidth / 2 + i * (OptionWidth + OptionGap), 0);
            var option = b.GameObject.AddComponent<UndoCategoryOption>();
            option.UndoCategoryName = Ui.Label(b, "Name", categories[i].CategoryName, 22f, Ink);
            option.UndoCategoryName.RectTransform.AnchoredPosition = new Vector2(0, 16);
            option.UndoCategoryName.RaycastTarget = false;
            option.Cost = Ui.Label(b, "Cost", "", 26f, UndoCategoryOption.AffordableCost);
            option.Cost.Bold = true;
            option.Cost.RectTransform.AnchoredPosition = new Vector2(0, -18);
            option.Cost.RaycastTarget = false;
            b.OnClick.AddListener(option.OnSelectUndoCatagory);
            controller.Undos.Add(option);
            slot.UndoUIS.Add(b);
        }
        row.GameObject.SetActive(false);

        var filler = Ui.Image(profile, "ReRollFill", new Color(255, 210, 63), new Vector2(300, 10));
        filler.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(RowLeft + 150, RowCentre.Y - RowHeight / 2 - 10), new Vector2(300, 10));
        filler.FillMethod = FillMethod.Horizontal;
        filler.FillAmount = 0;
        filler.RaycastTarget = false;
        controller.UndoFiller = filler;

        // Right of the dice and clear of its tap circle: the toggle (also the greyed main button) over the info.
        var toggle = Ui.Button(profile, "UndoButton", "", new Vector2(60, 60), null, ToggleColour);
        toggle.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(240, 52), new Vector2(60, 60));
        toggle.GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var arrow = Ui.Label(toggle, "Mark", "R", 34f, Color.White);
        arrow.Bold = true;
        arrow.RaycastTarget = false;
        arrow.RectTransform.Stretch();
        controller.undobgonoff = toggle;
        controller.UndoButton = toggle;
        var info = Ui.Button(profile, "InfoButton", "", new Vector2(50, 50), null, Color.White);
        info.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(240, -20), new Vector2(50, 50));
        info.GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var i_ = Ui.Label(info, "Mark", "i", 32f, Ink);
        i_.Bold = true;
        i_.RaycastTarget = false;
        i_.RectTransform.Stretch();
        controller.InfoButton = info;

        slot.InsufficientGem = Notice(profile, centre, out var text);
        controller.insufficientpopup = text;
    }

    /// <summary>The refusal notice over the row: shown for a second by the re-roll, never takes a tap.</summary>
    private static GameObject Notice(RectTransform profile, Vector2 centre, out Label text)
    {
        var rt = Ui.Create(profile, "InsufficientGem");
        rt.Anchor(new Vector2(0.5f, 0.5f), centre, new Vector2(360, RowHeight));
        rt.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var back = Ui.Image(rt, "Back", new Color(200, 40, 50, 235), new Vector2(360, RowHeight));
        back.Shape = ImageShape.RoundedRect;
        back.CornerRadius = 32;
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        text = Ui.Label(rt, "Text", "", 30f, Color.White);
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
