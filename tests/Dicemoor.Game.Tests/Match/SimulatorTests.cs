/*
 * Runs whole matches through MatchSimulator and compares the reports. One group checks that
 * matches finish and that the places add up. The others run the same seeds in two ways, such as
 * skipping frames against stepping them all, or one worker against several, and require equal
 * results. The last test damages the bot data and expects the run to throw.
 */
using Xunit;

namespace Dicemoor.Game.Tests.Match;

public class SimulatorTests
{
    [Theory]
    [InlineData(2, GameType.Classic)]
    [InlineData(4, GameType.Classic)]
    [InlineData(2, GameType.Rapid)]
    [InlineData(4, GameType.Rapid)]
    public void Whole_matches_run_to_the_end(int seats, GameType mode)
    {
        var report = new MatchSimulator { Seats = seats, Mode = mode, Seed = 7 }.Run(2);
        Assert.Equal(2, report.Finished);
        Assert.True(report.Turns > 10, "turns " + report.Turns);
        Assert.True(report.SimulatedSeconds > 60);
        // Every finished match gives each playing seat exactly one place.
        int seated = Enumerable.Range(0, MatchSimulator.BoardSeats).Count(s => report.Places[s].Sum() > 0);
        Assert.Equal(seats, seated);
        // Across all seats, each place must be handed out once per finished match.
        for (int place = 0; place < seats; place++)
            Assert.Equal(report.Finished, Enumerable.Range(0, MatchSimulator.BoardSeats).Sum(s => report.Places[s][place]));
    }

    [Fact]
    public void Each_match_has_its_own_seed_and_one_seed_replays_its_match()
    {
        // Three matches from seed 40 use seeds 40, 41 and 42, which is why the turn sum at the end
        // can be compared with three single runs.
        var run = new MatchSimulator { Seats = 4, Seed = 40 }.Run(3);
        var second = new MatchSimulator { Seats = 4, Seed = 41 }.Run(1);
        var replay = new MatchSimulator { Seats = 4, Seed = 41 }.Run(1);

        Assert.Equal(40, run.FirstSeed);
        Assert.Equal(second.Turns, replay.Turns);
        Assert.Equal(second.SimulatedSeconds, replay.SimulatedSeconds);
        // Three different seeds do not all play the very same match.
        var one = new[] { 40, 41, 42 }.Select(s => new MatchSimulator { Seats = 4, Seed = s }.Run(1).Turns).ToArray();
        Assert.True(one.Distinct().Count() > 1, "turns " + string.Join(",", one));
        Assert.Equal(one.Sum(), run.Turns);
    }

    [Theory]
    [InlineData(4, GameType.Classic)]
    [InlineData(2, GameType.Rapid)]
    public void Skipping_idle_frames_and_looks_plays_the_same_matches_as_stepping_every_frame(int seats, GameType mode)
    {
        foreach (int seed in new[] { 3, 11, 29 })
        {
            // The defaults skip idle frames and looks; both shortcuts must leave turns, simulated
            // time and places untouched.
            var skip = new MatchSimulator { Seats = seats, Mode = mode, Seed = seed }.Run(1);
            // The plain path: every frame stepped and the looks (poses, dice following its slot) applied.
            var every = new MatchSimulator { Seats = seats, Mode = mode, Seed = seed, SkipIdleFrames = false, Unseen = false }.Run(1);
            Assert.Equal(1, every.Finished);
            Assert.Equal(every.Finished, skip.Finished);
            Assert.Equal(every.Turns, skip.Turns);
            Assert.Equal(every.SimulatedSeconds, skip.SimulatedSeconds);
            // The place arrays are compared element by element, so a swapped placing fails even
            // when the totals agree.
            for (int seat = 0; seat < MatchSimulator.BoardSeats; seat++) Assert.Equal(every.Places[seat], skip.Places[seat]);
        }
    }

    [Theory]
    [InlineData(4, GameType.Classic)]
    [InlineData(2, GameType.Rapid)]
    public void Several_workers_report_exactly_what_one_worker_does(int seats, GameType mode)
    {
        // A fixed list on one seat too: the seat lists are per host, so a worker must not see another's.
        string?[] lists = ["Random"];
        // Only the worker count differs between the two runs.
        MatchSimulator Make(int workers) => new() { Seats = seats, Mode = mode, Seed = 5, SeatLists = lists, Workers = workers };
        var one = Make(1).Run(7);
        // Seven matches do not divide evenly among three workers, so uneven shares are covered as
        // well.
        var many = Make(3).Run(7);

        Assert.Equal(7, one.Finished);
        Assert.Equal(one.Finished, many.Finished);
        Assert.Equal(one.Turns, many.Turns);
        Assert.Equal(one.SimulatedSeconds, many.SimulatedSeconds);
        // Steps must match too: splitting the work may not change how many frames were stepped.
        Assert.Equal(one.Steps, many.Steps);
        for (int seat = 0; seat < MatchSimulator.BoardSeats; seat++) Assert.Equal(one.Places[seat], many.Places[seat]);
    }

    [Fact]
    public void A_match_that_throws_on_a_worker_fails_the_run()
    {
        // A damaged bot table stops a host, as it stops the game: the run must fail, not report a half tally.
        string root = Directory.CreateTempSubdirectory("dicemoor-sim-").FullName;
        try
        {
            // Works on a copy of the data, so the damage stays out of the folder other tests read.
            CopyFolder(Dicemoor.Engine.Assets.DataAssets.DefaultRoot, root);
            // The JSON breaks off inside its array, so it cannot be parsed.
            File.WriteAllText(Path.Combine(root, "BotConfiguration.json"), "{ \"BotVariations\": [");
            var simulator = new MatchSimulator { Seats = 2, Seed = 5, Workers = 3, Assets = new(root) };
            Assert.Throws<Dicemoor.Engine.Assets.AssetDataException>(() => simulator.Run(4));
        }
        finally { Directory.Delete(root, true); }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the target's folder.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
