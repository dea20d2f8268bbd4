using Dicemoor.Engine;

/// <summary>
/// The finishing order of one match: ranks the seated players, decides the win (anything but last
/// place) and hands the rows to the result screen.
/// </summary>
public sealed class WinnerRankSystem
{
    /// <summary>Real-time seconds from the result to the result screen.</summary>
    public const float ResultDelaySeconds = 1.5f;

    public bool IsWin;
    public List<RankRowInfo> RankRowsInfos = new();
    /// <summary>Out of lives; cleared by the row that shows it.</summary>
    public bool IsHealthLost;
    /// <summary>Out of lives; stays set for the report.</summary>
    public bool IsHealth;
    /// <summary>One unit per seated slot, in seat order.</summary>
    public List<WinnerUnit> Winners = new();
    /// <summary>0-based row of the human after sorting.</summary>
    public int MainPlayerIndex;
    /// <summary>Set once the result is shown (the match is over): the ranking then stays as shown, so a move still
    /// landing afterwards (the assistant's last one) re-ranks nobody and the report carries the screen's ranks.</summary>
    public bool IsFixed { get; private set; }

    public WinnerRankSystem(List<PlayerUI> players, List<string> names)
    {
        // A two-seat match seats players 0 and 2 while the board names every board seat.
        if (players.Count == 2 && names.Count > 2) names = ["You", names[2]];
        for (int i = 0; i < players.Count; i++)
        {
            var slot = players[i];
            var unit = new WinnerUnit
            {
                PlayerFrame = slot.FrameSpr,
                PlayerPic = slot.PlayerPic,
                Slot = slot,
                PlayerName = i == 0 ? "You" : i < names.Count ? names[i] : "",
                PlayerIndex = slot.playerIndex,
                RankIndex = -1,
            };
            Winners.Add(unit);
            Log.Info(unit.Log);
        }
    }

    /// <summary>Ranks the listed seats 1, 2, ... and everybody else after them in seat order.</summary>
    public void SetOrder(List<int>? order)
    {
        if (IsFixed) return;
        foreach (var unit in Winners) unit.RankIndex = -1;
        int length = order?.Count ?? 0;
        for (int k = 0; k < length; k++)
        {
            var unit = Winners.Find(u => u.PlayerIndex == order![k]);
            if (unit != null) unit.RankIndex = k + 1;
        }
        int next = length + 1;
        foreach (var unit in Winners)
            if (unit.RankIndex == -1) unit.RankIndex = next++;
    }

    /// <summary>Units by rank; equal ranks keep seat order.</summary>
    public List<WinnerUnit> Sorted()
    {
        var sorted = new List<WinnerUnit>(Winners);
        return sorted.OrderBy(u => u.RankIndex).ToList();
    }

    public void ResultShow()
    {
        if (IsFixed) return;
        IsFixed = true;
        Log.Info(" Result Show Data");
        var sorted = Sorted();
        RankRowsInfos = sorted.Select(u => new RankRowInfo
        {
            playerName = u.PlayerName,
            rank = u.RankIndex,
            profileSprite = u.PlayerPic,
            frameSprite = u.PlayerFrame,
            slot = u.Slot,
        }).ToList();
        var human = Winners.Find(u => u.PlayerIndex == 0);
        IsWin = human != null && human.RankIndex < Winners.Count;
        MainPlayerIndex = sorted.FindIndex(u => u.PlayerIndex == 0);
        Log.Info(" Main Player Index  " + MainPlayerIndex);

        var screen = GamePlaySingleton.Instance.ResultScreen;
        if (screen == null) return;
        screen.SetRankData(RankRowsInfos);
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            if (!screen.IsDestroyed) screen.GameObject.SetActive(true);
        }, ResultDelaySeconds);
    }

    /// <summary>The human ran out of lives: seat 2, then seats 3 and 1 (four seats), then the human last.</summary>
    public void CreateLooser()
    {
        if (IsFixed) return;
        var order = new List<int> { 2 };
        if (Winners.Count != 2) { order.Add(3); order.Add(1); }
        order.Add(0);
        IsHealthLost = true;
        IsHealth = true;
        SetOrder(order);
        ResultShow();
    }

    public void CreateLooserWithNotHealth() => CreateLooser();
}
