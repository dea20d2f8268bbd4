/*
 * Draws a small city scene from plain shapes, back to front: houses, one landmark, then the
 * ground. Draw wraps the graphics in a Pen, whose coordinates run from -1 to 1 on both axes, and
 * picks the landmark from City. The landmark methods work in units of the rect's height, and U and
 * Box divide their x offsets by the aspect so that shapes aren't stretched on wide cards. Later
 * shapes cover earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// A city's picture for its carousel card and world map card: a row of houses, the city's landmark (by map
/// location: clock tower, iron tower, skyscrapers, spires, domed palace, pagoda, opera sails) and the ground,
/// in the city's palette. Greys out with the card image it sits on.
/// </summary>
public class CitySkyline : DrawnIcon
{
    public int City;
    /// <summary>Where the landmark stands across the rect, -1 (left) to 1 (right).</summary>
    public float Focus;
    public Color Stone = Color.Hex("#f4e3c1"), Shade = Color.Hex("#c9a66b"), Roof = Color.Hex("#b5523b");
    /// <summary>
    /// These colours hold until Paint replaces Ground, Houses and Roof; Paint leaves Stone and
    /// Shade alone.
    /// </summary>
    public Color Houses = Color.White.WithAlpha(0.35f), Ground = Color.Hex("#5d9c4c");
    /// <summary>The card image whose grey (locked) look this picture follows.</summary>
    public Image? GreyWith;

    private static readonly Color Dull = Color.Hex("#8c8c8c"), Window = Color.Hex("#ffd166");

    /// <summary>
    /// Lets taps pass through the picture to the card beneath.
    /// </summary>
    public CitySkyline() => RaycastTarget = false;

    /// <summary>Takes the city's colours.</summary>
    public void Paint(CityPalette palette)
    {
        Ground = Color.Hex(palette.ground);
        Houses = Color.Hex(palette.skyBottom).WithAlpha(0.55f);
        Roof = Color.Hex(palette.accent).Darker(0.35f);
    }

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        // Chosen again at each draw, so a card that is unlocked gets its colours back; with no
        // GreyWith the result is white.
        Color = GreyWith?.Grey == true ? Dull : Color.White;
        var p = new Pen(g, s, this);
        // The floor keeps the divisions by a finite when the rect has no width.
        float a = MathF.Max(p.Aspect, 0.01f);
        // Houses along the whole width, in height units so they keep their shape on any card.
        for (float x = -a; x < a; x += 0.34f)
        {
            // Roofs lie between -0.4 and -0.22. The height comes from a sine and not from a random
            // number, so a redraw gives the same row, while City shifts it from one city to
            // another.
            float h = -0.4f + 0.18f * MathF.Abs(MathF.Sin(x * 7.3f + City));
            p.Box((x + 0.02f) / a, -0.72f, (x + 0.3f) / a, h, Houses);
        }
        var at = new Vector2(Focus, 0f);
        // City 8 gives 1, the iron tower. A remainder of 6 takes the default, as does a negative
        // one such as -1.
        switch (City % 7)
        {
            case 0: ClockTower(p, at, a); break;
            case 1: IronTower(p, at, a); break;
            case 2: Skyscrapers(p, at, a); break;
            case 3: Spires(p, at, a); break;
            case 4: DomedPalace(p, at, a); break;
            case 5: Pagoda(p, at, a); break;
            default: OperaSails(p, at, a); break;
        }
        // Drawn after the landmark to hide whatever reaches below -0.7, including the houses' feet
        // at -0.72.
        p.Box(-1f, -1f, 1f, -0.7f, Ground);
        p.Box(-1f, -0.74f, 1f, -0.7f, Ground.Darker(0.2f));
    }

    // Each landmark draws in height units around its foot at (at.X, -0.7): x offsets are divided by the aspect.
    private static Vector2 U(Vector2 at, float a, float x, float y) => new(at.X + x / a, y);

    /// <summary>
    /// Only x is divided: at aspect 2, the clock tower's body from -0.13 to 0.13 covers -0.065 to
    /// 0.065 of the rect.
    /// </summary>
    private static void Box(Pen p, Vector2 at, float a, float x0, float y0, float x1, float y1, Color c) =>
        p.Box(at.X + x0 / a, y0, at.X + x1 / a, y1, c);

    private void ClockTower(Pen p, Vector2 at, float a)
    {
        Box(p, at, a, -0.75f, -0.7f, -0.1f, -0.25f, Shade);
        // The last gable (i = 3) runs from -0.21 to -0.09; the tower body drawn next covers its
        // end.
        for (int i = 0; i < 4; i++) p.Tri(U(at, a, -0.72f + i * 0.17f, -0.25f), U(at, a, -0.6f + i * 0.17f, -0.25f), U(at, a, -0.66f + i * 0.17f, -0.05f), Shade);
        Box(p, at, a, -0.13f, -0.7f, 0.13f, 0.5f, Stone);
        Box(p, at, a, -0.17f, 0.18f, 0.17f, 0.52f, Shade);
        p.Circle(U(at, a, 0f, 0.35f), 0.12f, Color.White);
        // The long hand points up and the short one right, so the clock shows three.
        p.Bar(U(at, a, 0f, 0.35f), U(at, a, 0f, 0.44f), 0.012f, Color.Black);
        p.Bar(U(at, a, 0f, 0.35f), U(at, a, 0.06f, 0.35f), 0.012f, Color.Black);
        p.Tri(U(at, a, -0.17f, 0.52f), U(at, a, 0.17f, 0.52f), U(at, a, 0f, 0.95f), Roof);
        for (int i = 0; i < 3; i++) Box(p, at, a, -0.06f, -0.5f + i * 0.2f, 0.06f, -0.4f + i * 0.2f, Window);
    }

    private void IronTower(Pen p, Vector2 at, float a)
    {
        var iron = Color.Hex("#6b5a4a");
        // The legs lean inwards and overlap between -0.02 and 0.02 at the top. Corners are listed
        // around the outline, and the second leg is the first with x negated.
        p.Quad(U(at, a, -0.48f, -0.7f), U(at, a, -0.32f, -0.7f), U(at, a, 0.02f, 0.8f), U(at, a, -0.04f, 0.8f), iron);
        p.Quad(U(at, a, 0.48f, -0.7f), U(at, a, 0.32f, -0.7f), U(at, a, -0.02f, 0.8f), U(at, a, 0.04f, 0.8f), iron);
        Box(p, at, a, -0.36f, -0.3f, 0.36f, -0.24f, iron);
        Box(p, at, a, -0.22f, 0.15f, 0.22f, 0.2f, iron);
        p.Bar(U(at, a, 0f, 0.6f), U(at, a, 0f, 0.98f), 0.02f, iron);
    }

    private void Skyscrapers(Pen p, Vector2 at, float a)
    {
        // xs and tops are paired by index. The gap from -0.18 to 0.18 is left for the tallest
        // tower, 0.32 wide.
        float[] xs = [-0.7f, -0.42f, 0.18f, 0.45f];
        float[] tops = [0.1f, 0.45f, 0.35f, -0.05f];
        for (int i = 0; i < xs.Length; i++)
        {
            Box(p, at, a, xs[i], -0.7f, xs[i] + 0.24f, tops[i], i % 2 == 0 ? Shade : Stone);
            // Stopping 0.1 below the roof keeps a window, 0.07 high, inside the wall: a top of
            // -0.05 gets rows at -0.6, -0.44 and -0.28.
            for (float y = -0.6f; y < tops[i] - 0.1f; y += 0.16f) Box(p, at, a, xs[i] + 0.05f, y, xs[i] + 0.19f, y + 0.07f, Window);
        }
        // The tallest, stepped, with its mast.
        Box(p, at, a, -0.16f, -0.7f, 0.16f, 0.5f, Stone);
        Box(p, at, a, -0.1f, 0.5f, 0.1f, 0.68f, Stone);
        Box(p, at, a, -0.05f, 0.68f, 0.05f, 0.8f, Shade);
        p.Bar(U(at, a, 0f, 0.8f), U(at, a, 0f, 0.98f), 0.012f, Shade);
        for (float y = -0.6f; y < 0.45f; y += 0.14f) Box(p, at, a, -0.1f, y, 0.1f, y + 0.06f, Window);
    }

    private void Spires(Pen p, Vector2 at, float a)
    {
        float[] xs = [-0.5f, -0.22f, 0.06f, 0.34f];
        float[] tops = [0.35f, 0.7f, 0.62f, 0.3f];
        // The wide base comes first so that the spires stand in front of it.
        Box(p, at, a, -0.6f, -0.7f, 0.6f, -0.2f, Shade);
        for (int i = 0; i < xs.Length; i++)
        {
            Box(p, at, a, xs[i], -0.7f, xs[i] + 0.16f, tops[i], Stone);
            p.Tri(U(at, a, xs[i], tops[i]), U(at, a, xs[i] + 0.16f, tops[i]), U(at, a, xs[i] + 0.08f, tops[i] + 0.25f), Stone);
            // The tallest spire, 0.7, has its ball at 0.96, close under the picture's top edge at
            // 1.
            p.Circle(U(at, a, xs[i] + 0.08f, tops[i] + 0.26f), 0.04f, Window);
            Box(p, at, a, xs[i] + 0.05f, tops[i] - 0.3f, xs[i] + 0.11f, tops[i] - 0.1f, Roof);
        }
        p.Circle(U(at, a, 0f, -0.4f), 0.12f, Roof);
    }

    private void DomedPalace(Pen p, Vector2 at, float a)
    {
        var marble = Color.Hex("#fbf7ef");
        Box(p, at, a, -0.62f, -0.7f, 0.62f, -0.38f, marble.Darker(0.08f));
        Box(p, at, a, -0.3f, -0.38f, 0.3f, -0.02f, marble);
        // The lower part of the dome merges with the block below, which has the same colour.
        p.Circle(U(at, a, 0f, 0.05f), 0.32f, marble);
        p.Tri(U(at, a, -0.06f, 0.32f), U(at, a, 0.06f, 0.32f), U(at, a, 0f, 0.58f), Shade);
        Box(p, at, a, -0.1f, -0.7f, 0.1f, -0.45f, Shade);
        // The radius equals half the door's width, which rounds the top into an arch.
        p.Circle(U(at, a, 0f, -0.45f), 0.1f, Shade);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            Box(p, at, a, x - 0.04f, -0.7f, x + 0.04f, 0.25f, marble);
            p.Circle(U(at, a, x, 0.27f), 0.06f, marble);
        }
        foreach (float x in new[] { -0.42f, 0.42f }) p.Circle(U(at, a, x, -0.33f), 0.1f, marble);
    }

    private void Pagoda(Pen p, Vector2 at, float a)
    {
        var wall = Color.Hex("#c0392b");
        for (int k = 0; k < 4; k++)
        {
            // Storeys rise by 0.36, the wall's 0.24 plus the roof's 0.12, so each stands on the
            // roof below. The top one (k = 3) starts at 0.38 with half width 0.15, and its roof
            // ends at 0.74, where the mast begins.
            float y = -0.7f + k * 0.36f, w = 0.3f - k * 0.05f;
            Box(p, at, a, -w, y, w, y + 0.24f, wall);
            Box(p, at, a, -w * 0.4f, y, w * 0.4f, y + 0.16f, Window);
            float r = w + 0.16f;
            p.Quad(U(at, a, -r, y + 0.24f), U(at, a, r, y + 0.24f), U(at, a, w * 0.7f, y + 0.36f), U(at, a, -w * 0.7f, y + 0.36f), Color.Hex("#2e4a3a"));
            // Turns the eave's corner up by 0.06; the next line mirrors it.
            p.Tri(U(at, a, -r - 0.06f, y + 0.3f), U(at, a, -r, y + 0.24f), U(at, a, -r + 0.12f, y + 0.27f), Color.Hex("#2e4a3a"));
            p.Tri(U(at, a, r + 0.06f, y + 0.3f), U(at, a, r, y + 0.24f), U(at, a, r - 0.12f, y + 0.27f), Color.Hex("#2e4a3a"));
        }
        p.Bar(U(at, a, 0f, 0.74f), U(at, a, 0f, 0.98f), 0.015f, Shade);
    }

    private void OperaSails(Pen p, Vector2 at, float a)
    {
        var shell = Color.Hex("#fdfcf8");
        var water = Color.Hex("#2f80ed");
        // Drawn first, so the platform, sails and water lie over it.
        p.Ring(U(at, a, 0.55f, -0.7f), 0.55f, 0.6f, 180f, 360f, Shade);
        Box(p, at, a, -0.75f, -0.7f, 0.4f, -0.55f, Shade);
        float[] xs = [-0.62f, -0.35f, -0.08f, 0.16f];
        float[] hs = [0.25f, 0.5f, 0.38f, 0.2f];
        for (int i = 0; i < xs.Length; i++)
        {
            // Each sail is 0.32 wide but the next starts 0.27 or 0.24 further on, so they overlap
            // from left to right.
            p.Tri(U(at, a, xs[i], -0.55f), U(at, a, xs[i] + 0.32f, -0.55f), U(at, a, xs[i] + 0.3f, -0.55f + hs[i]), shell);
            p.Tri(U(at, a, xs[i] + 0.16f, -0.55f), U(at, a, xs[i] + 0.32f, -0.55f), U(at, a, xs[i] + 0.3f, -0.55f + hs[i]), shell.Darker(0.12f));
        }
        // The ground later covers this below -0.7, leaving a thin strip of water up to -0.66.
        Box(p, at, a, -1.2f, -0.72f, 1.2f, -0.66f, water);
    }
}
