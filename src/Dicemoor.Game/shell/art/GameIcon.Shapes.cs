/*
 * Paints the gem, shop, shirt, board, map and logo icons as stacks of flat shapes in the pen's -1
 * to 1 space. Draw picks one method by Kind and hands it a fresh pen; the methods keep no state
 * and share just the palette. Later shapes cover earlier ones, so the order of calls is part of
 * each picture. Points scale with each side of the rect but radii with the shorter one, so discs
 * meet straight edges as planned in a square rect.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

public partial class GameIcon
{
    private static readonly Color GemLight = Color.Hex("#9ff0ff"), GemMid = Color.Hex("#3cc7e6"), GemDark = Color.Hex("#1b7fa8"), GemEdge = Color.Hex("#0f4f6e");
    private static readonly Color Awning = Color.Hex("#e2553f"), Cream = Color.Hex("#f7efe0"), Wood = Color.Hex("#a0643a"), WoodDark = Color.Hex("#6e4324");
    private static readonly Color Sky = Color.Hex("#3f8fe0"), Leaf = Color.Hex("#3fb95a"), Sun = Color.Hex("#f6c343"), Red = Color.Hex("#e2553f");
    private static readonly Color Paper = Color.Hex("#f1e3c2"), PaperDark = Color.Hex("#d8c292"), Ink = Color.Hex("#3b2a1a");

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Gem(Pen p)
    {
        // Dark rim first, then the crown and the pavilion in three shades of cut faces.
        p.Quad(V(-0.92f, 0.28f), V(-0.5f, 0.74f), V(0.5f, 0.74f), V(0.92f, 0.28f), GemEdge);
        p.Tri(V(-0.92f, 0.28f), V(0.92f, 0.28f), V(0f, -0.95f), GemEdge);
        p.Quad(V(-0.8f, 0.26f), V(-0.45f, 0.64f), V(0.45f, 0.64f), V(0.8f, 0.26f), GemMid);
        p.Tri(V(-0.45f, 0.64f), V(0f, 0.26f), V(0.45f, 0.64f), GemLight);
        // Fills the whole lower part in the middle shade; the next two triangles cover its left
        // and right, leaving this shade on the centre face.
        p.Tri(V(-0.8f, 0.26f), V(0.8f, 0.26f), V(0f, -0.8f), GemMid);
        p.Tri(V(-0.8f, 0.26f), V(-0.25f, 0.26f), V(0f, -0.8f), GemDark);
        p.Tri(V(0.25f, 0.26f), V(0.8f, 0.26f), V(0f, -0.8f), GemLight.Darker(0.15f));
        p.Tri(V(-0.3f, 0.55f), V(-0.15f, 0.6f), V(-0.38f, 0.38f), Color.White);
    }

    private static void Store(Pen p)
    {
        p.Box(-0.78f, -0.85f, 0.78f, 0.2f, Cream);
        p.Box(-0.2f, -0.85f, 0.2f, -0.2f, Wood);
        p.Box(-0.65f, -0.45f, -0.32f, -0.05f, Sky);
        p.Box(0.32f, -0.45f, 0.65f, -0.05f, Sky);
        p.Box(-0.9f, 0.2f, 0.9f, 0.55f, Awning);
        // White stripes and a scalloped edge under the awning.
        for (int i = 0; i < 3; i++)
        {
            float x = -0.6f + i * 0.6f;
            p.Box(x - 0.15f, 0.2f, x + 0.15f, 0.55f, Color.White);
        }
        // Six discs 0.3 apart with radius 0.15 touch side by side from -0.9 to 0.9, the awning's
        // full width. Their upper halves lie over the stripes, so they are drawn after them.
        for (int i = 0; i < 6; i++)
            p.Circle(V(-0.75f + i * 0.3f, 0.2f), 0.15f, i % 2 == 0 ? Awning : Color.White);
        p.Tri(V(-0.95f, 0.55f), V(0.95f, 0.55f), V(0f, 0.9f), Awning.Darker(0.2f));
        p.Circle(V(0f, 0.66f), 0.1f, Sun);
    }

    private static void Shirt(Pen p)
    {
        var body = Color.Hex("#7b3fe4");
        p.Box(-0.5f, -0.85f, 0.5f, 0.45f, body);
        p.Quad(V(-0.5f, 0.45f), V(-0.95f, 0.15f), V(-0.72f, -0.2f), V(-0.5f, -0.05f), body.Darker(0.15f));
        p.Quad(V(0.5f, 0.45f), V(0.95f, 0.15f), V(0.72f, -0.2f), V(0.5f, -0.05f), body.Darker(0.15f));
        p.Quad(V(-0.5f, 0.45f), V(-0.22f, 0.72f), V(0.22f, 0.72f), V(0.5f, 0.45f), body);
        p.Circle(V(0f, 0.62f), 0.2f, body.Darker(0.4f));
        // A star on the chest: the cosmetics are for show.
        p.Tri(V(0f, 0.2f), V(-0.2f, -0.35f), V(0.2f, -0.35f), Sun);
        p.Tri(V(-0.28f, -0.05f), V(0.28f, -0.05f), V(0f, -0.5f), Sun);
    }

    private static void Board(Pen p)
    {
        p.Box(-0.9f, -0.9f, 0.9f, 0.9f, Cream.Darker(0.25f));
        p.Box(-0.82f, 0.08f, -0.08f, 0.82f, Sky);
        p.Box(0.08f, 0.08f, 0.82f, 0.82f, Leaf);
        p.Box(-0.82f, -0.82f, -0.08f, -0.08f, Sun);
        p.Box(0.08f, -0.82f, 0.82f, -0.08f, Red);
        // Four triangles meeting at the centre fill the square from -0.3 to 0.3. They overlap the
        // inner corners of the coloured fields, which start at 0.08, so they must follow them.
        p.Tri(V(-0.3f, 0.3f), V(0.3f, 0.3f), V(0f, 0f), Sky.Darker(0.2f));
        p.Tri(V(0.3f, 0.3f), V(0.3f, -0.3f), V(0f, 0f), Leaf.Darker(0.2f));
        p.Tri(V(0.3f, -0.3f), V(-0.3f, -0.3f), V(0f, 0f), Red.Darker(0.2f));
        p.Tri(V(-0.3f, -0.3f), V(-0.3f, 0.3f), V(0f, 0f), Sun.Darker(0.2f));
        p.Circle(V(-0.45f, 0.45f), 0.17f, Color.White);
        p.Circle(V(0.45f, -0.45f), 0.17f, Color.White);
    }

    private static void MapSheet(Pen p)
    {
        // Neighbouring sheets share both corners of their fold, at x -0.3 and 0.3, so no gap
        // opens; move a fold's corners in both calls.
        p.Quad(V(-0.9f, -0.7f), V(-0.9f, 0.75f), V(-0.3f, 0.9f), V(-0.3f, -0.55f), Paper);
        p.Quad(V(-0.3f, -0.55f), V(-0.3f, 0.9f), V(0.3f, 0.75f), V(0.3f, -0.7f), PaperDark);
        p.Quad(V(0.3f, -0.7f), V(0.3f, 0.75f), V(0.9f, 0.9f), V(0.9f, -0.55f), Paper);
        p.Bar(V(-0.75f, -0.35f), V(-0.3f, 0.1f), 0.05f, Sky);
        p.Bar(V(-0.3f, 0.1f), V(0.3f, -0.2f), 0.05f, Sky);
        // The darker disc is larger and sits 0.05 lower, so it shows as a shadow at the pin's
        // sides, while at the top the red one covers it (0.36 against 0.35).
        p.Circle(V(0.55f, 0.05f), 0.3f, Red.Darker(0.3f));
        p.Circle(V(0.55f, 0.1f), 0.26f, Red);
        p.Tri(V(0.33f, -0.05f), V(0.77f, -0.05f), V(0.55f, -0.55f), Red);
        p.Circle(V(0.55f, 0.1f), 0.1f, Color.White);
    }

    /// <summary>The splash logo's die: white, rounded by corner discs, with a pip in each seat colour and a gold one in the middle.</summary>
    private static void Logo(Pen p)
    {
        var rim = Color.Hex("#c9953f");
        // The same die drawn twice, gold then white, leaves a gold edge 0.08 wide.
        Die(p, 0.86f, rim);
        Die(p, 0.78f, Color.White);
        p.Circle(V(-0.42f, 0.42f), 0.15f, Sky);
        p.Circle(V(0.42f, 0.42f), 0.15f, Leaf);
        p.Circle(V(-0.42f, -0.42f), 0.15f, Sun);
        p.Circle(V(0.42f, -0.42f), 0.15f, Red);
        p.Circle(V(0f, 0f), 0.17f, rim);
    }

    private static void Die(Pen p, float h, Color c)
    {
        // The two boxes form a cross that leaves a square of side r open at each corner, and a
        // disc centred on its inner corner rounds it off. For h = 0.78, r is about 0.218 and inner
        // about 0.562.
        float r = h * 0.28f, inner = h - r;
        p.Box(-h, -inner, h, inner, c);
        p.Box(-inner, -h, inner, h, c);
        p.Circle(V(-inner, inner), r, c);
        p.Circle(V(inner, inner), r, c);
        p.Circle(V(-inner, -inner), r, c);
        p.Circle(V(inner, -inner), r, c);
    }
}
