/*
 * Records whole frames through FrameRecorder and checks which rectangles it reports as changed.
 * Frame passes the same three base commands plus a case's own between Begin and End; after End the
 * recorder's Dirty region holds the difference from the picture kept on screen. Because that
 * picture is the reference, a test first records a frame to compare with and then the frame under
 * test. Two tests also replay the recorded commands into a fresh RecordingGraphics and count what
 * arrives. The last test drives DirtyRegion by itself.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Tests.Graphics;

/// <summary>Retained drawing: only what changed is drawn again, and the area always covers old and new pixels.</summary>
public sealed class FrameRecorderTests
{
    private readonly RecordingGraphics backend = new(540, 960);
    private readonly FrameRecorder recorder;

    public FrameRecorderTests() => recorder = new FrameRecorder(backend);

    private static readonly Color Bg = new(20, 30, 60);

    /// <summary>One frame: a background, a card, a label and whatever the case adds.</summary>
    private void Frame(Action<IGraphics>? extra = null)
    {
        recorder.Begin(540, 960);
        recorder.Clear(Bg);
        recorder.FillRoundedRect(new RectF(20, 20, 200, 100), 12, Color.Blue);
        recorder.DrawText("Score", new Vector2(30, 30), 20, Color.White);
        extra?.Invoke(recorder);
        recorder.End();
    }

    private List<RectF> Dirty() => Enumerable.Range(0, recorder.Dirty.Count).Select(i => recorder.Dirty[i]).ToList();
    /// <summary>
    /// One single rectangle has to contain the whole of r, edges included; two that cover it only
    /// between them do not count.
    /// </summary>
    private bool Covers(RectF r) => Dirty().Any(d => d.X <= r.X && d.Y <= r.Y && d.Right >= r.Right && d.Bottom >= r.Bottom);

    [Fact]
    public void The_first_frame_is_drawn_in_full_and_an_unchanged_one_redraws_nothing()
    {
        Frame();
        Assert.Equal(new[] { new RectF(0, 0, 540, 960) }, Dirty());
        Frame();
        Assert.True(recorder.Dirty.IsEmpty);
        // The commands stay the same, so only Invalidate can bring the full-screen rectangle back.
        recorder.Invalidate();
        Frame();
        Assert.Equal(new[] { new RectF(0, 0, 540, 960) }, Dirty());
    }

    [Fact]
    public void A_moved_shape_redraws_where_it_was_and_where_it_is_and_nothing_far_away()
    {
        Frame(g => g.FillCircle(new Vector2(100, 500), 10, Color.Red));
        Frame(g => g.FillCircle(new Vector2(300, 700), 10, Color.Red));
        // A circle of radius 10 at (100, 500) fills x 90..110 and y 490..510, which is the old
        // place; the next check is the same box around (300, 700).
        Assert.True(Covers(new RectF(90, 490, 20, 20)));
        Assert.True(Covers(new RectF(290, 690, 20, 20)));
        // The card did not change, so a fallback to a full redraw would fail here.
        Assert.DoesNotContain(Dirty(), d => DirtyRegion.Meets(d, new RectF(20, 20, 200, 100)));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("added")]
    [InlineData("removed")]
    [InlineData("polygon")]
    public void Any_changed_value_is_seen(string change)
    {
        var tri = new[] { new Vector2(300, 300), new Vector2(340, 300), new Vector2(320, 340) };
        Frame(g => { g.DrawText("12", new Vector2(300, 400), 18, Color.White); g.FillPolygon(tri, Color.Green); });
        Frame(g =>
        {
            // Leaving the text out also moves the polygon one place up in the command list, so a
            // removal shifts the commands behind it, just as the added rectangle does below.
            if (change != "removed") g.DrawText(change == "text" ? "13" : "12", new Vector2(300, 400), 18, change == "colour" ? Color.Yellow : Color.White);
            if (change == "added") g.FillRect(new RectF(400, 800, 30, 30), Color.Red);
            g.FillPolygon(change == "polygon" ? new[] { tri[0], tri[1], new Vector2(320, 360) } : tri, Color.Green);
        });
        Assert.False(recorder.Dirty.IsEmpty);
        // The moved tip reaches y 360, hence a polygon box 60 high. The default case serves text,
        // colour and removed, which all change the label at (300, 400).
        var expected = change switch
        {
            "added" => new RectF(400, 800, 30, 30),
            "polygon" => new RectF(300, 300, 40, 60),
            _ => new RectF(300, 400, 20, 18),
        };
        Assert.True(Covers(expected), $"{change}: {string.Join(", ", Dirty())}");
    }

    [Fact]
    public void A_shape_drifting_by_a_fraction_of_a_pixel_is_drawn_again_only_once_it_has_moved_a_quarter_pixel()
    {
        // An idle bob at a high frame rate: 0.1 px a frame.
        void At(float x) => Frame(g => g.FillCircle(new Vector2(x, 500), 10, Color.Red));
        At(100);
        At(100.1f);
        At(100.2f);
        Assert.True(recorder.Dirty.IsEmpty);
        // Measured from the picture on screen (still at 100), not from the last frame's call.
        At(100.3f);
        Assert.False(recorder.Dirty.IsEmpty);
        // The redraw at 100.3 became the new reference, so 100.4 is only 0.1 px away from it.
        At(100.4f);
        Assert.True(recorder.Dirty.IsEmpty);
        // A jump redraws where the kept picture is as well as where the shape now is.
        At(300);
        // The left edge is 100.3 - 10: the old picture to wipe is the one last redrawn, not the
        // call at 100.4 that was let pass.
        Assert.True(Covers(new RectF(90.3f, 490, 20, 20)));
        Assert.True(Covers(new RectF(290, 490, 20, 20)));
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("turn")]
    public void Only_positions_and_sizes_may_drift(string change)
    {
        var texture = new Texture(4, 4);
        void Draw(float d) => Frame(g =>
        {
            // The circle stays where it is; here d only switches the colour, which has no
            // tolerance however close the two values are.
            g.FillCircle(new Vector2(100, 500), 10, change == "colour" && d > 0 ? new Color(255, 0, 1) : Color.Red);
            // A turn of 0.1 degrees moves the corners of this 100 by 20 picture by about 0.09 px,
            // under the quarter pixel allowed to positions, and still has to redraw.
            g.DrawTexture(texture, new RectF(0, 0, 4, 4), new RectF(200, 200, 100, 20), change == "turn" ? d : 0, Color.White);
        });
        Draw(0);
        Draw(0.1f);
        Assert.False(recorder.Dirty.IsEmpty);
    }

    // A pulsing label and a turn timer's sweep change every frame by far less than a pixel at a high frame rate;
    // what limits them is how far their farthest edge moves, so a long text or a change of ring kind redraws.
    [Theory]
    [InlineData("text size", 0.1f, true)]
    [InlineData("text size", 0.3f, false)]
    [InlineData("long text size", 0.1f, false)]
    [InlineData("ring angle", 0.1f, true)]
    [InlineData("ring angle", 0.5f, false)]
    [InlineData("whole ring", 0.1f, false)]
    public void A_text_size_or_a_ring_angle_drifts_only_while_its_far_edge_moves_under_a_quarter_pixel(string change, float step, bool kept)
    {
        // At the ring's outer radius of 40, 0.1 degrees moves the end by about 0.07 px and 0.5
        // degrees by about 0.35 px, on either side of the bound. Ten characters add up their
        // growth, so the long text passes it with a step that one digit does not. The whole ring
        // goes from 359.95 to 360.05 degrees, a tiny move that crosses the full turn.
        void Draw(float d) => Frame(g =>
        {
            if (change == "text size") g.DrawText("7", new Vector2(300, 400), 18 + d, Color.White);
            if (change == "long text size") g.DrawText("1234567890", new Vector2(300, 400), 18 + d, Color.White);
            if (change == "ring angle") g.FillRing(new Vector2(270, 700), 30, 40, 0, 180 + d, Color.White);
            if (change == "whole ring") g.FillRing(new Vector2(270, 700), 30, 40, 0, 359.95f + d, Color.White);
        });
        Draw(0);
        Draw(step);
        Assert.Equal(kept, recorder.Dirty.IsEmpty);
        // Measured from the picture on screen, so more steps of the same size pass the bound.
        bool redrawn = !kept;
        // By the fifth step even the small ring case has turned 0.5 degrees, or 0.35 px, from the
        // kept picture. If each frame were compared with the one before, such a slow drift would
        // never be redrawn.
        for (int k = 2; k <= 5; k++)
        {
            Draw(k * step);
            redrawn |= !recorder.Dirty.IsEmpty;
        }
        Assert.True(redrawn);
    }

    [Fact]
    public void A_clip_limits_the_area_and_a_changed_clip_counts_as_a_change()
    {
        void Clipped(float clipWidth, float x) => Frame(g =>
        {
            g.PushClip(new RectF(0, 600, clipWidth, 50));
            g.FillRect(new RectF(x, 560, 400, 200), Color.Red);
            g.PopClip();
        });
        Clipped(100, 0);
        Clipped(100, 10);
        // The rectangle spans y 560..760, but the clip leaves y 600..650 and x up to 100; the
        // limits allow a margin of 2 px around that.
        Assert.All(Dirty(), d => Assert.True(d.Y >= 598 && d.Bottom <= 652 && d.Right <= 102, d.ToString()));
        // Only the clip differs from the frame before. The strip then visible runs from x 10 to
        // 200, which gives the width of 190 checked next.
        Clipped(200, 10);
        Assert.True(Covers(new RectF(10, 600, 190, 50)));
    }

    [Fact]
    public void A_changed_texture_or_repainted_target_redraws_its_area()
    {
        var texture = new Texture(8, 8);
        var target = new RenderTarget(64, 64);
        void Pictures() => Frame(g =>
        {
            g.DrawTexture(texture, new RectF(0, 0, 8, 8), new RectF(100, 300, 40, 40), 0, Color.White);
            g.DrawRenderTarget(target, new Vector2(300, 300), Color.White);
        });
        Pictures();
        Pictures();
        Assert.True(recorder.Dirty.IsEmpty);
        // The texture object and the draw arguments stay the same, so this mark is all that tells
        // the recorder the pixels differ.
        texture.MarkChanged();
        Pictures();
        // The 40 by 40 picture at (100, 300) grows by 2 px on each side, and the unchanged render
        // target adds nothing.
        Assert.Equal(new[] { new RectF(98, 298, 44, 44) }, Dirty());
        recorder.Begin(540, 960);
        recorder.BeginRenderTarget(target); // paints go to the backend straight away, not into the frame
        recorder.FillRect(new RectF(0, 0, 64, 64), Color.Red);
        recorder.EndRenderTarget();
        // Painting the target leaves no command in the frame, and the backend has counted the pass
        // before End is called.
        Assert.Equal(0, recorder.Count);
        Assert.Equal(1, backend.TargetRenders);
        recorder.End();
        Pictures();
        Assert.True(Covers(new RectF(300, 300, 64, 64)));
    }

    [Fact]
    public void A_turned_texture_is_bounded_by_its_corners()
    {
        var texture = new Texture(4, 4);
        Frame(g => g.DrawTexture(texture, new RectF(0, 0, 4, 4), new RectF(200, 200, 100, 20), 0, Color.White));
        Frame(g => g.DrawTexture(texture, new RectF(0, 0, 4, 4), new RectF(200, 200, 100, 20), 90, Color.White));
        // Upright it spans 200..300 across; turned a quarter it spans 200..300 down.
        Assert.True(Covers(new RectF(200, 200, 100, 20)));
        // The turn is about the centre (250, 210), so the 100 by 20 box becomes x 240..260 and y
        // 160..260.
        Assert.True(Covers(new RectF(240, 160, 20, 100)));
    }

    [Fact]
    public void Replay_draws_only_the_commands_that_meet_the_area_under_their_clips()
    {
        Frame(g =>
        {
            g.PushClip(new RectF(0, 500, 540, 100));
            g.FillRect(new RectF(10, 510, 20, 20), Color.Red);
            g.PopClip();
            g.FillRect(new RectF(400, 900, 20, 20), Color.Red);
        });
        var replay = new RecordingGraphics();
        // The area is x 0..100 and y 480..580. The card ends at y 120 and the far square starts at
        // (400, 900), so neither meets it, while the clear fills everything and has to come first.
        recorder.Replay(replay, new RectF(0, 480, 100, 100));
        Assert.Equal(2, replay.Calls); // the clear and the clipped square; not the card, label or far square
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(200, false)] // a see-through panel hides nothing
    public void What_a_full_screen_opaque_panel_covers_is_neither_redrawn_nor_replayed(byte alpha, bool hides)
    {
        var panel = new Color(59, 31, 120, alpha);
        void Covered(float pulse) => Frame(g =>
        {
            g.FillCircle(new Vector2(270, 500), 40 + pulse, Color.Green); // an idle animation under the panel
            // The panel overhangs the 540 by 960 screen by 1 px on each side, so no edge is left
            // uncovered.
            g.FillRect(new RectF(-1, -1, 542, 962), panel);
            g.DrawText("SPIN", new Vector2(200, 800), 30, Color.White);
        });
        Covered(0);
        // Three pixels of growth is well past the quarter-pixel tolerance, so a clean region can
        // only come from the panel hiding the circle.
        Covered(3);
        Assert.Equal(hides, recorder.Dirty.IsEmpty);
        var replay = new RecordingGraphics();
        recorder.Replay(replay, new RectF(0, 0, 540, 960));
        // Everything means the clear, card, label, circle, panel and text: six calls.
        Assert.Equal(hides ? 2 : 6, replay.Calls); // the panel and its text, or everything
        // The panel closes: all that was under it is drawn again.
        Frame(g => g.FillCircle(new Vector2(270, 500), 43, Color.Green));
        Assert.True(Covers(new RectF(0, 0, 540, 960)));
    }

    [Fact]
    public void The_region_stays_a_few_rectangles_that_still_cover_every_area_added()
    {
        var region = new DirtyRegion();
        region.Reset(540, 960);
        var added = new List<RectF>();
        // A fixed seed gives the same rectangles on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var r = new RectF(rng.Next(0, 500), rng.Next(0, 900), rng.Next(1, 40), rng.Next(1, 40));
            added.Add(r);
            region.Add(r);
            Assert.InRange(region.Count, 1, DirtyRegion.MaxRects);
        }
        // Coverage is checked after all the adds, so a later merge that lost an earlier rectangle
        // would show up.
        foreach (var r in added)
            Assert.Contains(Enumerable.Range(0, region.Count).Select(i => region[i]),
                d => d.X <= r.X && d.Y <= r.Y && d.Right >= Math.Min(540, r.Right) && d.Bottom >= Math.Min(960, r.Bottom));
        region.Add(new RectF(-50, -50, 20, 20)); // off screen
        // Comparisons with NaN are false, so bounds tests can go astray on it; the count must stay
        // within its limits all the same.
        region.Add(new RectF(float.NaN, 0, 10, 10));
        Assert.InRange(region.Count, 1, DirtyRegion.MaxRects);
    }
}
