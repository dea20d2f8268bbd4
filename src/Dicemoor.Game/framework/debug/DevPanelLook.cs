using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Plain widgets for the developer panels: dark cards, small labels, sliders, fields and buttons.</summary>
public static class DevPanelLook
{
    public const int SortOrder = 400;
    public static readonly Color Card = new(16, 20, 30, 235);
    public static readonly Color Dim = new(44, 50, 66);
    public static readonly Color Green = new(46, 170, 80);
    public static readonly Color Red = new(200, 60, 60);

    /// <summary>
    /// A developer canvas with one card at the top-left pixel offset; under an owner with a <see cref="DevPanelDock"/>
    /// (the match's) the dock places it instead, stacked with the other shown panels.
    /// </summary>
    public static RectTransform Panel(GameObject owner, string name, Vector2 at, Vector2 size)
    {
        var canvas = Ui.CreateCanvas(name, SortOrder);
        canvas.GameObject.Transform.SetParent(owner.Transform, false);
        var card = Ui.Image(canvas, "Card", Card, size);
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 16;
        Place(card.RectTransform, at);
        owner.GetComponent<DevPanelDock>()?.Add(card.RectTransform);
        return card.RectTransform;
    }

    /// <summary>Menu cells: three a row; the card grows a row at a time.</summary>
    public static readonly Vector2 MenuCell = new(125, 70);
    private const float MenuGap = 12f;

    /// <summary>The developer menu: a card of buttons, first in the owner's dock when it has one (else under the top bar).</summary>
    public static RectTransform Menu(GameObject owner)
    {
        var canvas = Ui.CreateCanvas("DeveloperMenu", SortOrder);
        canvas.GameObject.Transform.SetParent(owner.Transform, false);
        var card = Ui.Image(canvas, "Card", Card, new Vector2(3 * MenuCell.X + 4 * MenuGap, MenuCell.Y + 2 * MenuGap));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 16;
        Place(card.RectTransform, new Vector2((Canvas.ReferenceWidth - card.RectTransform.SizeDelta.X) / 2f, 130));
        card.GameObject.AddComponent<DevMenuCells>();
        owner.GetComponent<DevPanelDock>()?.Add(card.RectTransform);
        return card.RectTransform;
    }

    /// <summary>Adds a button in the menu's next cell (a whole row when <paramref name="wide"/>), growing the card to hold it.</summary>
    public static Button MenuButton(RectTransform menu, string name, string caption, Action onClick, bool wide = false, Color? color = null)
    {
        var cells = menu.GameObject.GetComponent<DevMenuCells>() ?? menu.GameObject.AddComponent<DevMenuCells>();
        if (wide && cells.Used % 3 != 0) cells.Used += 3 - cells.Used % 3;
        int row = cells.Used / 3, column = cells.Used % 3;
        cells.Used += wide ? 3 : 1;
        var size = wide ? new Vector2(3 * MenuCell.X + 2 * MenuGap, MenuCell.Y) : MenuCell;
        var at = new Vector2(MenuGap + column * (MenuCell.X + MenuGap), MenuGap + row * (MenuCell.Y + MenuGap));
        int rows = (cells.Used + 2) / 3;
        menu.SizeDelta = new Vector2(menu.SizeDelta.X, MenuGap + rows * (MenuCell.Y + MenuGap));
        return Button(menu, name, caption, at, size, onClick, color);
    }

    private sealed class DevMenuCells : Component { public int Used; }

    /// <summary>Size of the developer buttons in the strip under the match's player slots.</summary>
    public static readonly Vector2 StripButton = new(140, 38);

    /// <summary>
    /// Top-left corner of a developer button in the thin strip at the bottom of the canvas, under the
    /// player slots, x from the centre: clear of the top bar, the seats and the result buttons.
    /// </summary>
    public static Vector2 BottomStrip(float x) => new(Canvas.ReferenceWidth / 2f + x, Canvas.ReferenceHeight - StripButton.Y - 1f);

    /// <summary>Puts a widget at a top-left offset inside its parent.</summary>
    public static RectTransform Place(RectTransform rt, Vector2 at)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(at.X, -at.Y);
        return rt;
    }

    public static Label Text(Component parent, string name, string text, Vector2 at, Vector2 size, float fontSize = 28f)
    {
        var label = Ui.Label(parent, name, text, fontSize);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RectTransform.SizeDelta = size;
        Place(label.RectTransform, at);
        return label;
    }

    public static Button Button(Component parent, string name, string caption, Vector2 at, Vector2 size, Action? onClick = null, Color? color = null)
    {
        var b = Ui.Button(parent, name, caption, size, onClick, color ?? Dim);
        Place(b.GetComponent<RectTransform>()!, at);
        return b;
    }

    public static Slider Slider(Component parent, string name, Vector2 at, Vector2 size)
    {
        var track = Ui.Image(parent, name, Dim, size);
        track.Shape = ImageShape.RoundedRect;
        track.CornerRadius = size.Y / 2;
        Place(track.RectTransform, at);
        var fill = Ui.Image(track, "Fill", Green, Vector2.Zero);
        fill.RaycastTarget = false;
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    public static InputField Input(Component parent, string name, Vector2 at, Vector2 size)
    {
        var box = Ui.Image(parent, name, Color.White, size);
        Place(box.RectTransform, at);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = Ui.Label(box, "Value", "", 26f, Color.Black);
        field.TextComponent.RectTransform.Stretch(8, 8);
        field.CharacterLimit = 12;
        return field;
    }

    public static Dropdown Dropdown(Component parent, string name, Vector2 at, Vector2 size, params string[] options)
    {
        var b = Button(parent, name, "", at, size);
        var list = b.GameObject.AddComponent<Dropdown>();
        list.Options.AddRange(options);
        list.ItemHeight = size.Y;
        list.CaptionText = Ui.Label(b, "Caption", "", 24f);
        list.CaptionText.RectTransform.Stretch();
        list.RefreshShownValue();
        return list;
    }
}
