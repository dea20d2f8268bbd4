/*
 * Plays until one of the human's pegs may move, then draws that peg several times into a recording
 * IGraphics and reads the hop and the arrow from the shapes. No pixels are needed: the height
 * comes from the circle in the seat colour and the arrow from a white triangle.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>A peg the player may move is marked on its square: it hops in place and carries an arrow.</summary>
public sealed class MovablePegMarkTests
{
    /// <summary>
    /// Keeps circles and triangles, the two shapes the test reads; the other drawing calls do
    /// nothing, so the renderer can run its full Draw.
    /// </summary>
    private sealed class Shapes : IGraphics
    {
        public readonly List<(Vector2 A, Vector2 B, Vector2 C, Color Color)> Triangles = new();
        public readonly List<(Vector2 Centre, float Radius, Color Color)> Circles = new();
        public int ScreenWidth => 540;
        public int ScreenHeight => 960;
        public void Clear(Color color) { }
        public void FillRect(RectF rect, Color color) { }
        public void FillRectGradientV(RectF rect, Color top, Color bottom) { }
        public void StrokeRect(RectF rect, float thickness, Color color) { }
        public void FillRoundedRect(RectF rect, float radius, Color color) { }
        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) { }
        public void FillCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangles.Add((a, b, c, color));
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint) { }
        public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false) { }
        /// <summary>
        /// Returns a plausible size from the length alone: four characters at size 20 give 44 by
        /// 20.
        /// </summary>
        public Vector2 MeasureText(string text, float size, bool bold = false) => new(text.Length * size * 0.55f, size);
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public void BeginRenderTarget(RenderTarget target) { }
        public void EndRenderTarget() { }
        public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint) { }
    }

    [Fact]
    public void A_movable_peg_of_the_player_hops_a_visible_height_and_carries_a_white_arrow_until_it_moves()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        Peg? movable = null;
        // At most 7,200 frames, six minutes of game time.
        for (int f = 0; f < 20 * 60 * 6 && movable == null; f++)
        {
            m.Run.Host.RunFrames(1);
            if (m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd) m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
            // A peg with a running move routine is already walking, and its motion would be
            // mistaken for a hop.
            movable = EngineObject.FindObjectsOfType<Peg>().FirstOrDefault(p => p.HighlightVisible && p.MovePegRoutine == null);
        }
        Assert.NotNull(movable);
        var renderer = movable!.GetComponent<PegRenderer>()!;
        var camera = Camera.Main;
        float lowest = float.MaxValue, highest = float.MinValue;
        bool arrow = false;
        // Samples the hop at up to eight moments and stops early if the mark goes away.
        for (int i = 0; i < 8 && movable.HighlightVisible; i++)
        {
            var g = new Shapes();
            renderer.Draw(g, camera);
            arrow |= g.Triangles.Any(t => t.Color == Color.White);
            // The body's top circle is the one drawn in the seat colour.
            var body = g.Circles.Where(c => c.Color == BoardLook.SeatColor(movable.MaterialIndex)).Select(c => c.Centre.Y).ToList();
            // If no body circle is ever drawn, the bounds keep their start values and highest -
            // lowest is negative, so the final assert fails.
            if (body.Count > 0) { lowest = MathF.Min(lowest, body[0]); highest = MathF.Max(highest, body[0]); }
            m.Run.Host.Advance(0.04);
        }
        Assert.True(arrow, "no arrow over the movable peg");
        // The expected radius follows the peg's scale, with a floor of 0.18: scale 0.4 gives 0.11
        // units, scale 0.1 is raised to 0.18 and gives about 0.05. The hop must exceed half of it.
        float radius = 0.11f * camera.PixelsPerUnit * Math.Max(movable.Transform.LocalScale.X, 0.18f) / 0.4f;
        Assert.True(highest - lowest > radius * 0.5f, $"hop of {highest - lowest:F1} px for a peg of radius {radius:F1} px");
    }
}
