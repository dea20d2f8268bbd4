/*
 * Builds the scenery behind a village from plain shapes and recolours it for a city. Build creates
 * the layers from back to front, so creation order decides what covers what, and starts the
 * endless sun and cloud tweens. SetCity may then be called for each city shown: it fades the
 * palette-driven layers from the colour they have to the new one, while the clouds keep their
 * white.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>A city's sky, sun, drifting clouds, hills and ground, in the city's own palette.</summary>
public class VillageBackdrop : Component
{
    public Image? skyTop, skyBottom, sun, hillsBack, hillsFront, ground, path;
    public readonly List<Image> clouds = new();

    public void SetCity(CityPalette p)
    {
        Fade(skyTop, p.skyTop);
        Fade(skyBottom, p.skyBottom);
        // Both hill rows share one palette colour; darkening the back row by 0.15 keeps them
        // apart.
        Fade(hillsBack, p.hills, 0.15f);
        Fade(hillsFront, p.hills);
        Fade(ground, p.ground);
        Fade(path, p.path);
        Fade(sun, p.accent);
    }

    /// <summary>
    /// The tween starts from the image's current colour, so a city change blends from whatever is
    /// on screen. A layer that was not built is skipped.
    /// </summary>
    private static void Fade(Image? img, string hex, float darker = 0f)
    {
        if (img == null) return;
        var target = Color.Hex(hex).Darker(darker);
        Tween.To(() => img.Color, c => img.Color = c, target, 0.6f);
    }

    public static VillageBackdrop Build(RectTransform parent)
    {
        var root = Ui.Create(parent, "Backdrop").Stretch();
        var b = root.GameObject.AddComponent<VillageBackdrop>();
        b.skyTop = Layer(root, "SkyTop", ImageShape.Rect, 0, 0, 0, 0);
        b.skyBottom = Layer(root, "SkyBottom", ImageShape.Rect, 0, 0, 700, 0);
        b.sun = Ui.Image(root, "Sun", Color.Hex("#ffd166"), new Vector2(200, 200));
        b.sun.Shape = ImageShape.Circle; b.sun.RaycastTarget = false;
        b.sun.RectTransform.Anchor(new Vector2(0.8f, 0.82f), Vector2.Zero, new Vector2(200, 200));
        b.sun.Transform.DOScale(1.08f, 2.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        // The offsets per index keep the clouds from moving in step: widths 260, 220 and 180,
        // drifts of 120, 150 and 180 units, over 6, 8 and 10 seconds each way.
        for (int i = 0; i < 3; i++)
        {
            var cloud = Ui.Image(root, "Cloud" + i, Color.White.WithAlpha(0.85f), new Vector2(260 - i * 40, 80));
            cloud.Shape = ImageShape.RoundedRect; cloud.CornerRadius = 40f; cloud.RaycastTarget = false;
            cloud.RectTransform.Anchor(new Vector2(0.2f + i * 0.3f, 0.9f - i * 0.06f), Vector2.Zero, cloud.RectTransform.SizeDelta);
            // Declared inside the loop so that each tween's closures hold their own cloud.
            var rt = cloud.RectTransform;
            Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, new Vector2(120 + i * 30, 0), 6f + i * 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            b.clouds.Add(cloud);
        }
        b.hillsBack = Hill(root, "HillsBack", new Vector2(0.25f, 0.42f), 1300);
        Hill(root, "HillsBack2", new Vector2(0.85f, 0.40f), 1100).Color = Color.Clear;
        b.hillsFront = Hill(root, "HillsFront", new Vector2(0.75f, 0.36f), 1400);
        b.ground = Layer(root, "Ground", ImageShape.Rect, 0, 0, 0, 0);
        // Layer stretched the ground over the whole root; lowering the top anchor to 0.4 leaves it
        // the bottom 40 percent, over the feet of the hills created before it.
        b.ground.RectTransform.AnchorMin = Vector2.Zero; b.ground.RectTransform.AnchorMax = new Vector2(1f, 0.4f);
        b.path = Ui.Image(root, "Path", Color.Hex("#d9c08a"), new Vector2(1400, 120));
        b.path.Shape = ImageShape.RoundedRect; b.path.CornerRadius = 60f; b.path.RaycastTarget = false;
        b.path.RectTransform.Anchor(new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(1400, 120));
        b.path.Transform.LocalRotationZ = -6f;
        return b;
    }

    /// <summary>
    /// Layers ignore raycasts so that the scenery takes no taps. The starting blue lasts until
    /// SetCity fades in the palette.
    /// </summary>
    private static Image Layer(RectTransform root, string name, ImageShape shape, float l, float r, float t, float bottom)
    {
        var img = Ui.Image(root, name, Color.Hex("#7ec8f0"), Vector2.Zero);
        img.Shape = shape; img.RaycastTarget = false;
        img.RectTransform.Stretch(l, r, t, bottom);
        return img;
    }

    /// <summary>
    /// A circle shape in a box 0.6 as high as it is wide gives a flat mound: size 1300 is 1300 by
    /// 780.
    /// </summary>
    private static Image Hill(RectTransform root, string name, Vector2 anchor, float size)
    {
        var img = Ui.Image(root, name, Color.Hex("#7fbf6a"), new Vector2(size, size * 0.6f));
        img.Shape = ImageShape.Circle; img.RaycastTarget = false;
        img.RectTransform.Anchor(anchor, Vector2.Zero, new Vector2(size, size * 0.6f));
        return img;
    }
}
