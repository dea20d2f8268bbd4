using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin.Example;

/// <summary>The example screen's match read-out: scores, round, whose turn, the turn time left and the result.</summary>
public class CookingHud : Component
{
    public Label? scores, round, timer, result;
    private MatchManager? match;
    private int shownPlayer = -1, shownOpponent = -1, shownRound = -1, shownSeconds = -1;
    private bool shownTurn, shownOver;

    protected override void Update()
    {
        if (match == null || match.IsDestroyed) match = FindObjectOfType<MatchManager>();
        if (match == null || !match.IsInitialized) return;
        var r = match.runtimeMatchData;
        if (scores != null && (r.PlayerScore != shownPlayer || r.OpponentScore != shownOpponent))
        {
            shownPlayer = r.PlayerScore;
            shownOpponent = r.OpponentScore;
            scores.Text = "You <b>" + shownPlayer + "</b>  ·  Bot <b>" + shownOpponent + "</b>";
        }
        int seconds = (int)MathF.Ceiling(MathF.Max(0, match.TurnRemainingTime));
        if (round != null && (r.CurrentRound != shownRound || r.IsMyTurn != shownTurn || seconds != shownSeconds))
        {
            shownRound = r.CurrentRound;
            shownTurn = r.IsMyTurn;
            shownSeconds = seconds;
            int rounds = match.gameDifficultyManger?.NoRounds ?? 0;
            round.Text = "Round " + Math.Min(shownRound + 1, Math.Max(1, rounds)) + "/" + rounds + "  ·  " + (shownTurn ? "Your turn" : "Bot's turn");
            if (timer != null) timer.Text = seconds + " s";
        }
        if (result != null && r.State == MatchmakingState.MatchOver && !shownOver)
        {
            shownOver = true;
            result.Text = r.Win ? "You win!" : r.Tie ? "A tie!" : "The bot wins";
            result.GameObject.SetActive(true);
        }
    }
}
