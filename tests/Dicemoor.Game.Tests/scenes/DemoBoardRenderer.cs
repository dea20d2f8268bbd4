/*
 * Paints the whole demo board on each Draw call and keeps no state between calls. Layers go back
 * to front: sky, shadow and panel, home yards, track squares, star. Shapes are sized in world
 * units times PixelsPerUnit, so they scale with the camera, while outline widths and the shadow's
 * drop are fixed in pixels. DemoMover reads TrackCorners too, which keeps its token on the drawn
 * squares.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

/// <summary>The demo's backdrop: a four-colour board with a track of squares.</summary>
public sealed class DemoBoardRenderer : Renderer
{
    private static readonly Color[] Seats = { Color.Hex("#e63946"), Color.Hex("#2a9d8f"), Color.Hex("#f4a261"), Color.Hex("#457b9d") };
    private static readonly Color Panel = Color.Hex("#f1ede4");
    private static readonly Color Ink = Color.Hex("#1b2340");
    private static readonly Color SkyTop = Color.Hex("#2b3766");
    private static readonly Color SkyBottom = Color.Hex("#121830");

    /// <summary>Corners of the square track in world units; six hops a side.</summary>
    public static readonly Vector2[] TrackCorners = { new(-3.25f, -3.25f), new(3.25f, -3.25f), new(3.25f, 3.25f), new(-3.25f, 3.25f) };

    public override void Draw(IGraphics g, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        g.FillRectGradientV(new RectF(0, 0, g.ScreenWidth, g.ScreenHeight), SkyTop, SkyBottom);
        var centre = camera.WorldToScreen(Vector2.Zero);
        // The panel reaches 4 units from the centre. Track squares reach 3.25 + 0.4 = 3.65, and
        // the yards end at 2.6, short of the squares' inner edge at 2.85, so nothing overlaps.
        float half = 4f * ppu;
        var frame = new RectF(centre.X - half, centre.Y - half, 2 * half, 2 * half);
        g.FillRoundedRect(new RectF(frame.X, frame.Y + 8, frame.Width, frame.Height), 0.5f * ppu, Color.Black.WithAlpha(0.35f));
        g.FillRoundedRect(frame, 0.5f * ppu, Panel);
        g.StrokeRoundedRect(frame, 0.5f * ppu, 3f, Ink.WithAlpha(0.15f));

        // Home yards inside the track (seat 0 bottom-left, then clockwise).
        float near = 0.8f * ppu, far = 2.6f * ppu, yard = far - near;
        for (int i = 0; i < 4; i++)
        {
            float x = i < 2 ? centre.X - far : centre.X + near;
            float y = i is 1 or 2 ? centre.Y - far : centre.Y + near;
            var r = new RectF(x, y, yard, yard);
            g.FillRoundedRect(r, 0.3f * ppu, Seats[i]);
            g.FillCircle(r.Center, yard * 0.32f, Panel.WithAlpha(0.9f));
            g.StrokeCircle(r.Center, yard * 0.32f, 3f, Seats[i].Darker(0.25f));
        }

        // The track the token walks.
        float cell = 0.8f * ppu;
        for (int side = 0; side < 4; side++)
            for (int k = 0; k < 6; k++)
            {
                // k stops at 5 because k = 6 would be the next side's corner; that gives 24
                // squares with no duplicates.
                var s = camera.WorldToScreen(Vector2.Lerp(TrackCorners[side], TrackCorners[(side + 1) % 4], k / 6f));
                var r = new RectF(s.X - cell / 2, s.Y - cell / 2, cell, cell);
                // Corners run anticlockwise but seats clockwise, so the index is reversed: side 1
                // starts bottom right and takes seat 3's colour.
                g.FillRoundedRect(r, 0.14f * ppu, k == 0 ? Seats[(4 - side) % 4].Lighter(0.3f) : Color.White);
                g.StrokeRoundedRect(r, 0.14f * ppu, 1.5f, Ink.WithAlpha(0.25f));
            }

        // A star in the middle.
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points are 36 degrees apart, starting straight up, with the even ones on the outer
            // radius.
            float a = MathF.PI * (i / 5f) - MathF.PI / 2, rad = (i % 2 == 0 ? 0.7f : 0.3f) * ppu;
            star[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        for (int i = 0; i < 10; i++) g.FillTriangle(centre, star[i], star[(i + 1) % 10], Color.Yellow);

    }
}
