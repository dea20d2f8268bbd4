/*
 * Draw empties the holder and builds the picture anew on each call, so nothing is carried over
 * from the level before. Roof and Window add their shapes through Part, and the building's colours
 * pass through Tone first, which turns them grey on request. Positions are measured from the
 * holder's middle with y upwards, and child order decides what covers what, so the order of the
 * calls matters.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// Draws a building as layered shapes under a holder: each level adds a layer (walls, windows, an upper
/// floor, a spire with its flag), so a building visibly grows as it is upgraded.
/// </summary>
public static class BuildingArt
{
    public const float Width = 220f, Height = 260f;

    /// <summary>Replaces the holder's drawing with the building at a level (0 draws an empty plot).</summary>
    public static void Draw(RectTransform holder, BuildingLook look, int level, bool grey = false)
    {
        // Runs backwards because each removal shifts the children after it. The removal is
        // immediate, so the new parts start at index 0, which Roof relies on.
        for (int i = holder.Transform.Children.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(holder.Transform.GetChild(i).GameObject);
        Color wall = Tone(look.wall, grey), roof = Tone(look.roof, grey), trim = Tone(look.trim, grey), glass = Tone(look.window, grey);
        if (level <= 0)
        {
            var plot = Part(holder, "Plot", Color.Black.WithAlpha(0.18f), new Vector2(180, 40), new Vector2(0, -Height / 2 + 20), ImageShape.RoundedRect);
            plot.OutlineColor = Color.White.WithAlpha(0.5f);
            plot.OutlineWidth = 4f;
            return;
        }
        bool tall = look.shape == "tower";
        // Low buildings widen up to level 3: 160, 170, then 180. A tower keeps 110 at every level
        // and is taller instead.
        float bodyW = tall ? 110f : 150f + 10f * Math.Min(level, 3), bodyH = tall ? 120f : 90f;
        float baseY = -Height / 2;
        Part(holder, "Shadow", Color.Black.WithAlpha(0.2f), new Vector2(bodyW + 50, 26), new Vector2(0, baseY + 8), ImageShape.Circle);
        var body = Part(holder, "Walls", wall, new Vector2(bodyW, bodyH), new Vector2(0, baseY + 10 + bodyH / 2), ImageShape.Rect);
        body.OutlineColor = trim; body.OutlineWidth = 4f;
        // Height at which the next storey or the roof starts: -130 + 10 + 90 = -30 for a low
        // building.
        float top = baseY + 10 + bodyH;
        if (level >= 3)
        {
            float upW = bodyW * 0.75f, upH = tall ? 80f : 60f;
            var upper = Part(holder, "Upper", wall.Darker(0.08f), new Vector2(upW, upH), new Vector2(0, top + upH / 2), ImageShape.Rect);
            upper.OutlineColor = trim; upper.OutlineWidth = 4f;
            Window(holder, "UpperWindow", glass, trim, new Vector2(0, top + upH / 2));
            // From here top and bodyW describe the upper floor, so the roof sits on it and takes
            // its width: 30 and 135 for a low building.
            top += upH;
            bodyW = upW;
        }
        Roof(holder, look.shape, roof, trim, bodyW, top);
        Part(holder, "Door", trim, new Vector2(34, 50), new Vector2(0, baseY + 35), ImageShape.RoundedRect).CornerRadius = 12f;
        if (level >= 2)
        {
            // bodyW has shrunk by level 3, and the extra 12 makes up for it: 170 * 0.3 = 51 at
            // level 2 against 135 * 0.3 + 12 = 52.5 at level 3, so the windows hardly move.
            Window(holder, "WindowLeft", glass, trim, new Vector2(-bodyW * 0.3f - (level >= 3 ? 12 : 0), baseY + 10 + bodyH * 0.6f));
            Window(holder, "WindowRight", glass, trim, new Vector2(bodyW * 0.3f + (level >= 3 ? 12 : 0), baseY + 10 + bodyH * 0.6f));
        }
        if (level >= 4)
        {
            // The roof rises about half its width above top, so at 0.45 the pole's foot is sunk a
            // little into the peak. The flag's left edge lies on the pole's middle and its upper
            // edge is level with the pole's top.
            float pole = top + bodyW * 0.45f;
            Part(holder, "Pole", trim, new Vector2(6, 60), new Vector2(0, pole + 30), ImageShape.Rect);
            Part(holder, "Flag", Tone("#ffd166", grey), new Vector2(40, 24), new Vector2(20, pole + 48), ImageShape.Rect);
            Part(holder, "Trim", Tone("#ffd166", grey), new Vector2(bodyW + 20, 10), new Vector2(0, baseY + 12), ImageShape.RoundedRect).CornerRadius = 5f;
        }
    }

    private static void Roof(RectTransform holder, string shape, Color roof, Color trim, float width, float top)
    {
        if (shape == "dome")
        {
            var dome = Part(holder, "Roof", roof, new Vector2(width, width), new Vector2(0, top), ImageShape.Circle);
            dome.OutlineColor = trim; dome.OutlineWidth = 4f;
            return;
        }
        // A square turned by 45 degrees: its lower half hides behind the walls drawn after it.
        float side = width * 0.72f;
        // A side of 0.72 of the width gives a diagonal of about 1.02, so the turned square's
        // corners just pass the walls.
        var roofImg = Part(holder, "Roof", roof, new Vector2(side, side), new Vector2(0, top), ImageShape.Rect);
        roofImg.OutlineColor = trim; roofImg.OutlineWidth = 4f;
        roofImg.Transform.LocalRotationZ = 45f;
        // Index 0 is the shadow, so 1 puts the roof before the walls and the upper floor. This
        // holds only while Draw adds the shadow first.
        roofImg.Transform.SetSiblingIndex(1);
    }

    private static void Window(RectTransform holder, string name, Color glass, Color trim, Vector2 at)
    {
        var w = Part(holder, name, glass, new Vector2(28, 28), at, ImageShape.RoundedRect);
        w.CornerRadius = 6f; w.OutlineColor = trim; w.OutlineWidth = 3f;
    }

    private static Image Part(RectTransform holder, string name, Color color, Vector2 size, Vector2 at, ImageShape shape)
    {
        var img = Ui.Image(holder, name, color, size);
        img.Shape = shape;
        img.RaycastTarget = false;
        img.RectTransform.AnchoredPosition = at;
        return img;
    }

    /// <summary>
    /// Grey is a weighted mean of the channels; the weights add up to 100, so the result fits a
    /// byte. #ffd166 gives (7650 + 12331 + 1122) / 100 = 211. Alpha is kept.
    /// </summary>
    private static Color Tone(string hex, bool grey)
    {
        var c = Color.Hex(hex);
        if (!grey) return c;
        byte l = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100);
        return new Color(l, l, l, c.A);
    }
}
