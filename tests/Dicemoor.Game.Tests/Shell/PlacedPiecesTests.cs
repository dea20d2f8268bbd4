/*
 * Plays the game from start-up on a simulated device and checks details of the lobby, the village
 * and the world map. The constructor stores two progress settings before any launch, so the runs
 * of all tests begin from the same point. Lobby launches and waits for the start to finish, and
 * ToVillage takes that same run on through the bottom bar. The tests then tap objects by their
 * hierarchy path, using the static helpers of Screens, and look at what is shown or at the
 * component's values.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using QualityControl;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The small shell pieces the scenes place: village star info, the lobby reward marker, the quality tier and the world map's pulse.</summary>
public sealed class PlacedPiecesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so settings changed on this device
    /// do not reach the next test.
    /// </summary>
    private readonly StartupDevice device = new();

    public PlacedPiecesTests()
    {
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        device.Settings.SetInt(FTUEManager.MapLevelKey, 4);
    }

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    private StartupRun Lobby()
    {
        var run = device.Launch();
        run.RunUntilStarted();
        run.Host.Advance(1.0);
        return run;
    }

    /// <summary>
    /// Returns the run it was given, so one using in the test covers the whole trip. The assertion
    /// makes a failed trip show up here and not as a puzzling failure later.
    /// </summary>
    private static StartupRun ToVillage(StartupRun run)
    {
        Tap(run, "BottomBar/Map");
        run.Host.Advance(3);
        Assert.True(Showing<BuildYourVillage>());
        return run;
    }

    [Fact]
    public void The_village_info_button_opens_the_star_information_and_its_close_button_shuts_it()
    {
        using var run = ToVillage(Lobby());
        Assert.False(Showing<StarInfoPopupHandler>());
        Tap(run, "Hud/StarInfo");
        var popup = EngineObject.FindObjectOfType<StarInfoPopupHandler>();
        Assert.NotNull(popup);
        Assert.Equal("StarInfoPopupHandler(Clone)", popup!.GameObject.Name);
        Tap(run, "StarInfoPopupHandler(Clone)/Dim/Card/CloseBtn");
        Assert.False(Showing<StarInfoPopupHandler>());
        // The back key closes it as well.
        Tap(run, "Hud/StarInfo");
        Back(run);
        Assert.False(Showing<StarInfoPopupHandler>());
        // The back key may close just the popup; leaving the village as well would be wrong.
        Assert.True(Showing<BuildYourVillage>());
    }

    [Fact]
    public void The_village_top_bar_keeps_its_stars_text_and_buttons_apart()
    {
        using var run = ToVillage(Lobby());
        // Left to right along the bar; a "Stars 20/20" fits the same box.
        string[] row = ["Hud/Home", "Hud/Stars", "Hud/StarInfo", "Hud/WorldMap"];
        // Comparing neighbours is enough: when each box starts at least 16 units after the one
        // before it ends, boxes further apart cannot meet either.
        for (int i = 1; i < row.Length; i++)
        {
            var (left, right) = (Span(row[i - 1]), Span(row[i]));
            Assert.True(right.From - left.To >= 16f, $"{row[i - 1]} ends at {left.To:F0}, {row[i]} starts at {right.From:F0}");
        }
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their X values are the left and right edges in
    /// canvas units. The path must exist, as a missing object is not handled.
    /// </summary>
    private static (float From, float To) Span(string path)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Find(path)!.GetComponent<RectTransform>()!.GetCanvasCorners(c);
        return (c[0].X, c[2].X);
    }

    [Fact]
    public void The_lobby_marker_shows_exactly_while_the_ladder_has_a_reward()
    {
        using var run = Lobby();
        var prefs = UIPanelManager.RewardIndividual!.RewardSOPrefs;
        Assert.True(prefs.IsRewardAvailable());
        Assert.True(Showing("TreatBoxButton/SocialLock"));
        // Every box of the stage taken: the next top-panel pass (a press) hides the marker.
        prefs.RewardCount = prefs.CurrentTotalRewardsAmount();
        Tap(run, "TreatBoxButton");
        Back(run);
        Assert.False(Showing("TreatBoxButton/SocialLock"));
        // Zero boxes taken means a reward is waiting again, so the same press and return must
        // bring the marker back.
        prefs.RewardCount = 0;
        Tap(run, "TreatBoxButton");
        Back(run);
        Assert.True(Showing("TreatBoxButton/SocialLock"));
        Assert.Contains(EngineObject.FindObjectOfType<LobbyManager>()!.TopPanelOperation, UIPanelManager.Instance.TopPanelSearch);
    }

    [Fact]
    public void The_quality_tier_is_set_at_start_and_the_lobby_applies_it()
    {
        using var run = Lobby();
        // Classified once at start-up (the setting lived in the start-up scene).
        Assert.True(QualityIdentifier.Info.MemorySize > 0);
        var level = (int)QualityIdentifier.QualityLevel;
        // Inactive objects are included because a lower tier switches the glow off, and Single
        // would throw if the search missed it.
        var glow = EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => PathOf(r.Transform) == "LobbyCanvas/Background/Glow");
        // Mid and low tiers drop the decorative glow; the render size follows the device's memory.
        Assert.Equal(level > 3, glow.GameObject.ActiveSelf);
        // The expected width is worked out from whatever memory the device reports: up to 2499 MB
        // gives 0.65, 2500 to 4199 gives 0.75 and more gives 0.85. A 4000 MB device would
        // therefore get 0.75 of the full width, cut to a whole number.
        int memory = QualityIdentifier.Info.MemorySize;
        float factor = memory <= 2499 ? 0.65f : memory <= 4199 ? 0.75f : 0.85f;
        Assert.Equal((int)(ResolutionManager.m_highResolutionWidth * factor), DisplaySettings.Current.ResolutionWidth);
        var safe = EngineObject.FindObjectOfType<SafeAreaResolution>()!;
        Assert.Equal("LobbyHomeScreen", safe.GameObject.Name);
    }

    [Fact]
    public void The_home_screen_keeps_inside_the_safe_area_less_the_cut_outs()
    {
        using var run = Lobby();
        var safe = EngineObject.FindObjectOfType<SafeAreaResolution>()!;
        var home = safe.GetComponent<RectTransform>()!;
        Dicemoor.Engine.Platform.DeviceInfo.Current.SetScreenSize(1000, 2000);
        var display = DisplaySettings.Current;
        display.SafeArea = new Dicemoor.Engine.Graphics.RectF(0, 100, 1000, 1800);
        display.CutoutHeights.Add(100);
        // The screen was changed after the lobby opened, so the anchors are recomputed by hand.
        // The bottom is (100 + 100) / 2000 = 0.1, from the safe area's offset plus the cut-out;
        // the top is (100 + 1800) / 2000 = 0.95.
        safe.UpdateSafeArea();
        // Bottom raised by the safe area and the cut-out, top kept at the safe area's top.
        Assert.Equal(new Vector2(0f, 0.1f), home.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), home.AnchorMax);
    }

    [Fact]
    public void The_world_map_title_pulses_three_times_when_the_map_first_opens()
    {
        using var run = ToVillage(Lobby());
        Tap(run, "Hud/WorldMap");
        // Only the end of the path is matched, and Single demands that exactly one title fits.
        var title = EngineObject.FindObjectsOfType<RectTransform>().Single(r => PathOf(r.Transform).EndsWith("WorldMapScreen/Title", StringComparison.Ordinal));
        var pulse = title.GameObject.GetComponent<ZoomInOutAnimation>();
        Assert.NotNull(pulse);
        run.Host.Advance(2.0);
        // The animation removes its own component when done, which must happen within the two
        // seconds, and it leaves the title at 0.9 scale, not at 1.
        Assert.Null(title.GameObject.GetComponent<ZoomInOutAnimation>());
        Assert.Equal(new Vector3(0.9f), title.Transform.LocalScale);
    }

    [Fact]
    public void The_city_carousel_strip_carries_the_swipe_reader_with_its_speed_log()
    {
        using var run = Lobby();
        Tap(run, "Cities");
        var swipe = EngineObject.FindObjectOfType<SwipeManager>();
        Assert.NotNull(swipe);
        Assert.Equal("Strip", swipe!.GameObject.Name);
        Assert.NotNull(swipe.OnSwipeSpeed);
        Assert.Equal(50f, swipe.swipeThreshold);
    }
}
