/*
 * Tests the choices made before a match: game type, stake box and peg colour. Two routes lead to
 * the panel: Build wires a bare panel with three boxes to a ResultRig, while OpenSetup taps
 * through the home screen of a MatchRun. The outcome is read from stored preferences,
 * StakeContext, the match data and the boxes themselves.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.MatchScene;

namespace Dicemoor.Game.Tests.MatchUi;

public class MatchSetupTests
{
    private static (MatchSelectionScreenHandler panel, WageringUIManager row) Build(ResultRig rig)
    {
        var panelObject = new GameObject("Setup");
        var row = new GameObject("Stakes").AddComponent<WageringUIManager>();
        row.Transform.SetParent(panelObject.Transform, false);
        for (int i = 0; i < 3; i++)
        {
            var box = new GameObject("Box" + i).AddComponent<WageringBoxUI>();
            box.Transform.SetParent(row.Transform, false);
            box.tickObject = new GameObject("Tick" + i);
            row.wageringBoxUIs.Add(box);
        }
        var panel = panelObject.AddComponent<MatchSelectionScreenHandler>();
        panel.wageringUIManagerRef = row;
        // The panel works on the rig's own match data object, so a test can read the panel's
        // choices from the rig. The references are set before the first frame runs.
        panel.InGameMatchData = rig.Data.roomData.inGameMatchData;
        rig.Host.RunFrames(1);
        return (panel, row);
    }

    // The set-up screen as the lobby built it, opened by the home Play tap on a first run.
    private static (MatchRun run, MatchSelectionScreenHandler panel, WageringUIManager row) OpenSetup()
    {
        // The run is handed over undisposed; the caller owns it and must dispose it.
        var run = new MatchRun();
        run.Tap(MatchRun.Alive<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!);
        var panel = MatchRun.Alive<MatchSelectionScreenHandler>()!;
        return (run, panel, panel.wageringUIManagerRef!);
    }

    [Fact]
    public void First_run_stores_classic_and_box_one_and_rapid_refreshes_the_boxes()
    {
        var (run, panel, row) = OpenSetup();
        using var _ = run;
        // The fallback of 0 differs from the expected 1, so both keys must really have been
        // stored.
        Assert.Equal((1, 1), (PlayerPrefs.GetInt("GameType", 0), PlayerPrefs.GetInt("WageringBoxID", 0)));
        Assert.True(row.wageringBoxUIs[0].selection!.ActiveSelf); // the screen's mark of the chosen box
        Assert.Equal(1, StakeContext.Data!.curSelectedWageringBoxID);

        // Moved away from 1 so that the reset made by the Rapid tab becomes visible.
        StakeContext.Data!.curRank = 3;
        run.Tap(panel.GameObject.Find("RapidTab")!);
        Assert.Equal(GameType.Rapid, InGameMatchData.currentGameType);
        Assert.Equal(2, PlayerPrefs.GetInt("GameType", 0));
        Assert.Equal(1, StakeContext.Data!.curRank);
        Assert.Equal(GameType.Rapid, row.dataShownForGameType);
    }

    [Fact]
    public void Picking_a_colour_gives_the_other_seats_the_rest_except_in_seat_mode_three()
    {
        // Once colour 1 is picked, 0, 2 and 3 remain. The draw 2 takes index 2, colour 3; the next
        // draw 0 takes colour 0, and the last takes colour 2.
        using var rig = new ResultRig(new ScriptedRandom(2, 0, 0));
        var (panel, _) = Build(rig);
        var match = rig.Data.roomData.inGameMatchData!;
        match.GameMode = 0;
        panel.OnSelectColor(new PegColor(1, 0));
        Assert.Equal(new[] { 1, 3, 0, 2 }, match.PlayersColorId);

        match.GameMode = 3;
        // In this mode only the first entry changes, so colour 2 now stands in the list twice.
        panel.OnSelectColor(new PegColor(2, 0));
        Assert.Equal(new[] { 2, 3, 0, 2 }, match.PlayersColorId);
    }

    [Fact]
    public void A_box_paying_hammers_and_spins_shows_the_spins()
    {
        var (run, _, row) = OpenSetup();
        using var _ = run;
        var box = row.wageringBoxUIs[0];
        // Both rewards are set, and the 3 spins must win over the count of 40.
        box.SetData(new WageringBoxInfo { entryCoins = 100, eventCurrencyCount = 40, spinRewardAmount = 3, eventCurrencySprite = "spin" });
        Assert.Equal("3", box.eventCurrencyText!.Text);
        Assert.Equal("spin", box.ShownRewardPicture);
    }
}
