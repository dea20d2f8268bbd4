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
    }
}
