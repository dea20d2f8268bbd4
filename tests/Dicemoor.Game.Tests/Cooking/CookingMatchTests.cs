/*
 * Runs the example cooking scenes from opening to result, with the bot on one side and scripted
 * taps on the other. OpenExample does the shared set-up and is used by other test classes too: it
 * installs the platform with a seeded random source, adjusts the first difficulty variation, loads
 * both scenes and fails if anything but plain log lines appears. The match test then steps frames
 * until the record says the match is over, checks that the result stays put, and draws the final
 * state into a recorder.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.UI;
using Dicemoor.Engine.Platform;
using V.Core;
using V.Tessarin;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

public class CookingMatchTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose of it. The content is changed between
    /// Register and the scene loads, so that the match is built from the new values.
    /// </summary>
    internal static HeadlessHost OpenExample(int turnTime, int rounds, int seed = 7, Action<CookingContent>? setup = null)
    {
        var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host, random: new SeededRandom(seed));
        CookingScenes.Register(host.Scenes);
        var v = CookingScenes.Content.Difficulty.difficultyVariation[0];
        v.TurnTime = turnTime;
        v.NoRounds = rounds;
        // Runs after the turn time and rounds are written, so a setup action can override those as
        // well.
        setup?.Invoke(CookingScenes.Content);
        host.Scenes.LoadSceneAsync(CookingScenes.World);
        host.Scenes.LoadSceneAsync(CookingScenes.Interface, global::Dicemoor.Engine.Scenes.LoadSceneMode.Additive);
        var errors = new List<string>();
        // Warnings count as failures here too, not only errors.
        Log.Hub.MessageLogged += m => { if (m.Kind != LogKind.Log) errors.Add(m.Text + m.StackTrace); };
        host.RunFrames(3);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        return host;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    public void Example_scenes_play_a_whole_short_match_against_the_bot(int seed)
    {
        using var host = OpenExample(turnTime: 20, rounds: 2, seed);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        Assert.True(match.IsInitialized);
        var record = match.runtimeMatchData;
        Assert.True(record.IsMyTurn);
        Assert.IsType<BotAI>(match.playerObjs[1].Player);
        Assert.Equal(25, match.grid!.Cells.Count);

        int botTurnsSeen = 0, frame = 0;
        host.RunUntil(() =>
        {
            // Taps on every 20th frame rather than on each one.
            if (++frame % 20 == 0) SeatAutoPlayer.Tap(match);
            // Counts frames spent in the bot's turns, not turns, so only its being above zero
            // matters.
            if (!record.IsMyTurn) botTurnsSeen++;
            return record.State == MatchmakingState.MatchOver;
        }, 60 * 100);

        // Two rounds of two sides give four turns.
        Assert.Equal(4, record.CurrentTurn);
        Assert.Equal(2, record.CurrentRound);
        Assert.True(botTurnsSeen > 0);
        Assert.True(record.OpponentScore > 0, "the bot served nothing");
        Assert.True(record.PlayerScore > 0, "the scripted human served nothing");
        Assert.False(match.playerObjs[0].Player!.IsActive);
        Assert.False(match.playerObjs[1].Player!.IsActive);

        // Paused: customers stop and nothing moves on any more.
        var scores = (record.PlayerScore, record.OpponentScore, record.CurrentTurn);
        // Forty seconds would be two whole turns of 20 if the match were still running.
        host.Advance(40);
        Assert.Equal(scores, (record.PlayerScore, record.OpponentScore, record.CurrentTurn));

        var g = new RecordingGraphics();
        new WorldRenderer().Draw(host, g);
        Assert.True(g.Calls > 50);
        new UiRenderer().Draw(host, g);
        Assert.Contains(g.Texts, t => t.Contains("win") || t.Contains("tie"));
    }
}
