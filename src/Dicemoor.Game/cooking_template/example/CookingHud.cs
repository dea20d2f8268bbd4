using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin.Example;

/// <summary>
/// The example screen's read-out: the menu while no match runs; over a match the scores, round, whose turn and the
/// turn time left; at the end the result panel.
/// </summary>
public class CookingHud : Component
{
    public Label? scores, round, timer, result, resultScores;
    public Image? turnGauge;
    public GameObject? matchPanel, menuPanel, resultPanel;
    private MatchManager? match;
    private int shownPlayer = -1, shownOpponent = -1, shownRound = -1, shownSeconds = -1;
    private bool shownTurn, shownOver, looked;

    protected override void Update()
    {
        if (match == null || match.IsDestroyed) match = FindObjectOfType<MatchManager>();
        if (!looked || match != null) ShowMode(match != null);
        if (match == null || !match.IsInitialized) return;
        var r = match.runtimeMatchData;
        if (scores != null && (r.PlayerScore != shownPlayer || r.OpponentScore != shownOpponent))
        {
            shownPlayer = r.PlayerScore;
            shownOpponent = r.OpponentScore;
            scores.Text = "You <b>" + shownPlayer + "</b>  ·  Bot <b>" + shownOpponent + "</b>";
        }
        float turnTime = match.gameDifficultyManger?.TurnTime ?? 0;
        if (turnGauge != null) turnGauge.FillAmount = turnTime > 0 ? MathF.Max(0, match.TurnRemainingTime) / turnTime : 0;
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
        if (r.State == MatchmakingState.MatchOver && !shownOver)
        {
            shownOver = true;
            if (result != null) result.Text = r.Win ? "You win!" : r.Tie ? "A tie!" : "The bot wins";
            if (resultScores != null) resultScores.Text = "You " + r.PlayerScore + "  ·  Bot " + r.OpponentScore;
            resultPanel?.SetActive(true);
        }
    }

    private void ShowMode(bool inMatch)
    {
        looked = true;
        if (matchPanel != null && matchPanel.ActiveSelf != inMatch) matchPanel.SetActive(inMatch);
        if (menuPanel != null && menuPanel.ActiveSelf == inMatch) menuPanel.SetActive(!inMatch);
    }
}
