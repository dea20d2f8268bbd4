/*
 * Checks how a bot's difficulty is drawn from the player's results. GetListOfAIProbabilities turns
 * the match count and stored history into a row of weights, GetBotAITypeAsPerProbability turns
 * those weights and a random number into a pool, and GetAIAsPerProbability picks a config of that
 * pool for the current mode. The tests use a small JSON config whose rows can be told apart, and
 * script the random source where a draw decides.
 */
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using Xunit;

namespace Dicemoor.Game.Tests.Bots;

public class DifficultyDrawTests : HostFixture
{
    /// <summary>
    /// Each classic row holds a single weight from 1 to 5 that serves as a marker: the first number
    /// of the returned list tells which row was chosen. Both rapid lists always lead to Hard, a
    /// pool for which there is no rapid config.
    /// </summary>
    private const string Json = """
        {
          "BotVariations": [
            { "DifficultyName": "C_Easy", "AIPoolType": "Easy", "BotActions": ["DefaultBehaviour"] },
            { "DifficultyName": "C_Hard", "AIPoolType": "Hard", "BotActions": ["DefaultBehaviour"] }
          ],
          "RapidModeBotVariations": [
            { "DifficultyName": "R_Easy", "AIPoolType": "Easy", "BotActions": ["DefaultBehaviour"] }
          ],
          "classicAISelectionData": {
            "playedMatchesCount": 10, "matchesToCheckWinPercentage": 5,
            "Variation1": [ { "winPercentage": 20, "aiProbability": [1] }, { "winPercentage": 50, "aiProbability": [2] }, { "winPercentage": 80, "aiProbability": [3] } ],
            "Variation2": [ { "winPercentage": 20, "aiProbability": [4] }, { "winPercentage": 70, "aiProbability": [5] } ]
          },
          "rapidAISelectionData": {
            "playedMatchesCount": 0, "matchesToCheckWinPercentage": 5,
            "Variation1": [ { "winPercentage": 100, "aiProbability": [0, 0, 100] } ],
            "Variation2": [ { "winPercentage": 100, "aiProbability": [0, 0, 100] } ]
          },
          "PlayerAssistConfig": [
            { "DifficultyName": "A_Easy", "AIPoolType": "Easy", "BotActions": [] },
            { "DifficultyName": "A_Hard", "AIPoolType": "Hard", "BotActions": ["KillPeg"] }
          ]
        }
        """;

    private readonly BOTConfiguration config;

    public DifficultyDrawTests()
    {
        InstallPlatform();
        config = BOTConfiguration.FromJson(Json);
    }

    /// <summary>
    /// Results are listed newest first and the percentage is cut, not rounded: two wins in three
    /// give 66. In the last row the five newest are 0,1,1,1,1, hence 80, where the five oldest
    /// would give 100. A count larger than the history uses what there is, and a count of 0 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("1,1,0", 5, 66)]
    [InlineData("1,1,0", 2, 100)]
    [InlineData("1,0,0", 3, 33)]
    [InlineData("0,0,0", 5, 0)]
    [InlineData("1,1,1", 0, 0)]
    [InlineData("0,1,1,1,1,1,1", 5, 80)]
    public void Win_percentage_counts_only_the_newest_results(string history, int count, int expected)
    {
        var results = history.Split(',').Select(int.Parse).ToList();
        Assert.Equal(expected, config.GetXMatchesWinPercentage(count, results));
    }

    [Theory]
    [InlineData(null, 50, 1)]          // no history: first row of the first list, whatever the count
    [InlineData("0,0,0", 3, 1)]        // 0 %: first threshold of at least 0
    [InlineData("1,1,0,1,0", 3, 3)]    // 60 %: the 80 row
    [InlineData("1,1,0,0,0", 3, 2)]    // 40 %: the 50 row
    [InlineData("1,1,1,1,0", 3, 3)]    // 80 %: an equal threshold is taken
    [InlineData("1,1,1,1,1", 10, 1)]   // 100 %: above every threshold, first row
    [InlineData("1,1,1,1,1", 11, 4)]   // one match past the count: second list, above every row
    [InlineData("1,1,0,0,0", 11, 5)]
    public void Percent_row_follows_history_and_match_count(string? history, int matches, int expectedMarker)
    {
        // A null history leaves the result key unset. Fifty matches is past the limit of 10 and
        // would otherwise lead to the second list, yet that case expects marker 1.
        PlayerPrefs.SetInt("TotalClassicMatches", matches);
        if (history != null) PlayerPrefs.SetString("ClassicMatchResult", history);
        Assert.Equal(expectedMarker, config.GetListOfAIProbabilities()[0]);
    }

    [Theory]
    [InlineData(0, AIPoolType.Easy)]
    [InlineData(19, AIPoolType.Easy)]
    [InlineData(20, AIPoolType.Medium)]
    [InlineData(49, AIPoolType.Medium)]
    [InlineData(50, AIPoolType.Hard)]
    [InlineData(99, AIPoolType.Hard)]
    public void Pool_is_the_first_running_total_above_the_draw(int draw, AIPoolType expected)
    {
        // Three equal numbers are scripted, one for each call below. With weights 20, 30, 50 the
        // running totals are 20, 50 and 100, so a draw of 19 is still Easy and 20 is already
        // Medium.
        Host.Services.Set<IRandomSource>(new ScriptedRandom(draw, draw, draw));
        Assert.Equal(expected, config.GetBotAITypeAsPerProbability([20, 30, 50]));
        // These weights add up to only 50. A draw of 50 or more passes the whole list and falls
        // back to Easy.
        Assert.Equal(draw >= 50 ? AIPoolType.Easy : expected, config.GetBotAITypeAsPerProbability([20, 30]));
        // A weight in fourth place has no pool of its own and also ends as Easy.
        Assert.Equal(AIPoolType.Easy, config.GetBotAITypeAsPerProbability([0, 0, 0, 100]));
    }

    [Fact]
    public void Rapid_without_a_config_of_the_drawn_pool_falls_back_to_the_first_classic()
    {
        InGameMatchData.currentGameType = GameType.Rapid;
        // The rapid totals are 0, 0 and 100, so a draw of 10 passes the two empty pools and lands
        // on Hard.
        Host.Services.Set<IRandomSource>(new ScriptedRandom(10));
        Assert.Equal("C_Easy", config.GetAIAsPerProbability().DifficultyName);
    }

    [Fact]
    public void Several_candidates_of_a_pool_are_drawn_uniformly()
    {
        var two = BOTConfiguration.Default;
        PlayerPrefs.SetString("ClassicMatchResult", "");
        // The 0 decides the pool and the 1 picks the second candidate in it. The shipped config is
        // used because the JSON above has just one classic config per pool.
        Host.Services.Set<IRandomSource>(new ScriptedRandom(0, 1));
        Assert.Equal("Classic_Easy_Timid", two.GetAIAsPerProbability().DifficultyName);
    }

    [Fact]
    public void Assistant_plays_its_hard_config_whatever_the_results()
    {
        // Five losses would point to an easy opponent, and A_Easy stands first in the assist list.
        // A_Hard can therefore come neither from the results nor from the order.
        PlayerPrefs.SetString("ClassicMatchResult", "0,0,0,0,0");
        var manager = new Dicemoor.Engine.GameObject("human").AddComponent<BotBehaviourManager>();
        manager.bOTConfiguration = config;
        manager.LoadAutoAssist();
        Assert.Equal("A_Hard", manager.loadedBot!.DifficultyName);
    }
}
