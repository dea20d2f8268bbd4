/*
 * Tests two input helpers on a headless host with the UI system running. The swipe test writes the
 * finger points and press time straight into SwipeManager, calls CheckSwipe and collects the
 * raised events in order. The map cheat test types into the cheat's text field and invokes its
 * button, then reads the result from GameConstants. The cheat exists only while DeveloperPanels is
 * enabled, so that switch is set before each Create.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Meta;

public sealed class SwipeAndMapCheatTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SwipeAndMapCheatTests()
    {
        PlatformServices.InstallHeadless(host);
        UiSystem.Ensure(host);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    // Down minus up past the threshold on each axis; a press longer than 0.3 s raises nothing.
    [Theory]
    [InlineData(200f, 0f, 100f, 0f, 0.1f, "Right Low")]
    [InlineData(100f, 0f, 151f, 0f, 0.1f, "Left Low")]
    [InlineData(100f, 0f, 150f, 0f, 0.1f, "")]
    [InlineData(0f, 300f, 0f, 100f, 0.1f, "Up Low")]
    [InlineData(0f, 0f, 0f, 60f, 0.1f, "Down Low")]
    [InlineData(300f, 300f, 0f, 0f, 0.1f, "Right Up Low")]
    [InlineData(2000f, 0f, 0f, 0f, 0.1f, "Right High")]
    [InlineData(300f, 0f, 0f, 0f, 0.5f, "")]
    public void Swipe_directions_follow_the_thresholds(float downX, float downY, float upX, float upY, float press, string expected)
    {
        // The threshold itself is not a swipe: 100 - 151 = -51 raises Left, while 100 - 150 = -50
        // raises nothing, not even a speed event. A diagonal swipe raises both directions and then
        // one speed.
        var swipe = new GameObject("Swipe").AddComponent<SwipeManager>();
        host.RunFrames(1);
        var raised = new List<string>();
        swipe.OnSwipeRight += () => raised.Add("Right");
        swipe.OnSwipeLeft += () => raised.Add("Left");
        swipe.OnSwipeUp += () => raised.Add("Up");
        swipe.OnSwipeDown += () => raised.Add("Down");
        swipe.OnHighSpeed += () => raised.Add("High");
        swipe.OnLowSpeed += () => raised.Add("Low");
        bool? quick = null;
        swipe.OnSwipeSpeed = (_, q) => quick = q;

        // The tap time is stamped before the clock moves, so the press lasts as long as the
        // advance that follows.
        swipe.taptime = Time.TimeSinceStart;
        host.Advance(press);
        swipe.fingerDown = new Vector2(downX, downY);
        swipe.fingerUp = new Vector2(upX, upY);
        swipe.CheckSwipe();

        Assert.Equal(expected, string.Join(" ", raised));
        Assert.Equal(press <= swipe.timeThreshold, quick);
        // Only an evaluated press moves the up point onto the down point.
        Assert.Equal(quick, swipe.fingerDown == swipe.fingerUp);
    }

    [Fact]
    public void Map_cheat_is_absent_in_normal_play_and_unlocks_the_typed_city_when_on()
    {
        DeveloperPanels.Enabled = false;
        Assert.Null(MapOpenCheat.Create());

        DeveloperPanels.Enabled = true;
        var cheat = MapOpenCheat.Create()!;
        host.RunFrames(1);
        Assert.False(cheat.CheatObject!.ActiveSelf);

        // Text that is not a number leaves the location at 0 instead of throwing.
        cheat.MapNumberText!.Text = "abc";
        cheat.MapUnLock!.OnClick.Invoke();
        Assert.Equal(0, GameConstants.MyLocation);

        cheat.MapNumberText.Text = "3";
        cheat.MapUnLock.OnClick.Invoke();
        Assert.Equal(3, GameConstants.MyLocation);
        Assert.Equal(20, GameConstants.MyStars);
        Assert.Equal(0, GameConstants.GetLocationStars(2));
    }
}
