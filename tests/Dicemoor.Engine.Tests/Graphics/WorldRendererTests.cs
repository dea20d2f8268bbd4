/*
 * Counts the draw calls WorldRenderer makes while renderers are added, switched off and destroyed.
 * Each Square fills one rectangle, so the number Drawn returns equals the number of renderers
 * drawn. One WorldRenderer serves the whole test, so a list it kept from an earlier draw would
 * give a wrong count.
 */
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Graphics;

/// <summary>The world draw keeps its renderer list between frames yet follows every change of the tree.</summary>
public sealed class WorldRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WorldRenderer world = new();
    private readonly RecordingGraphics g = new();

    public WorldRendererTests() => host.Services.Set(new Camera());

    public void Dispose() => host.Dispose();

    private sealed class Square : Renderer
    {
        public override void Draw(IGraphics g, Camera camera) => g.FillRect(new RectF(0, 0, 1, 1), Color.White);
    }

    private int Drawn()
    {
        g.Reset();
        world.Draw(host, g);
        return g.Calls;
    }

    [Fact]
    public void Added_disabled_hidden_deactivated_and_destroyed_renderers_are_seen_on_the_next_frame()
    {
        var a = new GameObject("A").AddComponent<Square>();
        host.RunFrames(1);
        Assert.Equal(1, Drawn());
        // No frame runs between this and the next count, so the new renderer must be picked up by
        // the draw itself.
        var b = new GameObject("B").AddComponent<Square>();
        Assert.Equal(2, Drawn());
        b.Enabled = false;
        Assert.Equal(1, Drawn());
        b.Enabled = true;
        a.Visible = false;
        Assert.Equal(1, Drawn());
        a.Visible = true;
        b.GameObject.SetActive(false);
        Assert.Equal(1, Drawn());
        b.GameObject.SetActive(true);
        Assert.Equal(2, Drawn());
        // Unlike the switches above, destruction is given a frame before the count.
        EngineObject.Destroy(a.GameObject);
        host.RunFrames(1);
        Assert.Equal(1, Drawn());
    }
}
