/*
 * Fills four labels once, in Start, from a match record that must be assigned by then; later
 * changes to the record are not shown, and a label left null is skipped.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Example;

/// <summary>On its first frame: the two seats' names from the match record's opponents and their scores.</summary>
public class UIProfilesMatch : Component
{
    public Label? playerName, opponentName, playerScore, opponentScore;
    public V.PVP.RuntimeMatchData? data;

    protected override void Start()
    {
        if (data == null) return;
        var seats = data.Opponents;
        // With fewer than two seats neither the names nor the scores are written.
        if (seats.Length < 2) return;
        if (playerName != null) playerName.Text = seats[0].Name ?? "";
        if (opponentName != null) opponentName.Text = seats[1].Name ?? "";
        if (playerScore != null) playerScore.Text = data.PlayerScore.ToString(CultureInfo.CurrentCulture);
        if (opponentScore != null) opponentScore.Text = data.OpponentScore.ToString(CultureInfo.CurrentCulture);
    }
}
