using Dicemoor.Engine;

/// <summary>The match flow: turn order, match start and end.</summary>
public partial class MatchManager : Component
{
    /// <summary>Pegs home counted by the last refresh, by seat.</summary>
    public int[] pegsHomeBySeat = new int[4];

    protected override void OnEnable() => GamePlaySingleton.Instance.MatchManager = this;

    /// <summary>Refreshes the home counters of every seat from the board.</summary>
    public void PegsHomeCounterActivate()
    {
        var board = GamePlaySingleton.Instance.Ludoboard;
        if (board == null) return;
        for (int seat = 0; seat < 4 && seat < board.TotalPiecesIndex; seat++)
        {
            int n = 0;
            foreach (var p in board.GetPegsForThisPlayer(seat)) if (p.IsReachedHome) n++;
            pegsHomeBySeat[seat] = n;
        }
    }
}
