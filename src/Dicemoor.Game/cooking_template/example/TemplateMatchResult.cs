/*
 * Steps a headless host frame by frame until the match it finds is over, then copies that match's
 * numbers into an immutable record. The record derives its outcome from the two scores and prints
 * itself as one summary line in invariant culture.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;

namespace V.Tessarin.Example;

/// <summary>What a headless template run reached: the first match's scores, turns and result.</summary>
public sealed record TemplateMatchResult(bool Finished, int PlayerScore, int OpponentScore, int Turns, int Rounds, int NoRounds, double MatchSeconds, int Frames)
{
    /// <summary>Steps the host until the first template match is over or the frames run out.</summary>
    public static TemplateMatchResult Play(HeadlessHost host, int maxFrames)
    {
        MatchManager? match = null;
        int frames = 0;
        while (frames < maxFrames && !host.QuitRequested)
        {
            host.Step(host.FrameSeconds);
            frames++;
            // The match may appear only after some frames, so the search repeats until one is
            // found, and again if that one is destroyed.
            if (match == null || match.IsDestroyed) match = EngineObject.FindObjectOfType<MatchManager>();
            if (match?.runtimeMatchData.State == MatchmakingState.MatchOver) break;
        }
        // Without a live match the numbers are zero, but the frames stepped are still reported.
        if (match == null || match.IsDestroyed) return new(false, 0, 0, 0, 0, 0, 0, frames);
        var r = match.runtimeMatchData;
        return new(r.State == MatchmakingState.MatchOver, r.PlayerScore, r.OpponentScore, r.CurrentTurn, r.CurrentRound,
            match.gameDifficultyManger?.NoRounds ?? 0, r.MatchTimer, frames);
    }

    /// <summary>
    /// Finished is tested first, so a run cut off at 3 to 1 reads "not over", not "you win".
    /// </summary>
    public string Outcome => !Finished ? "not over" : PlayerScore > OpponentScore ? "you win" : PlayerScore == OpponentScore ? "tie" : "bot wins";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "template match {0}: you {1}, bot {2}, turns {3}, rounds {4}/{5}, match time {6:F1} s, frames {7}",
        Outcome, PlayerScore, OpponentScore, Turns, Rounds, NoRounds, MatchSeconds, Frames);
}
