/*
 * Builds the whole tutorial overlay in one call: a canvas under the owner, a stretched root that
 * carries the handler, four dim parts, the target rectangle with its frame and arrow, and a card
 * for the words. Build stores each piece the handler needs in its fields and returns that handler,
 * which is the only link callers get to the tree. The arrow, the card and the root are left
 * inactive, so nothing shows until they are switched on. The arrow's picture is drawn pixel by
 * pixel rather than loaded.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the tutorial's own canvas above every screen: the forced-click area with its arrow and words.</summary>
public static class FTUEOverlay
{
    public const int SortOrder = 900;
    /// <summary>Canvas units the hole is larger than its target on each side.</summary>
    public const float HolePadding = 14f;
    private static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    private static readonly Color Glow = Color.Hex("#ffd54f");

    public static ClickableAreaHandler Build(GameObject owner)
    {
        var canvas = Ui.CreateCanvas("FTUECanvas", SortOrder);
        canvas.Transform.SetParent(owner.Transform, false);
        var root = Ui.Create(canvas, "ClickableArea");
        root.Stretch();
        var area = root.GameObject.AddComponent<ClickableAreaHandler>();
        area.group = root.GameObject.AddComponent<CanvasGroup>();
        // The position in the array tells the parts apart: top, bottom, left, right. Keep this
        // order in step with the code that lays them out.
        area.dims = [DimPart(root, "DimTop"), DimPart(root, "DimBottom"), DimPart(root, "DimLeft"), DimPart(root, "DimRight")];

        var rect = Ui.Create(root, "ClickableRect");
        // Both anchors sit in the parent's lower left corner, so positions are plain canvas units
        // with y up, the same units ForceClickArena.CanvasRect gives for a target.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        area.clickableRect = rect;
        var frame = Ui.Image(rect, "Frame", Color.Clear, Vector2.Zero);
        // Negative insets push the frame 8 units beyond the rectangle on each side, so the outline
        // surrounds the target instead of covering its edge.
        frame.RectTransform.Stretch(-8, -8, -8, -8);
        frame.Shape = ImageShape.RoundedRect;
        frame.OutlineColor = Glow;
        frame.OutlineWidth = 6f;
        // The frame lies over the target, so it must not take part in raycasts, or it would catch
        // the tap meant for the control below.
        frame.RaycastTarget = false;

        var arrowImage = Ui.Image(rect, "Arrow", Color.White, new Vector2(110, 140));
        arrowImage.Texture = ArrowArt();
        arrowImage.RaycastTarget = false;
        var pointer = arrowImage.GameObject.AddComponent<PointerHandler>();
        // Each start and end pair lies on one line out from the middle of an edge, with the start
        // further away: here 130 down to 85, a travel of 45 units. The other three sides keep the
        // same travel.
        pointer.topArrowStartPos = AnchorAt(rect, "TopStart", new Vector2(0.5f, 1f), new Vector2(0, 130));
        pointer.topArrowEndPos = AnchorAt(rect, "TopEnd", new Vector2(0.5f, 1f), new Vector2(0, 85));
        pointer.bottomArrowStartPos = AnchorAt(rect, "BottomStart", new Vector2(0.5f, 0f), new Vector2(0, -130));
        pointer.bottomArrowEndPos = AnchorAt(rect, "BottomEnd", new Vector2(0.5f, 0f), new Vector2(0, -85));
        // Right stands further off: it points at the dice, whose re-roll buttons sit just right of it.
        pointer.rightArrowStartPos = AnchorAt(rect, "RightStart", new Vector2(1f, 0.5f), new Vector2(190, 0));
        pointer.rightArrowEndPos = AnchorAt(rect, "RightEnd", new Vector2(1f, 0.5f), new Vector2(145, 0));
        pointer.leftArrowStartPos = AnchorAt(rect, "LeftStart", new Vector2(0f, 0.5f), new Vector2(-130, 0));
        pointer.leftArrowEndPos = AnchorAt(rect, "LeftEnd", new Vector2(0f, 0.5f), new Vector2(-85, 0));
        area.pointerHandlerRef = pointer;
        arrowImage.GameObject.SetActive(false);

        var card = Ui.Image(root, "StepText", Color.Hex("#1b2340").WithAlpha(0.92f), new Vector2(900, 150));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36f;
        card.OutlineColor = Glow;
        card.OutlineWidth = 4f;
        card.RaycastTarget = false;
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = Vector2.Zero;
        var text = Ui.Label(card, "Text", "", 50f, Color.White);
        text.Bold = true;
        text.Wrap = true;
        text.RectTransform.Stretch(30, 30, 10, 10);
        area.stepText = text;
        card.GameObject.SetActive(false);

        root.GameObject.SetActive(false);
        return area;
    }

    private static RectTransform DimPart(RectTransform root, string name)
    {
        // Starts with zero size, so a part covers nothing until it is given a rectangle.
        var image = Ui.Image(root, name, Dim, Vector2.Zero);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        return image.RectTransform;
    }

    private static RectTransform AnchorAt(RectTransform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var rt = Ui.Create(parent, name);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A fat arrow pointing down (y down in texture rows), white with a dark rim.</summary>
    private static Texture ArrowArt()
    {
        const int w = 88, h = 112, shaftHalf = 16, headTop = 52;
        var t = new Texture(w, h);
        var rim = Color.Hex("#3b2a00");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Distance of the pixel's centre from the middle column; the half pixel makes both
                // sides equal, as columns 43 and 44 both give 0.5.
                float dx = MathF.Abs(x + 0.5f - w / 2f);
                // The head narrows row by row: at y = 52 its half width is 59 * 44 / 60, about
                // 43.3, and at y = 111 it is 0. Shaft rows get -1, which the tests below do not
                // use.
                float headHalf = y >= headTop ? (h - 1 - y) * (w / 2f) / (h - headTop) : -1f;
                bool inside = y < headTop ? dx <= shaftHalf : dx <= headHalf;
                // The white core is the same shape drawn in: 5 pixels off the shaft's sides and
                // top, 7 off the head's slanted sides, and the rows from 104 on stay rim to close
                // the tip.
                bool inner = y < headTop ? dx <= shaftHalf - 5 && y >= 5 : dx <= headHalf - 7 && y < h - 8;
                t.SetPixel(x, y, inner ? Color.White : inside ? rim : Color.Clear);
            }
        t.MarkChanged();
        return t;
    }
}
