/*
 * Checks how BoardContent turns JSON assets into board data objects. The first test points the
 * host at a temporary folder with one partial file, one unreadable file and one missing file, and
 * expects class defaults wherever data is lacking. The second reads match data twice to show that
 * changes to one object do not reach the next.
 */
using Dicemoor.Engine.Assets;
using Dicemoor.Game.Tests.Framework;
using Xunit;

namespace Dicemoor.Game.Tests.Board;

public class BoardContentTests : HostFixture
{
    [Fact]
    public void Board_data_comes_from_the_host_assets_as_fresh_copies_with_defaults_on_gaps()
    {
        // A new GUID in the name keeps runs at the same time out of each other's folder.
        string root = Path.Combine(Path.GetTempPath(), "board-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "board"));
        try
        {
            File.WriteAllText(Path.Combine(root, "board", "PegSO.json"), "{\"PegMoveGapTime\": 0.5}");
            File.WriteAllText(Path.Combine(root, "board", "GameAsset.json"), "{ not json");
            // The assets service must be replaced before the first read, and the log captured
            // before Look() meets the broken file.
            Host.Services.Set(new DataAssets(root));
            var log = CaptureLog();

            Assert.Equal(0.5f, BoardContent.PegTimes().PegMoveGapTime);
            Assert.NotSame(BoardContent.PegTimes(), BoardContent.PegTimes());
            // The file sets only PegMoveGapTime, so this value has to come from a new PegSO.
            Assert.Equal(new PegSO().StartPegOutTime, BoardContent.PegTimes().StartPegOutTime);
            Assert.Equal(new InGameMatchData().MaxSixAllowed, BoardContent.MatchData().MaxSixAllowed); // missing file
            Assert.NotNull(BoardContent.Look());                                                       // unreadable file
            Assert.Contains(log, m => m.Text.Contains("GameAsset"));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Shipped_match_data_is_a_new_object_each_time()
    {
        var a = BoardContent.MatchData();
        // If the object were shared, this flag would show up in the next read and a new match
        // would start busy.
        a.IsGameBusy = true;
        Assert.False(BoardContent.MatchData().IsGameBusy);
        Assert.Equal(6, BoardContent.MatchData().BoardSize);
    }
}
