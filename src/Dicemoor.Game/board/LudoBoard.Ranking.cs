using Dicemoor.Engine;
using V.Core;

/// <summary>Handing the finished match to the ranking.</summary>
public partial class LudoBoard
{
    private List<string> PieceNames()
    {
        var names = new List<string>(pieces.Count);
        foreach (var p in pieces) names.Add(p.name);
        return names;
    }

    /// <summary>The finished match: ranks once per board; without a peg the human is first.</summary>
    public void WinnerRankSystem(Peg? peg)
    {
        MyConsole.Log = " Peg Winner Rank Check ";
        if (IsWinner) return;
        IsWinner = true;
        int winner;
        List<string> names;
        if (peg != null)
        {
            EventManager.Raise(new StopMatch());
            names = PieceNames();
            Log.Info(" WinnerRankSystem : Result Screen for Human And AI both  ");
            winner = peg.GetPlayerIndex();
        }
        else
        {
            if (WinnerSystem.Instance.WinRanks == null) return;
            EventManager.Raise(new StopMatch());
            names = PieceNames();
            WinnerIndexes = [0];
            winner = currentPlayerIndex;
        }
        var ranks = WinnerSystem.Instance.WinRanks;
        ranks?.SetOrder(WinnerIndexes);
        ranks?.ResultShow();
        EventManager.Raise(new PlayerRank(winner, names));
    }

    /// <summary>The lost match: the human has used up its auto-move lives.</summary>
    public void WinnerRankSystem(int Index)
    {
        EventManager.Raise(new StopMatch());
        var names = PieceNames();
        var ranks = WinnerSystem.Instance.WinRanks;
        if (ranks == null) return;
        // The match is over: a move still landing must not end it a second time.
        IsWinner = true;
        ranks.CreateLooser();
        EventManager.Raise(new PlayerRank(Index, names));
    }

    /// <summary>Ends the match at once with the human first.</summary>
    public void ForceWinLoss()
    {
        OnAllPegReached?.Invoke();
        WinnerRankSystem((Peg?)null);
    }
}
