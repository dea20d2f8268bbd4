/// <summary>When a seat has finished, the finishing order and the end of a match.</summary>
public static class FinishRules
{
    /// <summary>
    /// A seat has finished once at least the winning count is home (a seat never "unfinishes" when a
    /// further peg arrives); in the tutorial, or when the seat has fewer pegs than that count, once every
    /// active peg is home.
    /// </summary>
    public static bool HasFinished(int pegsHome, int activePegs, int activePegsHome, int winnerPegsAmount, bool tutorialIncomplete)
    {
        if (tutorialIncomplete || activePegs < winnerPegsAmount) return activePegs > 0 && activePegsHome == activePegs;
        return pegsHome >= winnerPegsAmount;
    }

    /// <summary>Adds newly finished seats in seat order; in a 2-seat match only seats 0 and 2 count.</summary>
    public static void RefreshOrder(List<int> winners, IReadOnlyList<bool> finishedBySeat, int seatsInMatch)
    {
        for (int seat = 0; seat < finishedBySeat.Count; seat++)
            if (finishedBySeat[seat] && !winners.Contains(seat)) winners.Add(seat);
        if (seatsInMatch == 2)
        {
            winners.Remove(1);
            winners.Remove(3);
        }
    }

    /// <summary>Over when all seats but one have finished, or as soon as the human (seat 0) has.</summary>
    public static bool IsMatchOver(IReadOnlyList<int> winners, int seatsInMatch) =>
        winners.Count == seatsInMatch - 1 || winners.Contains(0);
}
