/*
 * Polls the match in every Update and rewrites a text only when its value has changed. Update
 * looks for a MatchManager while it has none, sets the panels, and then compares the match data
 * with the shown fields, which remember what is on screen. Those numbers start at -1, so the first
 * pass fills the texts. ShowBooster keeps a memory of its own, and the result is filled in once,
 * when the state becomes MatchOver.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin.Example;

/// <summary>
/// The example screen's read-out: the menu while no match runs; over a match the scores, round, whose turn and the
/// turn time left; at the end the result panel.
/// </summary>
public class CookingHud : Component
{
    public Label? scores, round, timer, result;
    public Image? turnGauge;
    public Button? boosterButton;
    public Label? boosterLabel;
    public V.Example.UIProfilesMatch? names;
    /// <summary>
    /// Holds the whole charge on display, -1 before the first one and -2 while the booster is
    /// active.
    /// </summary>
    private int shownCharge = -1;
    public GameObject? matchPanel, menuPanel, resultPanel;
    private MatchManager? match;
    private int shownPlayer = -1, shownOpponent = -1, shownRound = -1, shownSeconds = -1;
    private bool shownTurn, shownOver, looked;

    protected override void Update()
    {
        if (match == null || match.IsDestroyed) match = FindObjectOfType<MatchManager>();
        // The first Update sets the panels with or without a match, as looked is still false;
        // later ones do so only with a match.
        if (!looked || match != null) ShowMode(match != null);
        if (match == null || !match.IsInitialized) return;
        var r = match.runtimeMatchData;
        if (scores != null && (r.PlayerScore != shownPlayer || r.OpponentScore != shownOpponent))
        {
            shownPlayer = r.PlayerScore;
            shownOpponent = r.OpponentScore;
            scores.Text = "You <b>" + shownPlayer + "</b>  ·  " + OpponentName(r) + " <b>" + shownOpponent + "</b>";
        }
        float turnTime = match.gameDifficultyManger?.TurnTime ?? 0;
        // A turn time of 0 gives an empty gauge instead of a division by zero; 45 of 60 seconds
        // left fills it to 0.75.
        if (turnGauge != null) turnGauge.FillAmount = turnTime > 0 ? MathF.Max(0, match.TurnRemainingTime) / turnTime : 0;
        // Rounding up shows 1 while 0.2 seconds remain, and 0 only when the time is up.
        int seconds = (int)MathF.Ceiling(MathF.Max(0, match.TurnRemainingTime));
        // The last clause forces a redraw at the end of the match even if round, turn and seconds
        // stay the same. It relies on shownOver being set further down, so this block must stay
        // ahead of the result block.
        if (round != null && (r.CurrentRound != shownRound || r.IsMyTurn != shownTurn || seconds != shownSeconds || (r.State == MatchmakingState.MatchOver && !shownOver)))
        {
            shownRound = r.CurrentRound;
            shownTurn = r.IsMyTurn;
            shownSeconds = seconds;
            int rounds = match.gameDifficultyManger?.NoRounds ?? 0;
            bool over = r.State == MatchmakingState.MatchOver;
            // Rounds count from 0 in the data. With 3 rounds, round 2 reads 3/3, and a count that
            // has moved on to 3 still reads 3/3.
            round.Text = "Round " + Math.Min(shownRound + 1, Math.Max(1, rounds)) + "/" + rounds + "  ·  " + (over ? "Match over" : shownTurn ? "Your turn" : OpponentName(r) + "'s turn");
            if (timer != null) timer.Text = over ? "" : seconds + " s";
        }
        ShowBooster(r);
        if (r.State == MatchmakingState.MatchOver && !shownOver)
        {
            shownOver = true;
            if (names != null) names.data = ResultSeats(r);
            if (result != null) result.Text = r.Win ? "You win!" : r.Tie ? "A tie!" : r.IsOnline ? "Your rival wins" : "The bot wins";
            resultPanel?.SetActive(true);
        }
    }

    /// <summary>The human's booster: its name and charge, tappable when full on the human's turn.</summary>
    private void ShowBooster(RuntimeMatchData r)
    {
        var booster = r.PlayerBooster;
        if (boosterButton == null) return;
        if (boosterButton.GameObject.ActiveSelf != (booster != null)) boosterButton.GameObject.SetActive(booster != null);
        if (booster == null || boosterLabel == null) return;
        // The fraction is cut off, so the label is rewritten only per whole step; the separate
        // value for an active booster makes switching on or off a change too.
        int charge = booster.IsActive ? -2 : (int)booster.CurrentCharge;
        if (charge == shownCharge) return;
        shownCharge = charge;
        int max = (int)(booster.BoosterData?.maxChargeAmount ?? 0);
        boosterLabel.Text = (booster.BoosterData?.name ?? "") + (booster.IsActive ? " ✓" : " " + Math.Min(charge, max) + "/" + max);
    }

    /// <summary>The result's seats: side 0 is "You", side 1 "Bot", with their scores.</summary>
    private static V.PVP.RuntimeMatchData ResultSeats(RuntimeMatchData r)
    {
        // The seats shift by one: the rival is entry 0 of the match's Opponents but entry 1 here,
        // because the human takes entry 0.
        var seats = new V.PVP.RuntimeMatchData { MaxNumberOfPlayersPerMatch = 3, PlayerScore = r.PlayerScore, OpponentScore = r.OpponentScore };
        seats.Opponents[0].Name = "You";
        seats.Opponents[1].Name = OpponentName(r);
        return seats;
    }

    /// <summary>The bot offline; online, the remote player's seat name.</summary>
    private static string OpponentName(RuntimeMatchData r) => r.IsOnline ? r.Opponents[0].Name ?? "Rival" : "Bot";

    private void ShowMode(bool inMatch)
    {
        looked = true;
        // SetActive is called only when a panel's state differs from the wanted one; the menu is
        // the opposite of the match panel.
        if (matchPanel != null && matchPanel.ActiveSelf != inMatch) matchPanel.SetActive(inMatch);
        if (menuPanel != null && menuPanel.ActiveSelf == inMatch) menuPanel.SetActive(!inMatch);
    }
}
