using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>The village's gift box, reached from the lobby's Map tab.</summary>
public sealed class VillageGiftBoxTests : IDisposable
{
    private readonly StartupDevice device = new();

    public VillageGiftBoxTests()
    {
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        device.Settings.SetInt(FTUEManager.MapLevelKey, 4); // the village lesson is done
    }

    public void Dispose() => device.Dispose();

    private static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    [Fact]
    public void A_tap_flies_the_box_to_the_star_counter_a_gift_rises_back_and_after_two_seconds_all_hides()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        run.Host.Advance(1.0);
        Tap(run, "BottomBar/Map");
        run.Host.Advance(3);
        var gift = EngineObject.FindObjectOfType<GiftAnimation>()!;
        Assert.NotNull(gift);
        var resting = gift.initialPosition;
        var target = gift.TargetPoint!.Transform.Position;
        Assert.True(gift.TapToContinueText!.ActiveSelf);
        Assert.False(gift.giftUp!.ActiveSelf);

        Tap(run, "GiftLayer/GiftBox"); // the tap, then 0.6 s: on its way up
        Assert.True(gift.IsAnimation);
        Assert.False(gift.TapToContinueText.ActiveSelf);
        var from = gift.FromPoint!.Transform.Position;
        Assert.True(Distance(gift.Transform.Position, target) > 1 && Distance(gift.Transform.Position, from) > 1);

        Tap(run, "GiftLayer/GiftBox"); // ignored while it runs: 1.2 s after the first tap the box has arrived
        Assert.True(Distance(gift.Transform.Position, target) < 1);
        Assert.True(gift.giftUp.ActiveSelf); // the gift rises from the target back to the box's resting place
        run.Host.Advance(0.9);
        Assert.True(Distance(gift.giftUp.Transform.Position, resting) < 1);
        Assert.Equal(2.5f, gift.giftUp.Transform.LocalScale.X, 2);
        Assert.Equal(0.5f, gift.Transform.LocalScale.X, 2);

        run.Host.Advance(2.0);
        Assert.False(gift.IsAnimation);
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.False(gift.giftUp.ActiveSelf);
        Assert.True(Distance(gift.Transform.Position, from) < 1);
        Assert.Equal(Vector3.One, gift.Transform.LocalScale);
    }
}
