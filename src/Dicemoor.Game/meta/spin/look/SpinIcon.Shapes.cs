/*
 * Holds the shapes that the icon's Draw picks from by Kind, each built from flat pieces laid over
 * one another. Coordinates stay within about -1 to 1 around the icon's centre, with y upwards, and
 * the Pen handed in does the drawing. Later calls cover earlier ones, so the order of lines within
 * a shape matters. Hammer also takes a place, tilt and size, which lets Bundle reuse it.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

public partial class SpinIcon
{
    private static readonly Color Steel = Color.Hex("#dfe6ee"), SteelDark = Color.Hex("#8a97a6"), Wood = Color.Hex("#a0643a");
    private static readonly Color Gold = Color.Hex("#ffcf3f"), GoldDark = Color.Hex("#d08b00"), Red = Color.Hex("#e53935");
    private static readonly Color Blue = Color.Hex("#2f80ed"), BlueDark = Color.Hex("#1c4fa0"), Purple = Color.Hex("#9b51e0");
    private static readonly Color Burlap = Color.Hex("#c98c4f"), SackDark = Color.Hex("#8a5a2b"), Pink = Color.Hex("#ff5fa2"), Green = Color.Hex("#27ae60");

    private static Vector2 V(float x, float y) => new(x, y);

    internal static void Sword(Pen p)
    {
        p.Bar(V(-0.55f, -0.55f), V(0.5f, 0.5f), 0.13f, Steel);
        p.Tri(V(0.38f, 0.62f), V(0.8f, 0.8f), V(0.62f, 0.38f), Steel);
        p.Bar(V(-0.5f, -0.5f), V(0.45f, 0.45f), 0.04f, SteelDark);
        p.Bar(V(-0.72f, -0.28f), V(-0.28f, -0.72f), 0.09f, GoldDark);
        p.Bar(V(-0.6f, -0.6f), V(-0.85f, -0.85f), 0.08f, Red);
        p.Circle(V(-0.88f, -0.88f), 0.1f, Gold);
    }

    internal static void Sack(Pen p)
    {
        // The lighter disc is smaller and 0.03 higher, so the dark edge is 0.09 wide at the bottom
        // and 0.03 at the top, like a shadow.
        p.Circle(V(0f, -0.25f), 0.62f, SackDark);
        p.Circle(V(0f, -0.22f), 0.56f, Burlap);
        p.Quad(V(-0.22f, 0.25f), V(0.22f, 0.25f), V(0.32f, 0.55f), V(-0.32f, 0.55f), Burlap);
        p.Bar(V(-0.3f, 0.3f), V(0.3f, 0.3f), 0.07f, Red);
        p.Tri(V(-0.35f, 0.55f), V(0f, 0.45f), V(-0.2f, 0.8f), SackDark);
        p.Tri(V(0.35f, 0.55f), V(0f, 0.45f), V(0.2f, 0.8f), SackDark);
        p.Circle(V(0f, -0.25f), 0.24f, Gold);
        p.Circle(V(0f, -0.25f), 0.15f, GoldDark);
    }

    internal static void ShieldShape(Pen p)
    {
        // The white body is drawn first and slightly larger, so it remains as a rim round the blue
        // one. Quad and triangle share an edge, at y -0.1 for white and -0.08 for blue; move both
        // together or a gap opens.
        p.Quad(V(-0.75f, 0.75f), V(0.75f, 0.75f), V(0.7f, -0.1f), V(-0.7f, -0.1f), Color.White);
        p.Tri(V(-0.7f, -0.1f), V(0.7f, -0.1f), V(0f, -0.9f), Color.White);
        p.Quad(V(-0.62f, 0.65f), V(0.62f, 0.65f), V(0.58f, -0.08f), V(-0.58f, -0.08f), Blue);
        p.Tri(V(-0.58f, -0.08f), V(0.58f, -0.08f), V(0f, -0.76f), Blue);
        p.Quad(V(-0.08f, 0.65f), V(0.08f, 0.65f), V(0.08f, -0.7f), V(-0.08f, -0.7f), BlueDark);
        p.Circle(V(0f, 0.12f), 0.2f, Gold);
    }

    internal static void Hammer(Pen p, Vector2 at, float tilt, float size)
    {
        float c = MathF.Cos(tilt), s = MathF.Sin(tilt);
        // Turns the point by tilt in radians, then scales it, then moves it to the given place. A
        // positive tilt leans the head left.
        Vector2 T(float x, float y) => at + new Vector2(x * c - y * s, x * s + y * c) * size;
        p.Bar(T(0f, -0.85f), T(0f, 0.35f), 0.11f, Wood);
        p.Quad(T(-0.6f, 0.3f), T(0.6f, 0.3f), T(0.6f, 0.78f), T(-0.6f, 0.78f), SteelDark);
        p.Quad(T(-0.55f, 0.38f), T(0.55f, 0.38f), T(0.55f, 0.72f), T(-0.55f, 0.72f), Steel);
        p.Quad(T(-0.12f, -0.9f), T(0.12f, -0.9f), T(0.12f, -0.7f), T(-0.12f, -0.7f), GoldDark);
    }

    private static void Bundle(Pen p)
    {
        p.Circle(V(0f, -0.45f), 0.45f, GoldDark);
        // At tilt 0.55 and size 0.72, the middle of the head's top (0, 0.78) lands near (-0.41,
        // 0.53). The second hammer mirrors this, so the handles cross, and the gold disc drawn
        // last hides their lower ends.
        Hammer(p, V(-0.12f, 0.05f), 0.55f, 0.72f);
        Hammer(p, V(0.12f, 0.05f), -0.55f, 0.72f);
        p.Circle(V(0f, -0.45f), 0.3f, Gold);
    }

    private static void Arrows(Pen p)
    {
        p.Circle(Vector2.Zero, 0.85f, Purple);
        float a0 = p.Angle(20f), a1 = p.Angle(160f), b0 = p.Angle(200f), b1 = p.Angle(340f);
        // Min and Max pass the smaller angle first, whichever way round the Pen's conversion
        // leaves the two. The arcs leave 40 degree gaps at the left and right, where the
        // arrowheads sit.
        p.Ring(Vector2.Zero, 0.38f, 0.58f, MathF.Min(a0, a1), MathF.Max(a0, a1), Color.White);
        p.Ring(Vector2.Zero, 0.38f, 0.58f, MathF.Min(b0, b1), MathF.Max(b0, b1), Color.White);
        p.Tri(V(-0.72f, 0.05f), V(-0.24f, 0.05f), V(-0.48f, -0.3f), Color.White);
        p.Tri(V(0.72f, -0.05f), V(0.24f, -0.05f), V(0.48f, 0.3f), Color.White);
    }

    internal static void CoinShape(Pen p)
    {
        p.Circle(Vector2.Zero, 0.85f, GoldDark);
        p.Circle(V(0f, 0.04f), 0.78f, Gold);
        p.Circle(V(0f, 0.04f), 0.55f, GoldDark);
        p.Circle(V(0f, 0.04f), 0.47f, Gold);
        p.Text("$", 0.8f, GoldDark);
    }

    private static void Jester(Pen p)
    {
        p.Circle(Vector2.Zero, 0.85f, Pink);
        p.Tri(V(0f, 0.72f), V(-0.2f, 0.15f), V(0.2f, 0.15f), Color.White);
        p.Tri(V(0f, -0.72f), V(-0.2f, -0.15f), V(0.2f, -0.15f), Color.White);
        p.Tri(V(0.72f, 0f), V(0.15f, 0.2f), V(0.15f, -0.2f), Color.White);
        p.Tri(V(-0.72f, 0f), V(-0.15f, 0.2f), V(-0.15f, -0.2f), Color.White);
        // The triangles' base corners lie 0.25 from the centre, just inside this 0.26 disc, so it
        // hides the joins.
        p.Circle(Vector2.Zero, 0.26f, Green);
        p.Text("?", 0.5f, Color.White);
    }
}
