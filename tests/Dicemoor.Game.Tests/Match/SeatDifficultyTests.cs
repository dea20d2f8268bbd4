/*
 * Checks that bot difficulties can be fixed per seat and that win shares come with the right
 * interval. SeatDifficulty.Set takes a list indexed by seat, and For resolves a seat's entry
 * against the bot configuration. The simulator receives the same kind of list through SeatLists,
 * and its report feeds WinShare.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Match;

/// <summary>The measuring hook: rule lists fixed per seat, and the win share intervals the simulator prints.</summary>
public sealed class SeatDifficultyTests
{
    [Fact]
    public void Fixed_lists_seat_the_named_difficulties_and_the_random_baseline()
    {
        // Set before the scene is built, so the bots and the human's assistant are created with
        // these lists.
        using var m = new MatchFixture(4, autopilot: false, beforeBuild: () => SeatDifficulty.Set(["Random", "Classic_Medium_Tactician", null, "Random"]));
        m.RunToMatchStart();
        Assert.Equal("Random", EngineObject.FindObjectOfType<LocalHuman>()!.AutoAssistManager!.loadedBot!.DifficultyName);
        Assert.Equal("Classic_Medium_Tactician", PlayerPrefs.GetString("Bot1_difficulty"));
        Assert.NotEqual("", PlayerPrefs.GetString("Bot2_difficulty")); // unset: drawn as usual
        Assert.Equal("Random", PlayerPrefs.GetString("Bot3_difficulty"));
        var random = SeatDifficulty.For(0, BOTConfiguration.Default)!;
        Assert.IsType<RandomMove>(Assert.Single(random.BotActions));
        Assert.Throws<ArgumentException>(() => { SeatDifficulty.Set(["Nobody"]); SeatDifficulty.For(0, BOTConfiguration.Default); });
    }

    [Fact]
    public void An_unknown_name_stops_the_run_before_a_match_stalls_on_it()
    {
        var simulator = new MatchSimulator { Seats = 2, Seed = 5, Workers = 2, SeatLists = [null, "Bogus"] };
        // The error reaches the caller even with two workers, and its message also names a valid
        // difficulty.
        var e = Assert.Throws<ArgumentException>(() => simulator.Run(2));
        Assert.Contains("No bot difficulty named Bogus", e.Message);
        Assert.Contains("Classic_Medium_Tactician", e.Message);
    }

    /// <summary>
    /// The expected values are Wilson score intervals. For 0 wins in 20, z²/n is 3.84/20 = 0.192,
    /// so the upper end is 0.192/1.192 = 0.161, where a plain normal interval would collapse to 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5, 0.404, 0.596)]
    [InlineData(0, 20, 0.0, 0.0, 0.161)]
    public void Win_shares_carry_their_95_percent_interval(int wins, int finished, double share, double low, double high)
    {
        var places = Enumerable.Range(0, 4).Select(_ => new int[4]).ToArray();
        // Places is indexed by seat, then by place, so this gives seat 1 its first places.
        places[1][0] = wins;
        var report = new MatchSimulator.Report(finished, finished, 0, 0, 0, 1, places);
        var (p, lo, hi) = MatchSimulator.WinShare(report, 1);
        Assert.Equal(share, p, 3);
        Assert.Equal(low, lo, 3);
        Assert.Equal(high, hi, 3);
        // Empty and blank entries become null, which leaves that seat's difficulty unset.
        Assert.Equal(new string?[] { "A", null, "B", null }, (IEnumerable<string?>)MatchSimulator.ParseSeatLists("A,,B, "));
    }
}
