/*
 * Tests single pieces of the shell on a ShellRig instead of the launched app: rectangle helpers, a
 * self-hiding panel, tabs and the home screen's bot roll and mode buttons. Each test builds the
 * objects it needs in code, inside the Load callback or after it, then calls a method directly or
 * lets the host run. Results are read from the objects, from stored preferences, or from events
 * and calls gathered in a list. Listeners and settings must be in place before the step that uses
 * them.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Shell;

public class ShellPiecesTests
{
    /// <summary>
    /// Each rectangle is x, y, width, height, and containment asks whether A covers B; equal
    /// rectangles count. The cut is a separate answer: in the third row A spans 0 to 120 against 0
    /// to 100, so it contains B and still gives 2. In the second row A starts at 10, leaves B's
    /// first 10 units bare and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 100, 0, 0, 100, 100, -1, true)]
    [InlineData(10, 0, 100, 100, 0, 0, 100, 100, 0, false)]
    [InlineData(0, 0, 120, 100, 0, 0, 100, 100, 2, true)]
    [InlineData(-10, 5, 80, 80, 0, 0, 100, 100, 1, false)]
    public void Rectangle_cuts_and_containment(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, int cut, bool contains)
    {
        using var rig = new ShellRig();
        RectTransform? a = null, b = null;
        rig.Load(c =>
        {
            a = Ui.Create(c, "A").Anchor(Vector2.Zero, new Vector2(ax, ay), new Vector2(aw, ah));
            // With the pivot at zero the position is the rectangle's corner; any other pivot would
            // shift the edges by a share of the size.
            a.Pivot = Vector2.Zero;
            b = Ui.Create(c, "B").Anchor(Vector2.Zero, new Vector2(bx, by), new Vector2(bw, bh));
            b.Pivot = Vector2.Zero;
        });
        Assert.Equal(cut, GameUtils.ReturnCut(a!, b!));
        Assert.Equal(contains, GameUtils.FullyContains(a!, b!));
        // None of the rows yields the cut 7; for such a value the difference is 0.
        Assert.Equal(0f, GameUtils.ReturnCutDiff(a!, b!, 7));
    }

    [Fact]
    public void Self_hiding_panel_hides_once_after_a_second_and_a_half_of_real_time()
    {
        using var rig = new ShellRig();
        GameObject? notice = null;
        rig.Load(c => { notice = Ui.Create(c, "Notice").GameObject; notice.AddComponent<DeActivatePanel>(); });
        rig.Host.Advance(1.4);
        Assert.True(notice!.ActiveSelf);
        // The total is now 1.6 s, just past the limit; at 1.4 s the panel was still shown.
        rig.Host.Advance(0.2);
        Assert.False(notice.ActiveSelf);
        rig.Host.RunFrames(1);
        // The component removes itself after hiding, which is why the panel stays visible when it
        // is shown again.
        Assert.Null(notice.GetComponent<DeActivatePanel>());
        notice.SetActive(true);
        rig.Host.Advance(2);
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void Tab_group_deselects_the_current_tab_and_back_button_of_a_screen_goes_back()
    {
        var calls = new List<string>();
        using var rig = new ShellRig();
        UITabButtons? group = null;
        UITabButton? first = null;
        rig.Load(c =>
        {
            group = c.GameObject.AddComponent<UITabButtons>();
            first = Ui.Create(c, "Tab").GameObject.AddComponent<UITabButton>();
            var anim = first.GameObject.AddComponent<TweenAnimation>();
            first.selectAnim = anim;
            // Turns the animation's progress into a word: 1 or more is forward, 0 or less is back,
            // anything between is empty.
            anim.apply = p => calls.Add(p >= 1f ? "forward" : p <= 0f ? "back" : "");
            var screen = Ui.Create(c, "Screen").GameObject.AddComponent<RecordingScreen>();
            screen.calls = calls;
            Ui.Button(screen, "Back", "Back", new Vector2(200, 100));
        });
        group!.ClickedButton(first);
        group.ClickedButton(first);
        Assert.Same(first, group.currentlySelected);
        // No click handler was passed when the button was made, yet the tap must reach the
        // screen's GoBack.
        rig.Tap(EngineObject.FindObjectOfType<RecordingScreen>()!.GameObject.Find("Back")!);
        Assert.Contains("GoBack", calls);
    }

    /// <summary>
    /// Both values are limits for one roll, tried in order. With 10 and 30, rolls 0 to 9 attack, 10
    /// to 29 raid and 30 does nothing, so a raid has 20 chances in 100, not 30. With 30 and 20 the
    /// raid range is empty.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, 5000, "Attack")]
    [InlineData(10, 30, 9, 5000, "Attack")]
    [InlineData(10, 30, 10, 5000, "Raid")]
    [InlineData(10, 30, 29, 5000, "Raid")]
    [InlineData(10, 30, 30, 5000, "")]
    [InlineData(30, 20, 25, 5000, "Attack")]
    [InlineData(30, 20, 30, 5000, "")]
    [InlineData(10, 30, 15, 1000, "")] // event currency equal to the threshold: no raid
    [InlineData(10, 30, 15, 999 + 1001, "Raid")]
    [InlineData(10, 30, 15, 2_000_000_000, "Raid")] // the share of a large balance is taken in 64 bits
    public void Lobby_bot_roll_attacks_below_the_attack_value_and_raids_below_the_raid_value(int attack, int raid, int roll, int hammers, string expected)
    {
        using var rig = new ShellRig();
        rig.Load();
        // Stored before LoadWallet is called below, so that the wallet loads with this balance.
        Dicemoor.Engine.Platform.PlayerPrefs.SetInt("WalletEventCurrency", hammers);
        var home = new GameObject("Home").AddComponent<HomeScreen>();
        home.gameConfigData = new GameConfigData();
        home.gameConfigData.ARSSystemData.Add(new ARSSystem
        {
            botAttackProbabilityOnHomeScreen = attack,
            botRaidProbabilityOnHomeScreen = raid,
            HammerThresholdForRaid = 1000,
            playerPercentToDisburseForRaidOnHomeScreen = 15,
        });
        var seen = new List<VillageActionEvent>();
        EventManager.AddListener<VillageActionEvent>(e => seen.Add(e));
        Orlan.WalletSystem.Wallet.Instance.LoadWallet();
        home.BotActionRoll(roll);
        Assert.Equal(expected, seen.Count == 0 ? "" : seen[0].action.ToString());
        // The amount is 15 percent, rounded down: 5000 gives 750. For 2,000,000,000 the product is
        // 30,000,000,000, too large for an int, though the result of 300,000,000 fits.
        if (expected == "Raid") Assert.Equal((int)((long)hammers * 15 / 100), seen[0].amount);
        if (expected != "") Assert.True(seen[0].onPlayer && seen[0].fromInGameEvent);
    }

    [Theory]
    [InlineData(0, "Attack")]
    [InlineData(99, "")]
    public void Lobby_start_rolls_the_shipped_tuning_with_the_random_draw(int draw, string expected)
    {
        using var rig = new ShellRig();
        rig.Load();
        var row = VillageContent.Tuning.ARSSystemData[0];
        GameConstants.MyLocation = 0;
        GameConstants.RndBotListForAttackAndRaid = [4, 2];
        // Set before the home screen exists, because its start makes the draw during the frames
        // run below.
        rig.Host.Services.Set<Dicemoor.Engine.Platform.IRandomSource>(new Dicemoor.Engine.Platform.ScriptedRandom(draw));
        var seen = new List<VillageActionEvent>();
        EventManager.AddListener<VillageActionEvent>(e => seen.Add(e));
        var home = new GameObject("Home").AddComponent<HomeScreen>();
        home.gameConfigData = VillageContent.Tuning;
        rig.Host.RunFrames(2);
        // Draw 0 leads to an attack only if the shipped value is above zero, so this guards the
        // premise of the first row.
        Assert.True(row.botAttackProbabilityOnHomeScreen > 0);
        Assert.Equal(expected, seen.Count == 0 ? "" : seen[0].action.ToString());
        if (expected != "") Assert.Equal((4, true), (seen[0].onBotIndex, seen[0].onPlayer));
    }

    /// <summary>
    /// The button number is one higher than the seat mode, and it is the button number that gets
    /// stored: button 3 sets seat mode 2 and stores 3. Only button 1 gives two seats.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 3, 4)]
    public void Mode_buttons_set_the_seat_mode_and_count_and_are_stored(int mode, int seatMode, int seats)
    {
        using var rig = new ShellRig();
        rig.Load();
        var home = new GameObject("Home").AddComponent<HomeScreen>();
        home.InGameMatchData = BoardContent.MatchData();
        home.OnClickMode(mode);
        Assert.Equal(seatMode, home.InGameMatchData.GameMode);
        Assert.Equal(seats, InGameMatchData.MaxNumberOfPlayersPerMatch);
        Assert.Equal(mode, Dicemoor.Engine.Platform.PlayerPrefs.GetInt("GameMode", 0));
    }
}

/// <summary>
/// Overrides GoBack to log the call without running the base, so a test can see that the back
/// button reached its screen.
/// </summary>
public class RecordingScreen : UIBase
{
    /// <summary>
    /// A test puts its own list here, so that the screen's calls land beside the others it records.
    /// </summary>
    public List<string> calls = new();

    public override void GoBack() => calls.Add("GoBack");
}
