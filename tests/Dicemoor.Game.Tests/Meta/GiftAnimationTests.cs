/*
 * Runs one GiftAnimation from start to finish and checks its states along the way: box in flight,
 * gift risen, everything hidden and reset. The timed advances add up, so each group of checks
 * depends on the ones before it.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Meta;

public sealed class GiftAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public GiftAnimationTests()
    {
        PlatformServices.InstallHeadless(host);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_box_flies_the_gift_rises_taps_meanwhile_are_ignored_and_all_resets_hidden_at_the_start()
    {
        var from = new GameObject("From");
        from.Transform.Position = new Vector3(-5, 0, 0);
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0, 8, 0);
        var gift = new GameObject("Gift");
        var boxGo = new GameObject("Box");
        boxGo.Transform.Position = new Vector3(2, 2, 0);
        var box = boxGo.AddComponent<GiftAnimation>();
        (box.FromPoint, box.TargetPoint, box.giftUp, box.TapToContinueText) = (from, target, gift, new GameObject("Tap"));
        // The component records the box's own place as initialPosition in this frame; the gift
        // later rises to that point.
        host.RunFrames(1);
        Assert.Equal(new Vector3(2, 2, 0), box.initialPosition);

        box.AnimationBox();
        host.Advance(0.5);
        var midFlight = boxGo.Transform.Position;
        // A second call in mid-flight must not restart the flight, which would put the box back at
        // From and lower its Y.
        box.AnimationBox();
        host.RunFrames(1);
        Assert.NotEqual(from.Transform.Position, boxGo.Transform.Position);
        Assert.True(boxGo.Transform.Position.Y >= midFlight.Y);

        // About 2.1 seconds in, the box has shrunk to half size and the gift stands at 2.5 times
        // its size.
        host.Advance(1.6);
        Assert.True(gift.ActiveSelf);
        Assert.Equal(new Vector3(0.5f), boxGo.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 2, 0), gift.Transform.Position);
        Assert.Equal(new Vector3(2.5f), gift.Transform.LocalScale);
        Assert.True(box.IsAnimation);

        host.Advance(2.1);
        Assert.False(box.IsAnimation);
        Assert.False(boxGo.ActiveSelf);
        Assert.False(gift.ActiveSelf);
        Assert.Equal((from.Transform.Position, Vector3.One), (boxGo.Transform.Position, boxGo.Transform.LocalScale));

        boxGo.SetActive(true);
        // Enabling records the position again, and the box was reset to From, so initialPosition
        // is no longer (2, 2, 0).
        Assert.Equal(from.Transform.Position, box.initialPosition);
    }
}
