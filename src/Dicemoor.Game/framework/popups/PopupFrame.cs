using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// Builds the frame of a popup template: its own top canvas with a transparency group, a dimmed
/// backdrop that swallows taps behind it, and a centred card ("Card") for the content.
/// </summary>
public static class PopupFrame
{
    public const string CardName = "Card";
    public const string DimName = "Dim";

    /// <summary>Fills a template's root and returns the card to put the content on.</summary>
    public static RectTransform Build(GameObject root, Vector2 cardSize)
    {
        var look = PopupLook.Load();
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = look.sortOrder;
        root.AddComponent<CanvasGroup>();

        var dim = Ui.Image(canvas, DimName, Color.Black.WithAlpha(look.dimAlpha), Vector2.Zero);
        dim.RectTransform.Stretch();
        dim.RaycastTarget = true;

        var card = Ui.Image(canvas, CardName, Color.TryParseHex(look.cardColor, out var c) ? c : Color.Blue, cardSize);
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = look.cardRadius;
        card.RaycastTarget = true;
        return card.RectTransform;
    }
}
