using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Xunit;

namespace Dicemoor.Game.Tests.Match;

/// <summary>The static board is painted once into its picture and shown from it until its look or the view changes.</summary>
public sealed class BoardPictureTests : IDisposable
{
    private readonly MatchFixture match = new(4);
    private readonly WorldRenderer world = new();
    private readonly RecordingGraphics g = new();

    public void Dispose() => match.Dispose();

    private BoardRenderer Renderer => EngineObject.FindObjectOfType<BoardRenderer>()!;

    private int Frames(int n)
    {
        int calls = 0;
        for (int i = 0; i < n; i++)
        {
            match.Host.Step(match.Host.FrameSeconds);
            g.Reset();
            world.Draw(match.Host, g);
            calls = g.Calls;
            Assert.False(g.InTarget);
        }
        return calls;
    }

    [Fact]
    public void Idle_frames_show_the_picture_and_a_changed_look_or_view_paints_it_again()
    {
        match.RunToMatchStart();
        Frames(2);
        int paints = Renderer.StaticPaints;
        int idleCalls = Frames(30);
        Assert.Equal(paints, Renderer.StaticPaints);

        // A pickup is drawn over the picture, which stays.
        var square = match.Board.CommonPathTiles[5];
        square.isCollectableHammerActive = true;
        Assert.True(Frames(1) > idleCalls);
        Assert.Equal(paints, Renderer.StaticPaints);
        square.isCollectableHammerActive = false;

        // An arrow turned off, or a bigger window, is a new picture.
        var turning = match.Board.CommonPathTiles.First(t => t.Arrows.Any(a => a.ActiveSelf));
        turning.Arrows.First(a => a.ActiveSelf).SetActive(false);
        Frames(1);
        Assert.Equal(paints + 1, Renderer.StaticPaints);
        g.ScreenWidth = 1080;
        g.ScreenHeight = 1920;
        Frames(3);
        Assert.Equal(paints + 2, Renderer.StaticPaints);
    }

    [Fact]
    public void A_new_modifier_a_moved_square_or_an_arrow_under_a_hidden_square_paints_again()
    {
        match.RunToMatchStart();
        Frames(2);
        int paints = Renderer.StaticPaints;
        var plain = match.Board.CommonPathTiles.First(t => !t.IsSafe());
        // An existing modifier: no object is made, so only the modifier count tells.
        plain.AddMatchModifier(match.Board.CommonPathTiles.First(t => t.IsSafe()).GetModifiers().First(m => m.IsSafe));
        Frames(1);
        Assert.Equal(paints + 1, Renderer.StaticPaints);

        plain.Transform.LocalPosition += new System.Numerics.Vector3(0.01f, 0, 0);
        Frames(1);
        Assert.Equal(paints + 2, Renderer.StaticPaints);

        // Only the arrow's own flag changes while its square is hidden; the picture still shows it.
        var other = match.Board.CommonPathTiles.First(t => t != plain && t.Arrows.All(a => !a.ActiveSelf));
        other.GameObject.SetActive(false);
        Frames(1);
        int hidden = Renderer.StaticPaints;
        other.Arrows[0].SetActive(true);
        Frames(1);
        Assert.Equal(hidden + 1, Renderer.StaticPaints);
        Frames(5);
        Assert.Equal(hidden + 1, Renderer.StaticPaints);
    }
}
