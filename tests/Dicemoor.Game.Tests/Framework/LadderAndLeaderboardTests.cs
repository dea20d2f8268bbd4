/*
 * Covers how ladder brackets and milestones bind to saved records, and how two generations of
 * leaderboard show and sync players. The aliases V1 and V2 keep apart the panel and row types that
 * carry the same names in both namespaces. Panel tests build an inactive object, fill in its
 * fields, activate it, then change the data and read the visible rows back as text. Each test gets
 * its own FrameworkHost, disposed afterwards.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;
using V1 = V.Core.Leaderboard;
using V2 = V.Core.LeaderboardV2;

namespace Dicemoor.Game.Tests.Framework;

public class LadderAndLeaderboardTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    private static Ladder<Bracket> ThreeBrackets()
    {
        // Everything starts as achieved, so a record that was reset is told apart from one left
        // alone.
        var ladder = new Ladder<Bracket>
        {
            brackets = Enumerable.Range(0, 3).Select(i => new Bracket { name = "B" + i, SaveData = new MilestoneSaveData { Achieved = true } }).ToArray(),
            milestones = [new Milestone { SaveData = new MilestoneSaveData { Achieved = true } }],
        };
        return ladder;
    }

    [Fact]
    public void Saved_records_bind_by_position_and_missing_ones_are_reset_and_appended()
    {
        var ladder = ThreeBrackets();
        var saved = new List<MilestoneSaveData> { new() { Achieved = true }, new() { Achieved = false } };
        var none = new List<MilestoneSaveData>();
        // Two records for three brackets and none for the single milestone, so both lists come up
        // one short.
        ladder.SetSaveData(saved, none);

        Assert.Same(saved[0], ladder.Brackets[0].SaveData);
        Assert.Same(saved[1], ladder.Brackets[1].SaveData);
        Assert.Equal(3, saved.Count);
        // The appended record is the very object the bracket holds, so later progress on the
        // bracket lands in the list that gets saved.
        Assert.Same(ladder.Brackets[2].SaveData, saved[2]);
        Assert.False(saved[2].Achieved);
        Assert.Single(none);
        Assert.False(ladder.Milestones[0].SaveData.Achieved);
    }

    [Fact]
    public void Extra_saved_records_are_left_in_the_list()
    {
        // Five records for three brackets: indexes 3 and 4 have no bracket but must survive.
        var ladder = ThreeBrackets();
        var saved = Enumerable.Range(0, 5).Select(_ => new MilestoneSaveData { Achieved = true }).ToList();
        var extra = saved[4];
        ladder.SetSaveData(saved, new List<MilestoneSaveData>());
        Assert.Equal(5, saved.Count);
        Assert.Same(extra, saved[4]);
        Assert.True(ladder.Brackets[2].SaveData.Achieved);
    }

    /// <summary>
    /// Reads only active children, because surplus rows are hidden and stay under the parent.
    /// First-generation rows give rank, name and points; second-generation rows give rank and name.
    /// </summary>
    private static string[] Rows(Transform parent) => parent.Children
        .Where(c => c.GameObject.ActiveSelf)
        .Select(c => c.GameObject.GetComponent<V1.UIPlayerLeaderboardItem>() is { } a
            ? a.rankText!.Text + " " + a.nameText!.Text + " " + a.pointsText!.Text
            : c.GameObject.GetComponent<V2.UIPlayerLeaderboardItem>()!.rankText!.Text + " " + c.GameObject.GetComponent<V2.UIPlayerLeaderboardItem>()!.nameText!.Text)
        .ToArray();

    [Fact]
    public void First_generation_panel_ranks_in_list_order_and_reuses_rows()
    {
        var back = new V1.PlayersLeaderboard();
        var canvas = Ui.CreateCanvas();
        var go = new GameObject("Board");
        // Kept inactive until the fields below are set, so that the panel's activation code finds
        // them.
        go.SetActive(false);
        var panel = go.AddComponent<V1.UIPlayersLeaderboard>();
        panel.playersLeaderboard = back;
        panel.leaderboardItem = V1.UIPlayerLeaderboardItem.Template();
        panel.contentParent = Ui.Create(canvas, "Content").Transform;
        go.SetActive(true);
        panel.UpdateGUI();
        Assert.Empty(Rows(panel.contentParent));

        // Assigning Players redraws the panel without another UpdateGUI call. Rank is the list
        // position: Zed with 30 stays ahead of Amy with 1250.5.
        back.Data.Players = [new CoreProfile("Zed", 30), new CoreProfile("Amy", 1250.5), new CoreProfile("Bo", 7)];
        Assert.Equal(["1 Zed 30", "2 Amy 1250.5", "3 Bo 7"], Rows(panel.contentParent));

        back.Data.Players = [new CoreProfile("Amy", 1), new CoreProfile("Bo", 2)];
        Assert.Equal(["1 Amy 1", "2 Bo 2"], Rows(panel.contentParent));
        // Two players after three: the third row is hidden, not destroyed, so three children
        // remain.
        Assert.Equal(3, panel.contentParent.Children.Count);
        Assert.NotNull(panel.instantiatedItems!.GetObject());
    }

    [Fact]
    public void Second_generation_panel_rebuilds_on_add_and_its_download_reaches_the_back_ends()
    {
        var data = new V2.LeaderboardData();
        int downloads = 0;
        // Must be registered before the panel is activated, since activation is what raises the
        // download event.
        EventManager.AddListener<DownloadLeaderboard_Event>(_ => downloads++);
        var canvas = Ui.CreateCanvas();
        var go = new GameObject("Board");
        go.SetActive(false);
        var panel = go.AddComponent<V2.UIPlayersLeaderboard>();
        panel.leaderboardData = data;
        panel.leaderboardItem = V2.UIPlayerLeaderboardItem.Template();
        panel.contentParent = Ui.Create(canvas, "Content").Transform;
        go.SetActive(true);
        Assert.Equal(1, downloads);

        data.AddPlayer(new CoreProfile("Amy", 5));
        data.AddPlayer(new CoreProfile("Bo", 4));
        Assert.Equal(["1 Amy", "2 Bo"], Rows(panel.contentParent));

        // An inactive panel does not react to added players, so the child count stays at 2
        // although the data now holds three.
        go.SetActive(false);
        data.AddPlayer(new CoreProfile("Cy", 3));
        Assert.Equal(2, panel.contentParent.Children.Count);
    }

    [Fact]
    public void Cloud_back_end_uploads_the_local_record_and_stops_hearing_once_disposed()
    {
        var profile = new ProfileData { Profile = new Profile("Mira", 0) };
        var cloud = new V2.CloudLeaderboard(new V2.LeaderboardData(), "players", profile);
        var record = cloud.GetPlayerDataToSave();
        Assert.Equal("Mira", record["Name"]);
        // Points is checked as a range because its exact value is not fixed here.
        Assert.InRange((int)record["Points"], 0, 99);
        Assert.Equal(["Id", "Name", "Points"], record.Keys);

        bool completed = false;
        EventManager.Raise(new DownloadLeaderboard_Event(() => completed = true));
        // The callback has not run by the time Raise returns.
        Assert.False(completed);
        cloud.Dispose();
        // There is no assertion because the check is that raising the event after disposal does
        // not throw.
        EventManager.Raise(new SyncLeaderboard_Event());
    }
}
