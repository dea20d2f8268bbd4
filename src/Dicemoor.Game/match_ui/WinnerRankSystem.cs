/// <summary>Ranks the seat slots of a match: listed seats first in list order, the others after them in slot order.</summary>
public sealed class WinnerRankSystem
{
    private readonly List<int> slotSeats = new();
    private readonly List<string> names;

    public WinnerRankSystem(List<PlayerUI> slots, List<string> names)
    {
        foreach (var s in slots) slotSeats.Add(s.playerIndex);
        this.names = new List<string>(names);
    }

    /// <summary>Seats in rank order (rank 1 first).</summary>
    public List<int> RankedSeats { get; } = new();
    public bool LostByLives { get; private set; }
    public bool ResultShown { get; private set; }
    public IReadOnlyList<string> Names => names;

    public void SetOrder(List<int> seats)
    {
        RankedSeats.Clear();
        foreach (int seat in seats) if (slotSeats.Contains(seat) && !RankedSeats.Contains(seat)) RankedSeats.Add(seat);
        foreach (int seat in slotSeats) if (!RankedSeats.Contains(seat)) RankedSeats.Add(seat);
    }

    public void ResultShow() => ResultShown = true;

    /// <summary>The human lost by lives: seats 2, 3, 1, 0 (4 slots) or 2, 0 (2 slots).</summary>
    public void CreateLooser()
    {
        LostByLives = true;
        SetOrder(slotSeats.Count >= 4 ? [2, 3, 1, 0] : [2, 0]);
        ResultShow();
    }
}
