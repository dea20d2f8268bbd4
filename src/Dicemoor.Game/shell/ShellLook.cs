using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Colours and small builders shared by the lobby, the popups and the toast.</summary>
public static class ShellLook
{
    public static readonly Color Night = Color.Hex("#1d2a52");
    public static readonly Color Deep = Color.Hex("#13203f");
    public static readonly Color Panel = Color.Hex("#f7efe0");
    public static readonly Color PanelEdge = Color.Hex("#c9953f");
    public static readonly Color Ink = Color.Hex("#3b2a1a");
    public static readonly Color Gold = Color.Hex("#f6c343");
    public static readonly Color Play = Color.Hex("#3fb95a");
    public static readonly Color Danger = Color.Hex("#e2553f");
    public static readonly Color Sky = Color.Hex("#3f8fe0");
    public static readonly Color Gem = Color.Hex("#4fd3e8");
    public static readonly Color Hammer = Color.Hex("#b07a43");

    public static Color Grey() => Color.Hex("#9aa1b1");

    public static Image Rounded(Component parent, string name, Color color, Vector2 size, float radius = 28f)
    {
        var image = Ui.Image(parent, name, color, size);
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = radius;
        return image;
    }

    public static Label Text(Component parent, string name, string text, float size, Color color, bool bold = false)
    {
        var label = Ui.Label(parent, name, text, size, color);
        label.Bold = bold;
        return label;
    }

    /// <summary>A chunky button: a darker lip under a rounded face, caption in child "Text".</summary>
    public static Button Button(Component parent, string name, string caption, Vector2 size, Color color)
    {
        var button = Ui.Button(parent, name, caption, size, null, color);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = size.Y * 0.35f;
        image.OutlineColor = color.Darker(0.35f);
        image.OutlineWidth = 6f;
        button.Transition = SelectionTransition.Scale;
        var label = button.GameObject.Find("Text")?.GetComponent<Label>();
        if (label != null) label.Bold = true;
        return button;
    }

    /// <summary>
    /// The coin, gem or hammer icon (the same drawing everywhere): a clear holder image of the given size
    /// with the drawing in child "Art".
    /// </summary>
    public static Image CurrencyIcon(Component parent, string name, string kind, float size) =>
        IconHolder(parent, name, GameIcon.KindOf(kind), size);

    /// <summary>A drawn icon in a clear holder image (child "Art" draws it).</summary>
    public static Image IconHolder(Component parent, string name, GameIconKind kind, float size)
    {
        var holder = Ui.Image(parent, name, Color.Clear, new Vector2(size, size));
        var art = Ui.Create(holder, "Art").Stretch();
        art.GameObject.AddComponent<GameIcon>().Kind = kind;
        return holder;
    }

    /// <summary>
    /// The popup frame: the root stretched over the canvas, a dimming first child that catches taps,
    /// and the scaling card as that child's first child. Returns the card.
    /// </summary>
    public static Image PopupFrame(GameObject root, Vector2 size, string title)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        var dim = Ui.Image(rt, "Dim", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        dim.RectTransform.Stretch();
        var card = Rounded(dim, "Card", Panel, size, 40f);
        card.OutlineColor = PanelEdge;
        card.OutlineWidth = 10f;
        card.GameObject.AddComponent<PopupAppear>();
        var ribbon = Rounded(card, "Ribbon", Danger, new Vector2(size.X * 0.8f, 110f), 30f);
        ribbon.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(size.X * 0.8f, 110f));
        ribbon.OutlineColor = Danger.Darker(0.35f);
        ribbon.OutlineWidth = 6f;
        var titleLabel = Text(ribbon, "Title", title, 56f, Color.White, true);
        titleLabel.RectTransform.Stretch();
        return card;
    }
}
