/*
 * Covers how a match ends for the player: quitting through the popup, the delayed opening of the
 * result panel, going back through stacked screens, and the name in a rank row. Each test takes
 * its services, data and result screen from a ResultRig and disposes it at the end. Analytics
 * events are checked by position in their string array, and delays by advancing the rig's host.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;
using V.PVP;

namespace Dicemoor.Game.Tests.MatchUi;

public class MatchOverTests
{
    [Fact]
    public void Quit_reports_the_two_seat_match_and_goes_home_without_a_result()
    {
        using var rig = new ResultRig();
        // The order is empty because no seat has finished when the player quits.
        rig.Finish(2, []);
        PlayerPrefs.SetString("Bot2_difficulty", "Easy");
        AnalyticsEvent.allPlayerPegsAtHome = [2, 0, 4, 0];
        AnalyticsEvent.IsRematch = true;
        int home = 0;
        EventManager.AddListener<MainMenu_Event>(_ => home++);

        var popup = GameQuitPopup.Spawn(null)!;
        popup.YesOperation();

        var e = rig.Sent.Last(x => x[0] == "MATCH_COMPLETED");
        // Pegs at home are read by seat: 2 for the human in seat 0 and 4 for the bot in seat 2,
        // which is labelled with its stored difficulty. The rank part after the last bars stays
        // empty.
        Assert.Equal("Quit || Player-2|Easy-4 ||", e[12]);
        Assert.Equal(("1", "0", "False|True"), (e[5], e[13], e[14]));
        Assert.False(AnalyticsEvent.IsRematch);
        Assert.Equal(1, home);
        Assert.False(PlayerPrefs.HasKey("ClassicMatchResult"));
    }

    [Fact]
    public void Result_panel_opens_only_for_match_over_after_one_and_a_half_seconds()
    {
        using var rig = new ResultRig();
        var record = new RuntimeMatchData();
        var over = new GameObject("MatchOver").AddComponent<UIMatchOver>();
        over.matchOverPanel = rig.Screen.GameObject;
        over.Attach(record);

        // A state other than MatchOver must not start the delay, so the panel is still shut after
        // 2 s, well past the 1.5 s it would need.
        record.State = MatchmakingState.StartedMatch;
        rig.Host.Advance(2.0);
        Assert.False(rig.Screen.GameObject.ActiveSelf);

        record.State = MatchmakingState.MatchOver;
        rig.Host.Advance(1.4);
        Assert.False(rig.Screen.GameObject.ActiveSelf);
        rig.Host.Advance(0.2);
        Assert.True(rig.Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Flow_goes_back_to_the_previous_screen_and_to_the_first_when_one_is_stacked()
    {
        using var rig = new ResultRig();
        var flow = new GameObject("Flow").AddComponent<UIFlowController>();
        // The screens are attached to the flow object before the first frame runs; after that
        // frame only firstScreen is active.
        var screens = Enumerable.Range(0, 3).Select(i => { var g = new GameObject("S" + i); g.Transform.SetParent(flow.Transform, false); return g; }).ToArray();
        flow.firstScreen = screens[0];
        rig.Host.RunFrames(1);
        Assert.Equal(new[] { true, false, false }, screens.Select(s => s.ActiveSelf));

        flow.ShowScreen(screens[1]);
        flow.ShowScreen(screens[2]);
        flow.GoBack();
        Assert.Equal(new[] { false, true, false }, screens.Select(s => s.ActiveSelf));
        flow.GoBack(); // one screen stacked: back to the first
        Assert.Equal(new[] { true, false, false }, screens.Select(s => s.ActiveSelf));
        flow.GoBack(); // nothing stacked: stays on the first
        Assert.Equal(new[] { true, false, false }, screens.Select(s => s.ActiveSelf));
    }

    // A name is never cut unmarked: the row keeps it whole, and the label ends it in "…" where it does not fit.
    [Theory]
    [InlineData("Maya Stone", false)]
    [InlineData("Maximiliana Stonebridge-Whitcombe", true)]
    public void Row_names_are_whole_and_end_in_an_ellipsis_when_too_long(string name, bool cut)
    {
        using var rig = new ResultRig();
        rig.Finish(4, [0]);
        // The human is ranked first, so row 1 belongs to a seat that is still playing.
        var row = rig.Screen.rankRowUIs[1];
        row.SetData(new WageringBoxInfo { entryCoins = 100 }, 1.5, name, 2, 0);
        Assert.Equal(name, row.playerName!.Text);
        // Ellipsized is read after this layout pass because fitting depends on the measured width;
        // Text keeps the whole name either way.
        row.playerName.LayoutFor(new Dicemoor.Engine.Graphics.RecordingGraphics(), 0.5f);
        Assert.Equal(cut, row.playerName.Ellipsized);
        Assert.Equal("Playing...", row.playingtext!.Text); // below the human
        Assert.False(row.TotalCoinContainer!.ActiveSelf);
    }
}
