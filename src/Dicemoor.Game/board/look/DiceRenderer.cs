/*
 * Paints one dice per frame from the state of the DiceAnimationController beside it, changing none
 * of that state. Draw picks the face and pose, then DrawFace turns the outline and pips by one
 * angle so they stay together. Skin colours are unpacked when assigned, so drawing only reads the
 * stored tuple.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>
/// Draws a seat's dice: a rounded cube face with pips. The tumble of a roll is the face skeleton's clip:
/// the renderer reads its turn, lift and swell from the face child.
/// </summary>
public class DiceRenderer : Renderer
{
    /// <summary>Side of the dice in world units.</summary>
    public float Size = 0.55f;
    /// <summary>The dice skin's colours (face, edge, pips); null draws the plain white dice.</summary>
    public CosmeticLook? Skin
    {
        get => skin;
        set
        {
            // Colours are read here once; a later change to the look shows only after Skin is
            // assigned again.
            skin = value;
            colours = value == null ? null : (value.BaseColor, value.AccentColor, value.DetailColor);
        }
    }

    private CosmeticLook? skin;
    private (Color Face, Color Edge, Color Pip)? colours;
    private DiceAnimationController? dice;

    protected override void Awake() => dice = GetComponent<DiceAnimationController>();

    public override void Draw(IGraphics g, Camera camera)
    {
        if (dice == null) return;
        float ppu = camera.PixelsPerUnit;
        var c = camera.WorldToScreen(Transform.Position);
        // This local is the face skeleton and hides the skin field; the cosmetic colours reach
        // DrawFace through colours.
        var skin = dice.skeletonAnimation;
        var entry = skin?.AnimationState.GetCurrent(0);
        int face = entry != null ? FaceOf(entry.Clip.Name, dice.ExpectedOutCome) : dice.ExpectedOutCome;
        float side = Size * ppu, angle = 0, lift = 0;
        // A finished or zero-length clip skips the pose, so the dice rests upright at full size on
        // its result.
        if (skin != null && entry != null && !entry.IsComplete && entry.Clip.Duration > 0)
        {
            var ft = skin.Transform;
            angle = ft.LocalRotationZ;
            lift = ft.LocalPosition.Y * ppu;
            side *= Math.Clamp(ft.LocalScale.X, 0.6f, 1.5f);
            // Flickers through the faces 18 times a second, shifted by seat: at 0.5 s for player
            // 2, 9 + 2 = 11, 11 % 6 = 5, face 6.
            face = 1 + (int)(entry.TrackTime * 18f + dice.PlayerIndex) % 6;
        }
        if (face <= 0) face = 1;
        var centre = c - new Vector2(0, lift);
        // Placed from c, not centre, so the shadow stays on the board while the dice lifts.
        g.FillRoundedRect(new RectF(c.X - side / 2 + 4, c.Y - side / 2 + 6, side, side), side * 0.2f, new Color(0, 0, 0, 70));
        DrawFace(g, centre, side, angle, face, dice.IsRollAllowd && dice.CanInteract, colours);
    }

    /// <summary>
    /// Reads the number after the last underscore: "Roll_4" gives 4, while a name without one, or
    /// with a number outside 1 to 6, gives outcome.
    /// </summary>
    private static int FaceOf(string anim, int outcome)
    {
        int us = anim.LastIndexOf('_');
        return us >= 0 && int.TryParse(anim.AsSpan(us + 1), out int n) && n is >= 1 and <= 6 ? n : outcome;
    }

    private static void DrawFace(IGraphics g, Vector2 c, float side, float angle, int face, bool glow, (Color Face, Color Edge, Color Pip)? skin)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        float a = angle * MathF.PI / 180f, h = side / 2f, cut = side * 0.16f;
        // Corners run in order round the outline, since the edge loop joins each to the next.
        Vector2[] pts = [new(-h + cut, -h), new(h - cut, -h), new(h, -h + cut), new(h, h - cut), new(h - cut, h), new(-h + cut, h), new(-h, h - cut), new(-h, -h + cut)];
        for (int i = 0; i < 8; i++) corners[i] = c + Rotate(pts[i], a);
        if (glow) g.StrokeCircle(c, side * 0.8f, 3f, new Color(255, 230, 120, 200));
        g.FillPolygon(corners, skin?.Face ?? new Color(250, 250, 250));
        for (int i = 0; i < 8; i++) g.Line(corners[i], corners[(i + 1) % 8], 2f, skin?.Edge ?? new Color(90, 90, 100));
        float q = side * 0.26f, r = side * 0.09f;
        foreach (var pip in Pips(face))
            g.FillCircle(c + Rotate(pip * q, a), r, skin is { } k ? k.Pip : face is 1 ? new Color(220, 40, 50) : new Color(30, 30, 40));
    }

    private static Vector2 Rotate(Vector2 v, float a) => new(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));

    private static readonly Vector2[][] pipSets =
    [
        [new(0, 0)],
        [new(-1, -1), new(1, 1)],
        [new(-1, -1), new(0, 0), new(1, 1)],
        [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(0, 0), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1)],
    ];

    /// <summary>
    /// Clamping keeps the index within the six sets, so 9 draws as 6.
    /// </summary>
    private static Vector2[] Pips(int face) => pipSets[Math.Clamp(face, 1, 6) - 1];
}
