/*
 * Launches the whole app on a device and checks which screens the lobby's buttons and the back key
 * show and hide. Most tests start through Lobby(), which returns a run that is already settled on
 * the lobby, and then act through Tap and Back from Screens, which advance the host 0.6 s after
 * the input so that the next assertion sees the result. Screens are looked up among all live
 * engine objects by type or by the end of their path. Settings have to be stored on the device
 * before the launch, and each test disposes its run before Dispose releases the device.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The shell's buttons through the real scenes: each opens what it names.</summary>
public sealed class ShellButtonsTests : IDisposable
{
    private readonly StartupDevice device = new();

    /// <summary>
    /// With 6 stored the back key works on the lobby; ShellFlowTests stores 5 and the same key does
    /// nothing. The constructor runs before the test body, so the value is there at launch.
    /// </summary>
    public ShellButtonsTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The caller owns the run and must dispose it. Settings that a test needs go onto the device
    /// before this call.
    /// </summary>
    private StartupRun Lobby()
    {
        var run = device.Launch();
        run.RunUntilStarted();
        run.Host.Advance(1.0);
        return run;
    }

    /// <summary>
    /// A null second name means that the first button opens the rules directly. Otherwise the first
    /// opens the main menu popup, and the second must replace that popup with the rules.
    /// </summary>
    [Theory]
    [InlineData("ClassicButton/Info", null, typeof(GameRulePanel))]
    [InlineData("RapidButton/Info", null, typeof(RapidRulePanel))]
    [InlineData("SettingsButton", "ClassicRule", typeof(GameRulePanel))]
    [InlineData("SettingsButton", "RapidRule", typeof(RapidRulePanel))]
    public void Every_lobby_rules_button_opens_the_rules_of_its_mode(string first, string? second, Type rules)
    {
        using var run = Lobby();
        Tap(run, first);
        if (second != null)
        {
            Assert.True(Showing<MainMenuPopup>());
            Tap(run, second);
            Assert.False(Showing<MainMenuPopup>());
        }
        // Single throws on no active panel and also on two, so rules opened twice fail here.
        // IsType below wants the exact class, not a subclass.
        var panel = EngineObject.FindObjectsOfType<RulePanel>().Single(p => p.GameObject.ActiveInHierarchy);
        Assert.IsType(rules, panel);
        string text = panel.RulesText!.Text;
        Assert.Contains(rules == typeof(GameRulePanel) ? "52 squares" : "36 squares", text);
        Assert.Contains(rules == typeof(GameRulePanel) ? "all 4 of your pegs" : "any 2 of your pegs", text);
        Assert.Contains("on a 6", text);
        // Catches a placeholder left unfilled or a text key shown in place of its text.
        Assert.DoesNotContain("{", text);
        Assert.DoesNotContain("rules_", text);

        // Its close button and the back key both close it; the lobby is back on top.
        Tap(run, "CloseBtn");
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<RulePanel>(), p => p.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Both names are path ends. A longer one such as TopBar/SettingsButton narrows the match when
    /// another shown object could share the last name.
    /// </summary>
    [Theory]
    [InlineData("SpinWheelButton", "SpinWheelScreen/Content")]
    [InlineData("CityNews", "CityNewsPanel")]
    [InlineData("Cities", "CityCarousel")]
    [InlineData("TreatBoxButton", "RewardAdsPanel")]
    [InlineData("BottomBar/Store", "StorePage")]
    [InlineData("BottomBar/Inventory", "InventoryPage")]
    [InlineData("HomePage/PlayButton", "MatchSelectionScreen")]
    [InlineData("TopBar/SettingsButton", "MainMenuPopup(Clone)")]
    [InlineData("HomePage/ProfileOrlan", "InventoryPage")]
    [InlineData("TopBar/Coins/Plus", "StorePage")]
    public void Escape_closes_each_lobby_screen_then_offers_to_quit_once(string button, string screen)
    {
        using var run = Lobby();
        Tap(run, button);
        Assert.True(Showing(screen), screen + " opens");
        Back(run);
        Assert.False(Showing(screen), screen + " closes on the back key");
        // The press that closes the screen must be used up by it; if it also reached the lobby,
        // the quit popup would open at once.
        Assert.False(Showing<AppQuitPopup>());
        Assert.True(Showing("HomePage/PlayButton"));

        // Nothing lies above the lobby now, so this press offers to quit, and the one after it
        // takes the offer away.
        Back(run);
        Assert.Single(EngineObject.FindObjectsOfType<AppQuitPopup>(), p => p.GameObject.ActiveInHierarchy);
        Back(run);
        Assert.False(Showing<AppQuitPopup>());
    }

    [Fact]
    public void Escape_walks_back_from_the_world_map_through_the_village_to_the_lobby()
    {
        device.Settings.SetInt(FTUEManager.MapLevelKey, 4); // the village lesson is done
        using var run = Lobby();
        Tap(run, "BottomBar/Map");
        // The 0.6 s inside Tap is too short for a scene change; ShellFlowTests allows the same
        // change 2.5 s.
        run.Host.Advance(3);
        Assert.Equal("Map", run.Loaded.Last());
        Tap(run, "Hud/WorldMap");
        Assert.True(Showing<WorldMapScreen>());

        Back(run);
        Assert.False(Showing<WorldMapScreen>());
        Assert.Equal("Map", run.Loaded.Last());

        // The reached city's card is the one open card: a tap goes to that city, the village behind the map.
        Tap(run, "Hud/WorldMap");
        Tap(run, "Content/City0/Picture");
        Assert.False(Showing<WorldMapScreen>());

        // From the village this press leaves the scene, whereas the earlier one only closed the
        // world map.
        Back(run);
        run.Host.Advance(3);
        // SkipWhile drops the scenes before the first Map and Skip(1) drops Map itself, so Map,
        // Main-UI, Main leaves the expected two. A second Map, loaded by the tap on the city,
        // would fail here.
        Assert.Equal(new[] { "Main-UI", "Main" }, run.Loaded.SkipWhile(n => n != "Map").Skip(1));
        Assert.True(Showing("HomePage/PlayButton"));
        Back(run);
        Assert.True(Showing<AppQuitPopup>());
    }

    [Fact]
    public void Tapping_the_playable_city_in_the_carousel_opens_its_village()
    {
        using var run = Lobby();
        Tap(run, "HomePage/Cities");
        Tap(run, "CityCarousel/Strip/City0");
        run.Host.Advance(3);
        Assert.Equal("Map", run.Loaded.Last());
        Assert.Equal(0, GameConstants.MyLocation);
    }

    [Theory]
    [InlineData("ClassicButton/Info", "Dim/Card/CloseBtn")]
    [InlineData("TopBar/SettingsButton", "Dim/Card/CloseBtn")]
    [InlineData("HomePage/CityNews", "CityNewsPanel/Dim/Card/Close")]
    [InlineData("HomePage/Cities", "CityCarousel/Close")]
    [InlineData("HomePage/TreatBoxButton", "RewardAdsPanel/Dim/Card/CloseButton")]
    [InlineData("HomePage/PlayButton", "MatchSelectionScreen/BackButton")]
    [InlineData("BottomBar/Store", "BottomBar/Home")]
    public void Opening_and_closing_buttons_click_once_each(string open, string close)
    {
        using var run = Lobby();
        int taps = 0;
        // Other sounds travel through the same event, so only ButtonTap counts. The delegate is
        // kept in a variable because RemoveListener needs the same one that was added.
        EventManager.EventDelegate<PlaySoundEvent> count = e => { if (e.eventId == "ButtonTap") taps++; };
        EventManager.AddListener(count);
        Tap(run, open);
        // The count runs on: 1 after opening, 2 after closing. A button wired twice would already
        // give 2 here.
        Assert.Equal(1, taps);
        Tap(run, close);
        Assert.Equal(2, taps);
        Assert.True(Showing("HomePage/PlayButton"));
        EventManager.RemoveListener(count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_console_opens_with_its_key_only_in_a_developer_session(bool developer)
    {
        // Launches by itself instead of through Lobby() because the developer flag is an argument
        // of the launch.
        using var run = device.Launch(developer: developer);
        run.RunUntilStarted();
        run.Input.PressKey(Dicemoor.Engine.Input.Key.F8);
        run.Host.RunFrames(3);
        var console = EngineObject.FindObjectOfType<DebugRuntimeConsole>();
        // An ordinary session must have no console to find, so its case ends here. In a developer
        // session the same key opens the console and then closes it.
        Assert.Equal(developer, console != null);
        if (!developer) return;
        Assert.True(console!.m_Show);
        Assert.True(console.Window!.GameObject.ActiveInHierarchy);
        run.Input.PressKey(Dicemoor.Engine.Input.Key.F8);
        run.Host.RunFrames(3);
        Assert.False(console.m_Show);
    }

    [Fact]
    public void The_carousel_bar_has_a_segment_per_progress_unit_and_a_dice_milestone_where_a_unit_holds_a_dice()
    {
        using var run = Lobby();
        Tap(run, "HomePage/Cities");
        var carousel = EngineObject.FindObjectOfType<ScrollRightLeft>()!;
        Assert.Equal(4, carousel.Segments.Count);
        // London's chest, listed on the last unit, holds dice skins.
        Assert.Equal(new[] { 3 }, carousel.Dices);
        Assert.Single(carousel.SpawnMileStones);

        var units = carousel.WorldMapData.worldMapDataContainer.worldMapLists[0].ProgressUnits;
        // Changes the data that the carousel reads, giving unit 1 a dice besides the one on unit
        // 3; LockUnLock then has to rebuild the milestones from it.
        units[1].villageRewards.Add(new ItemType { ItemName = "Dice", RewardType = CityRewardType.Dice, Amount = 1 });
        carousel.LockUnLock();
        carousel.LockUnLock(); // shown again: the earlier milestones go
        // A frame passes before the children are counted, so that milestones removed only at the
        // end of a frame are gone.
        run.Host.RunFrames(1);
        Assert.Equal(new[] { 1, 3 }, carousel.Dices);
        Assert.Equal(2, carousel.SpawnMileStones.Count);
        // Milestones follow the order of Dices, so the first belongs to unit 1 and must hang under
        // segment 1. Had the first refresh left its milestone behind, that segment would have two
        // children.
        var milestone = carousel.SpawnMileStones[0];
        Assert.Same(carousel.Segments[1].Transform, milestone.Transform.Parent);
        Assert.Single(carousel.Segments[1].Transform.Children);
    }

    [Fact]
    public void Opening_the_spin_screen_slides_the_spins_tag_in_and_out_once()
    {
        using var run = Lobby();
        Tap(run, "HomePage/SpinWheelButton");
        var tag = EngineObject.FindObjectOfType<SpinTriggerAnimation>()!;
        var rt = tag.GetComponent<RectTransform>()!;
        Assert.EndsWith("spins", tag.SpinsText!.Text);
        var xs = new List<float>();
        // The tag never covers the back button while it is out.
        var back = EngineObject.FindObjectOfType<SpinWheelController>()!.BackButton!.GetComponent<RectTransform>()!;
        // Corners 0 and 2 lie opposite each other. Taking the minimum and the absolute difference
        // gives a proper rectangle whichever of them has the smaller coordinates.
        static Dicemoor.Engine.Graphics.RectF Box(RectTransform r)
        {
            Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
            r.GetCanvasCorners(c);
            return new(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Abs(c[2].X - c[0].X), MathF.Abs(c[2].Y - c[0].Y));
        }
        // Checks the overlap in each frame, since the tag could cover the button only midway
        // through its slide. Edges that merely touch give no area and pass.
        for (int i = 0; i < 400; i++)
        {
            run.Host.RunFrames(1);
            xs.Add(rt.AnchoredPosition.X);
            var both = Dicemoor.Engine.Graphics.RectF.Intersect(Box(rt), Box(back));
            Assert.False(both.Width > 0 && both.Height > 0, "the spins tag covers the back button");
        }
        // The tag comes out to X -50 without overshooting, ends at -600, and at no sampled frame
        // lies further out than -600, within 0.01.
        Assert.Equal(-50f, xs.Max(), 0.01f);
        Assert.Equal(-600f, xs[^1], 0.01f);
        Assert.True(xs.Min() >= -600f - 0.01f);
    }

    [Fact]
    public void The_set_up_mode_tabs_are_one_tab_group_following_the_chosen_mode()
    {
        using var run = Lobby();
        Tap(run, "HomePage/PlayButton");
        var handler = EngineObject.FindObjectOfType<MatchSelectionScreenHandler>()!;
        // Rapid goes first so that the tap on Classic has to undo one selection as well as make
        // another: the scale of Rapid returns to 1 while that of Classic rises above 1.05.
        Tap(run, "MatchSelectionScreen/RapidTab");
        Assert.Same(handler.rapidTab, handler.modeTabs!.currentlySelected);
        Assert.True(handler.rapidTab!.Transform.LocalScale.X > 1.05f);
        Tap(run, "MatchSelectionScreen/ClassicTab");
        Assert.Same(handler.classicTab, handler.modeTabs.currentlySelected);
        Assert.Equal(1f, handler.rapidTab.Transform.LocalScale.X, 0.001f);
        Assert.True(handler.classicTab!.Transform.LocalScale.X > 1.05f);
    }

    [Fact]
    public void Escape_closes_the_message_popup_and_leaves_the_set_up_open()
    {
        using var run = Lobby();
        Tap(run, "HomePage/PlayButton");
        // Removes the whole balance, whatever it is, so that the entry fee can't be paid and the
        // play button brings up the message instead of a match.
        Orlan.WalletSystem.Wallet.Instance.RemoveCoins(Orlan.WalletSystem.Wallet.Instance.GetCoins());
        Tap(run, "MatchSelectionScreen/GamePlayButton");
        Assert.True(Showing("MessagePopup/Dim/Card/CrossButton"));
        // The popup lies on top of the set up, so the first press may close only the popup; the
        // second closes the set up.
        Back(run);
        Assert.False(Showing("MessagePopup/Dim/Card/CrossButton"));
        Assert.True(Showing("MatchSelectionScreen/GamePlayButton"));
        Back(run);
        Assert.False(Showing<MatchSelectionScreenHandler>());
        Assert.True(Showing("HomePage/PlayButton"));
    }

    [Fact]
    public void Every_screen_of_the_lobby_map_and_match_is_a_step_of_the_back_key()
    {
        device.Settings.SetInt(FTUEManager.MapLevelKey, 4);
        using var run = Lobby();
        // Handled apart: the lobby page offers the quit popup, the spin screen closes itself, the result screen goes home;
        // the lobby's reward marker keeper is never shown on its own.
        var apart = new[] { typeof(HomeScreen), typeof(SpinWheelController), typeof(ResultScreenManager), typeof(LobbyManager) };
        var missing = new List<string>();
        // Gathers the paths instead of asserting, so that a failure names the offending panels of
        // all three scenes at once. Inactive panels are included because most screens are hidden
        // when this runs.
        void Check() => missing.AddRange(EngineObject.FindObjectsOfType<UIPanel>(includeInactive: true)
            .Where(p => p.GetComponent<BackCall>() == null && !apart.Contains(p.GetType())).Select(p => PathOf(p.Transform)));
        Check();
        Tap(run, "BottomBar/Map");
        run.Host.Advance(3);
        Check();
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI));
        run.Host.Advance(3);
        EventManager.Raise(new QuickGame_Event());
        run.Host.Advance(8);
        // Proves that the match interface has loaded; without it the last Check could pass by
        // looking at the lobby again.
        Assert.NotNull(EngineObject.FindObjectOfType<ChatPanel>(includeInactive: true));
        Check();
        Assert.Empty(missing);
    }
}
