/*
 * Works out each piece from its index and the time since the component was enabled, so no list of
 * particles is kept. Update only advances the clock; Draw asks Hash for three fixed numbers per
 * piece and derives lane, fall, size and turn from them. Enabling the component again restarts the
 * shower from an empty rect.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Falling confetti (or coins) over its rect; <see cref="MaxParticles"/> caps how many fall at once.</summary>
public class SpinConfetti : Graphic
{
    public int MaxParticles = 60;
    public bool Coins;
    /// <summary>Seconds one piece takes to fall through the rect.</summary>
    public float FallSeconds = 2.2f;

    private static readonly Color[] colors =
        [Color.Hex("#ff595e"), Color.Hex("#ffca3a"), Color.Hex("#8ac926"), Color.Hex("#1982c4"), Color.Hex("#ff70a6"), Color.Hex("#ffffff")];

    private static readonly Color CoinRim = Color.Hex("#d08b00"), CoinFace = Color.Hex("#ffcf3f");

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update() => clock += Time.DeltaTime;

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        var min = s.LocalMin;
        var size = s.Size;
        float unit = s.ScaleX;
        // One quad buffer for every piece: a stack buffer inside the loop would grow the stack per piece.
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < MaxParticles; i++)
        {
            // Fixed pseudo-random lane, phase and sway per piece.
            float h1 = Hash(i * 3 + 1), h2 = Hash(i * 3 + 2), h3 = Hash(i * 3 + 3);
            float t = (clock / FallSeconds + h2) % 1f;
            // Pieces join one by one during the first fall: with h2 at 0.5 and FallSeconds at 2.2,
            // a piece is skipped until 1.1 seconds.
            if (clock < h2 * FallSeconds) continue;
            float x = min.X + size.X * (h1 + 0.04f * MathF.Sin(clock * 3f + h3 * 6f));
            // Local y grows upwards, so t going from 0 to 1 moves the piece from the top edge to
            // the bottom.
            float y = min.Y + size.Y * (1f - t);
            var p = s.ToScreen(new Vector2(x, y));
            if (Coins)
            {
                float r = (10f + 6f * h3) * unit;
                // The face shrinks between 0.8 and 0.24 of the rim's radius, which reads as a coin
                // turning over.
                float squash = MathF.Abs(MathF.Cos(clock * 5f + h1 * 9f));
                g.FillCircle(p, r, EffectiveColor(CoinRim, s));
                g.FillCircle(p, r * MathF.Max(0.3f, squash) * 0.8f, EffectiveColor(CoinFace, s));
                continue;
            }
            float w = (8f + 8f * h3) * unit, hgt = (5f + 4f * h1) * unit;
            float angle = clock * (2f + 3f * h3) + h1 * 6f;
            var dx = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var dy = new Vector2(-dx.Y, dx.X);
            quad[0] = p - dx * w - dy * hgt;
            quad[1] = p + dx * w - dy * hgt;
            quad[2] = p + dx * w + dy * hgt;
            quad[3] = p - dx * w + dy * hgt;
            g.FillPolygon(quad, EffectiveColor(colors[i % colors.Length], s));
        }
    }

    private static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        // The low 24 bits over 2 to the 24th give 0 up to but not including 1, and a float holds
        // them exactly.
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
