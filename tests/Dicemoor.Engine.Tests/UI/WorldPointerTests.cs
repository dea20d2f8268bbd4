/*
 * Covers how a point finds its target among world colliders, and when a tap reaches one through
 * the UI. Some tests query Physics2D or a collider directly; the tap test goes the whole way, from
 * scripted pointer through the host's frames to a click handler.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

public class WorldPointerTests
{
    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData e) => Count++;
    }

    /// <summary>
    /// Collider and click counter sit on the same object, so a tap that hits the collider shows up
    /// in the count.
    /// </summary>
    private static Clicks Piece(string name, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().Order = order;
        return go.AddComponent<Clicks>();
    }

    [Fact]
    public void HigherOrderWinsThenLaterCreation()
    {
        using var f = new UiFixture();
        var high = Piece("High", Vector2.Zero, 5);
        var low = Piece("Low", Vector2.Zero, 1);
        var lowLater = Piece("LowLater", Vector2.Zero, 1);

        Assert.Same(high.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f)));
        // With the highest order inactive, the two equal orders are left and the later created one
        // must win.
        high.GameObject.SetActive(false);
        Assert.Same(lowLater.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        var all = new List<Collider2D>();
        high.GameObject.SetActive(true);
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, all));
        Assert.Equal(new[] { "High", "LowLater", "Low" }, all.Select(c => c.GameObject.Name));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
    }

    [Fact]
    public void TapsReachWorldTargetsOnlyWhenNoUiIsOnTop()
    {
        using var f = new UiFixture();
        var camera = f.Host.Services.Get<Camera>();
        var piece = Piece("Piece", new Vector2(1, 1), 0);
        var screen = camera.WorldToScreen(new Vector2(1, 1));

        f.Pointer.Tap(screen);
        f.Flush();
        Assert.Equal(1, piece.Count);

        var canvas = Ui.CreateCanvas();
        // The panel covers the whole canvas, so the same screen point now hits UI first and the
        // count must stay at 1.
        var panel = Ui.Image(canvas, "Panel", Color.White, new Vector2(1080, 1920));
        f.Pointer.Tap(screen);
        f.Flush();
        Assert.Equal(1, piece.Count);

        // The panel stays in place but no longer takes pointer hits, so the tap reaches the piece
        // again.
        panel.RaycastTarget = false;
        f.Pointer.Tap(screen);
        f.Flush();
        Assert.Equal(2, piece.Count);
    }

    [Fact]
    public void BoxFollowsTheTransformsRotationAndScale()
    {
        using var f = new UiFixture();
        var go = new GameObject("Bar");
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 1);
        go.Transform.LocalRotationZ = 90;
        // Turned by 90 degrees, the 4x1 box reaches 2 along world y but only 0.5 along world x.
        Assert.False(box.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.True(box.OverlapPoint(new Vector2(0, 1.5f)));
        // Scale acts on the box's own x axis before the rotation, so its reach along world y drops
        // from 2 to 1 and 1.5 falls outside.
        go.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        Assert.False(box.OverlapPoint(new Vector2(0, 1.5f)));
    }
}
