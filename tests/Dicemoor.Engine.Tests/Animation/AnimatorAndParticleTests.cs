/*
 * Checks the animator's state clock and the particle burst under a headless host that moves time
 * by 0.25 s a frame, so the expected values can be worked out by hand. xUnit builds a new instance
 * of the class for each test and disposes it afterwards, which gives each test its own host. The
 * burst test goes through Burst, which hands the particles a CircleLog in place of a screen and
 * returns what was recorded.
 */
using System.Numerics;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Animation;

public class AnimatorAndParticleTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnimatorPlaysStatesTriggersAndOneShotsWithSpeed()
    {
        // Open does not loop and names Shown as its successor, so time past its 1 s end runs on
        // there without a second trigger.
        var a = new GameObject("ui").AddComponent<Animator>()
            .AddState("Idle", 2f)
            .AddState("Open", 1f, loop: false, next: "Shown")
            .AddState("Shown", 1f)
            .MapTrigger("open", "Open");
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        a.Speed = 2f;
        host.RunFrames(5); // 2.5 s of state time
        // The 2.5 s fall in a 2 s state, giving 1.25. The whole part counts finished loops; the
        // value is not wrapped back to 0.25.
        Assert.Equal(1.25f, a.GetCurrentStateInfo(0).normalizedTime, 4);

        a.Speed = 1f;
        a.SetTrigger("open");
        host.RunFrames(2);
        var info = a.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Open"));
        Assert.Equal(0.5f, info.normalizedTime, 4);
        host.RunFrames(3);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Shown"));
        // Five frames since the trigger make 1.25 s. Open uses up 1 s and the remaining 0.25 s is
        // carried into Shown, not dropped.
        Assert.Equal(0.25f, a.GetCurrentStateInfo(0).normalizedTime, 4);

        a.SetBool("busy", true);
        a.SetInteger("stars", 3);
        Assert.Equal((true, 3), (a.GetBool("busy"), a.GetInteger("stars")));
    }

    /// <summary>
    /// Keeps the arguments of FillCircle in call order and ignores other drawing. The entries are
    /// value tuples, so two logs compare equal when their circles match one by one.
    /// </summary>
    private sealed class CircleLog : IGraphics
    {
        public readonly List<(Vector2 C, float R, Color Col)> Circles = new();
        public int ScreenWidth => 540;
        public int ScreenHeight => 960;
        public void FillCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));
        public void Clear(Color color) { }
        public void FillRect(RectF rect, Color color) { }
        public void FillRectGradientV(RectF rect, Color top, Color bottom) { }
        public void StrokeRect(RectF rect, float thickness, Color color) { }
        public void FillRoundedRect(RectF rect, float radius, Color color) { }
        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint) { }
        public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false) { }
        public Vector2 MeasureText(string text, float size, bool bold = false) => Vector2.Zero;
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public void BeginRenderTarget(RenderTarget target) { }
        public void EndRenderTarget() { }
        public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint) { }
    }

    /// <summary>
    /// Plays a new eight-particle burst and draws it after one frame, at an age of 0.25 s. Count
    /// and seed must be set before Play for the burst to use them.
    /// </summary>
    private List<(Vector2, float, Color)> Burst(int seed)
    {
        var p = new GameObject("fx").AddComponent<ParticleBurst>();
        p.Count = 8;
        p.Seed = seed;
        p.Play();
        host.RunFrames(1);
        var g = new CircleLog();
        p.Draw(g, Camera.Main);
        return g.Circles;
    }

    [Fact]
    public void BurstIsSeededDrawsCirclesAndDies()
    {
        var a = Burst(5);
        Assert.Equal(8, a.Count);
        Assert.Equal(a, Burst(5));
        // Without this check, a burst that ignored its seed would pass the line above.
        Assert.NotEqual(a, Burst(6));

        var p = new GameObject("fx").AddComponent<ParticleBurst>();
        p.Lifetime = 1f;
        p.Play();
        Assert.True(p.IsPlaying);
        // Four frames of 0.25 s add up to exactly the 1 s lifetime, so reaching the limit already
        // ends the burst.
        host.RunFrames(4);
        Assert.False(p.IsPlaying);
        p.Play();
        p.Stop();
        Assert.False(p.IsPlaying);
    }
}
