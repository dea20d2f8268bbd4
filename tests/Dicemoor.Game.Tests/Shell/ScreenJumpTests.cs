/*
 * Launches the game with a screen name and lets the ScreenJump object find its way there. Waiting
 * turns null once the jump has nothing left to wait for, and the tests run frames until then. They
 * then look for an active object whose name starts with the expected one.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>`--screen NAME`: start-up goes on to the named screen through the lobby's own buttons.</summary>
public sealed class ScreenJumpTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Matches by prefix because spawned popups carry a "(Clone)" suffix.
    /// </summary>
    private static bool Shown(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>().Any(r => r.GameObject.Name.StartsWith(name, StringComparison.Ordinal) && r.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData("lobby", "HomePage")]
    [InlineData("wheel", "SpinWheelScreen")]
    [InlineData("store", "StorePage")]
    [InlineData("items", "InventoryPage")]
    [InlineData("cities", "CityCarousel")]
    [InlineData("news", "CityNewsPanel")]
    [InlineData("settings", "MainMenuPopup")]
    [InlineData("village", "BuildPanel")]
    [InlineData("map", "WorldMapScreen")]
    [InlineData("match", "MatchCanvas")]
    [InlineData("result", "ResultPanel")]
    [InlineData("adcard", "LocalAdCard")]
    [InlineData("treats", "RewardAdsPanel")]
    [InlineData("link", "LinkNotice")]
    [InlineData("setup", "MatchSelection")]
    [InlineData("raid", "RaidPanel")]
    public void Each_screen_opens_from_a_fresh_start(string screen, string shown)
    {
        using var run = device.Launch(screen);
        run.Host.FrameSeconds = 0.05f;
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        // At 0.05 s a frame, 20 * 120 frames allow 120 simulated seconds. The Assert.Null that
        // follows tells a finished jump from one that ran out of frames.
        run.Host.RunUntil(() => jump.Waiting == null, 20 * 120);
        Assert.Null(jump.Waiting);
        Assert.True(Shown(shown), $"{shown} is not on screen");
    }

    [Fact]
    public void The_consent_card_opens_on_a_first_start()
    {
        // Must be stored before the launch: the card shows only to a player whose consent is still
        // unanswered.
        device.Settings.SetInt(V.Core.GdprPanel.ConsentKey, 0);
        using var run = device.Launch("consent");
        run.Host.FrameSeconds = 0.05f;
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        run.Host.RunUntil(() => jump.Waiting == null, 20 * 120);
        Assert.True(Shown("GdprPanel"));
    }

    [Fact]
    public void An_unknown_screen_is_refused()
    {
        // The name is checked on installing, so no launch is needed.
        Assert.Throws<ArgumentException>(() => ScreenJump.Install("attic"));
    }
}
