using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Shared builders of the store and inventory pages: the page card, tab buttons and scrolling grids.</summary>
public static class PageLook
{
    /// <summary>Canvas units from the top to a page's content.</summary>
    private const float ContentTop = 255f;

    /// <summary>The page root between the lobby's top and bottom bars, hidden until shown.</summary>
    public static RectTransform Page(Canvas canvas, string name)
    {
        // The content starts below the shield row that hangs under the top bar; the background reaches up to the bar.
        var root = Ui.Create(canvas, name).Stretch(0, 0, ContentTop, 200);
        var back = ShellLook.Rounded(root, "Background", ShellLook.Night, Vector2.Zero, 0f);
        back.RectTransform.Stretch(0, 0, 180 - ContentTop, 0);
        var card = ShellLook.Rounded(root, "Card", ShellLook.Deep.WithAlpha(0.85f), Vector2.Zero, 40f);
        card.RectTransform.Stretch(20, 20, 10, 10);
        card.RaycastTarget = false;
        return root;
    }

    /// <summary>A tab button: base face, a de-highlight look (optional), the highlight look, then the caption.</summary>
    public static Button Tab(Component parent, string name, string caption, Vector2 at, Vector2 size,
        out GameObject highlight, out GameObject? deHighlight, bool withDeHighlight = true)
    {
        var face = ShellLook.Rounded(parent, name, withDeHighlight ? ShellLook.Sky.Darker(0.45f) : ShellLook.Deep.Lighter(0.12f), size, size.Y * 0.35f);
        face.RectTransform.Anchor(new Vector2(0.5f, 1f), at, size);
        var button = face.GameObject.AddComponent<Button>();
        button.Transition = SelectionTransition.Scale;
        deHighlight = null;
        if (withDeHighlight)
        {
            var dim = ShellLook.Rounded(face, "DeHighlight", ShellLook.Deep.Lighter(0.12f), size, size.Y * 0.35f);
            dim.RaycastTarget = false;
            deHighlight = dim.GameObject;
        }
        var lit = ShellLook.Rounded(face, "Highlight", ShellLook.Gold, size, size.Y * 0.35f);
        lit.OutlineColor = ShellLook.PanelEdge;
        lit.OutlineWidth = 5f;
        lit.RaycastTarget = false;
        lit.GameObject.SetActive(false);
        highlight = lit.GameObject;
        var label = ShellLook.Text(face, "Text", caption, MathF.Min(40f, size.Y * 0.42f), Color.White, true);
        label.RectTransform.Stretch();
        return button;
    }

    /// <summary>A clipped vertical scroll view filling the area; returns the grid content.</summary>
    public static GridLayoutGroup Grid(RectTransform area, Vector2 cell, Vector2 spacing, int columns, out ScrollRect scroll)
    {
        var view = Ui.Create(area, "Scroll").Stretch(30, 30, 0, 20);
        var catcher = view.GameObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask>();
        scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.Create(view, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.ColumnCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset { Top = 10, Bottom = 30 };
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        return grid;
    }
}
