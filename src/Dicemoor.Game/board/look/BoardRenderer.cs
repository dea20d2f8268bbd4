using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>
/// Draws the board: frame, coloured bases with peg spots, ring and lane squares, home triangles, stars and
/// arrows, painted once into a cached picture and shown from it until the view or the board's look changes;
/// the temporary safe rings and the pickups are drawn over it every frame.
/// </summary>
public class BoardRenderer : Renderer
{
    /// <summary>Pixels the frame reaches beyond the squares.</summary>
    private const float FrameMargin = 10;

    public LudoBoard? board;
    private readonly Vector2[] star = new Vector2[10];
    private readonly Vector2[] spots = new Vector2[4];
    private RenderTarget? cached;
    private int cachedLook;
    /// <summary>The squares' part of the look and the versions it was taken at: squares are hashed again only after a change.</summary>
    private int squaresLook, squaresKey;
    /// <summary>False while some square has another parent: then the squares are hashed every frame.</summary>
    private bool squaresShared;
    /// <summary>Screen position of the cached picture's top-left pixel; static drawing is shifted by it.</summary>
    private Vector2 shift;

    /// <summary>Times the static board was painted (into the cache).</summary>
    public int StaticPaints { get; private set; }

    public override void Draw(IGraphics g, Camera camera)
    {
        if (board == null || board.allBoardTiles.Count < 5 || board.CommonPathTiles.Count == 0) return;
        var geo = board.Geometry;
        float ppu = camera.PixelsPerUnit, o = geo.Offset;
        float extent = geo.StaringPoint + o * (geo.BoardSize - 1) + o / 2f;
        var c0 = camera.WorldToScreen(new Vector2(-extent, extent));
        float side = 2 * extent * ppu;
        // Whole pixels, so the cached picture lands on the same pixel grid it was painted on.
        float x0 = MathF.Floor(c0.X - FrameMargin - 1), y0 = MathF.Floor(c0.Y - FrameMargin - 1);
        int w = (int)MathF.Ceiling(c0.X + side + FrameMargin + 1 - x0), h = (int)MathF.Ceiling(c0.Y + side + FrameMargin + 1 - y0);
        int look = LookOf(camera, c0, side);
        if (cached == null || cached.Width != w || cached.Height != h) cached = new RenderTarget(Math.Max(1, w), Math.Max(1, h));
        else if (look == cachedLook && shift == new Vector2(x0, y0)) { g.DrawRenderTarget(cached, shift, Color.White); DrawOverlays(g, camera, o / 2f); return; }
        shift = new Vector2(x0, y0);
        cachedLook = look;
        g.BeginRenderTarget(cached);
        DrawStatic(g, camera, c0 - shift, side, extent);
        g.EndRenderTarget();
        StaticPaints++;
        g.DrawRenderTarget(cached, shift, Color.White);
        DrawOverlays(g, camera, o / 2f);
    }

    protected override void OnDestroy() => cached = null;

    private void DrawStatic(IGraphics g, Camera camera, Vector2 c0, float side, float extent)
    {
        var geo = board!.Geometry;
        float o = geo.Offset, half = o / 2f;
        g.FillRoundedRect(new RectF(c0.X - FrameMargin, c0.Y - FrameMargin, side + 2 * FrameMargin, side + 2 * FrameMargin), 14, BoardLook.Frame);
        g.FillRect(new RectF(c0.X, c0.Y, side, side), BoardLook.Board);
        DrawBases(g, camera, extent, 1.5f * o);
        for (int l = 1; l <= 4; l++) foreach (var t in board.allBoardTiles[l]) DrawSquare(g, camera, t, half);
        foreach (var t in board.CommonPathTiles) DrawSquare(g, camera, t, half);
        // The centre square is three lanes wide: the arms' inner squares meet its edge.
        DrawHomes(g, camera, 1.5f * o);
    }

    /// <summary>What the static picture depends on: the view and every look the board's squares and seats can change.</summary>
    private int LookOf(Camera camera, Vector2 c0, float side)
    {
        var hash = new HashCode();
        hash.Add(c0);
        hash.Add(side);
        hash.Add(camera.PixelsPerUnit);
        for (int s = 0; s < 4; s++)
        {
            hash.Add(board!.BordRef[s]?.baseColor ?? default);
            hash.Add(s < board.SpriteIndex.Count ? board.SpriteIndex[s] : -1);
        }
        hash.Add(SquaresLook());
        return hash.ToHashCode();
    }

    /// <summary>
    /// The squares' positions, arrows and modifiers, hashed again only after a change: the squares share one parent,
    /// whose <see cref="Transform.TreeEdits"/> changes with every move, re-parenting or activity change below it,
    /// the poses of its ancestors place it, and every new modifier bumps <see cref="Tile.ModifierEdits"/>.
    /// </summary>
    private int SquaresLook()
    {
        var tiles = board!.allBoardTiles;
        var parent = tiles[0].Count > 0 ? tiles[0][0].Transform.Parent : null;
        var key = new HashCode();
        key.Add(Tile.ModifierEdits);
        key.Add(board);
        for (int l = 0; l <= 4; l++) key.Add(tiles[l].Count);
        for (var p = parent; p != null; p = p.Parent) { key.Add(p); key.Add(p.PoseEdits); }
        key.Add(parent?.TreeEdits ?? 0);
        int now = key.ToHashCode();
        if (squaresShared && now == squaresKey) return squaresLook;
        var hash = new HashCode();
        bool shared = parent != null;
        for (int l = 0; l <= 4; l++)
            foreach (var t in tiles[l])
            {
                AddLook(ref hash, t);
                shared &= t.Transform.Parent == parent;
            }
        (squaresLook, squaresKey, squaresShared) = (hash.ToHashCode(), now, shared);
        return squaresLook;
    }

    private static void AddLook(ref HashCode hash, Tile t)
    {
        hash.Add(t.Transform.Position);
        hash.Add(t.GetModifiers().Count);
        hash.Add(t.IsSafe());
        foreach (var arrow in t.Arrows)
        {
            hash.Add(arrow.ActiveSelf);
            hash.Add(arrow.Transform.LocalRotationZ);
        }
    }

    /// <summary>What changes during play: a block's safe ring and the pickups on their squares.</summary>
    private void DrawOverlays(IGraphics g, Camera camera, float half)
    {
        for (int l = 1; l <= 4; l++) foreach (var t in board!.allBoardTiles[l]) DrawOverlay(g, camera, t, half);
        foreach (var t in board!.CommonPathTiles) DrawOverlay(g, camera, t, half);
    }

    private static void DrawOverlay(IGraphics g, Camera camera, Tile t, float half)
    {
        if (!t.isTileTempSafeZone && !t.isCollectableHammerActive && !t.isCollectableSpinsActive) return;
        var p = camera.WorldToScreen(t.Transform.Position);
        float h = half * camera.PixelsPerUnit;
        if (t.isTileTempSafeZone) g.StrokeCircle(p, h * 0.95f, 3, new Color(255, 215, 0));
        if (t.isCollectableHammerActive) DrawHammer(g, p, h);
        if (t.isCollectableSpinsActive) DrawSpin(g, p, h);
    }

    private void DrawBases(IGraphics g, Camera camera, float extent, float inner)
    {
        float ppu = camera.PixelsPerUnit, size = extent - inner;
        for (int s = 0; s < 4; s++)
        {
            var dir = new Vector2(s is 0 or 1 ? -1 : 1, s is 0 or 3 ? -1 : 1);
            var centre = dir * (inner + size / 2f);
            var color = board!.BordRef[s]?.baseColor ?? BoardLook.SeatColor(s);
            var tl = ToPicture(camera, centre + new Vector2(-size / 2, size / 2));
            g.FillRoundedRect(new RectF(tl.X, tl.Y, size * ppu, size * ppu), 10, color);
            var ctl = ToPicture(camera, centre + new Vector2(-size * 0.36f, size * 0.36f));
            g.FillRoundedRect(new RectF(ctl.X, ctl.Y, size * 0.72f * ppu, size * 0.72f * ppu), 12, Color.White);
            BasePegSpots(centre, size, spots);
            foreach (var spot in spots)
            {
                var p = ToPicture(camera, spot);
                g.FillCircle(p, size * 0.13f * ppu, color.Lighter(0.35f));
                g.StrokeCircle(p, size * 0.13f * ppu, 2, color.Darker(0.2f));
            }
        }
    }

    /// <summary>The four peg spots of a base square with the given centre and side.</summary>
    public static Vector2[] BasePegSpots(Vector2 centre, float size)
    {
        var spots = new Vector2[4];
        BasePegSpots(centre, size, spots);
        return spots;
    }

    /// <summary>Writes the four peg spots into the first four places of into; drawing reuses one buffer.</summary>
    public static void BasePegSpots(Vector2 centre, float size, Span<Vector2> into)
    {
        float d = size * 0.18f;
        into[0] = centre + new Vector2(-d, d);
        into[1] = centre + new Vector2(d, d);
        into[2] = centre + new Vector2(-d, -d);
        into[3] = centre + new Vector2(d, -d);
    }

    /// <summary>A world point in the cached picture's pixels.</summary>
    private Vector2 ToPicture(Camera camera, Vector2 world) => camera.WorldToScreen(world) - shift;

    private void DrawSquare(IGraphics g, Camera camera, Tile t, float half)
    {
        float ppu = camera.PixelsPerUnit;
        var p = ToPicture(camera, new Vector2(t.Transform.Position.X, t.Transform.Position.Y));
        float h = half * ppu;
        var rect = new RectF(p.X - h, p.Y - h, 2 * h, 2 * h);
        bool plain = t.RingIndex >= 0 && t.GetModifiers().Count == 0;
        var fill = plain ? BoardLook.Ring : SquareColor(t);
        g.FillRect(rect, fill);
        g.StrokeRect(rect, 1.2f, BoardLook.Line);
        // A star on a white square is grey, on a seat's colour white: it must read on either.
        if (t.IsSafe()) DrawStar(g, p, h * 0.75f, fill.Equals(BoardLook.Ring) ? BoardLook.Star : Color.White);
        foreach (var arrow in t.Arrows)
            if (arrow.ActiveSelf) DrawArrow(g, p, h, arrow.Transform.LocalRotationZ);
    }

    /// <summary>A start or lane square takes the colour of the seat whose path it ends or starts.</summary>
    private Color SquareColor(Tile t)
    {
        int seat = t.TileIDS.Count == 1 ? t.TileIDS[0].QuadID : StartSeatOf(t);
        return seat >= 0 && seat < board!.SpriteIndex.Count ? BoardLook.SeatColor(board.SpriteIndex[seat]) : BoardLook.Ring;
    }

    private int StartSeatOf(Tile t)
    {
        foreach (var id in t.TileIDS) if (id.TileID == 0) return id.QuadID;
        return -1;
    }

    private void DrawStar(IGraphics g, Vector2 c, float r, Color color)
    {
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            star[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        for (int i = 0; i < 10; i += 2)
        {
            g.FillTriangle(c, star[i], star[(i + 1) % 10], color);
            g.FillTriangle(c, star[(i + 9) % 10], star[i], color);
        }
    }

    /// <summary>Lane arrow; rotation 0 points down the board (world -y), angles anticlockwise.</summary>
    private static void DrawArrow(IGraphics g, Vector2 c, float h, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var right = new Vector2(-up.Y, up.X);
        g.FillTriangle(c + up * h * 0.7f, c - up * h * 0.2f + right * h * 0.5f, c - up * h * 0.2f - right * h * 0.5f, BoardLook.Line);
        g.Line(c - up * h * 0.2f, c - up * h * 0.7f, h * 0.25f, BoardLook.Line);
    }

    private static void DrawHammer(IGraphics g, Vector2 c, float h)
    {
        g.Line(c + new Vector2(-h * 0.4f, h * 0.5f), c + new Vector2(h * 0.2f, -h * 0.3f), h * 0.18f, new Color(140, 90, 40));
        g.FillRoundedRect(new RectF(c.X - h * 0.05f, c.Y - h * 0.65f, h * 0.6f, h * 0.4f), 3, new Color(120, 130, 150));
    }

    private static void DrawSpin(IGraphics g, Vector2 c, float h)
    {
        g.FillCircle(c, h * 0.6f, new Color(250, 190, 40));
        for (int i = 0; i < 4; i++)
            g.FillRing(c, h * 0.15f, h * 0.55f, i * 90f, i * 90f + 45f, new Color(230, 80, 60));
        g.FillCircle(c, h * 0.15f, Color.White);
    }

    private void DrawHomes(IGraphics g, Camera camera, float p)
    {
        var centre = ToPicture(camera, Vector2.Zero);
        for (int s = 0; s < 4; s++)
        {
            var dir = BoardGeometry.ArmDirection(s);
            var perp = new Vector2(-dir.Y, dir.X);
            var a = ToPicture(camera, (dir + perp) * p);
            var b = ToPicture(camera, (dir - perp) * p);
            var color = BoardLook.SeatColor(board!.SpriteIndex.Count > s ? board.SpriteIndex[s] : s);
            g.FillTriangle(centre, a, b, color);
            g.Line(a, b, 1.5f, BoardLook.Line);
            g.Line(centre, a, 1.5f, BoardLook.Line);
        }
    }
}
