/*
 * Carries a match through its turns, from StartMatch to MatchOver. The end of a turn reaches
 * OnChangeTurn from the turn counter, the board or a TurnChange event; it drops calls that follow
 * too closely, picks the next index and hands over in GiveTurn. ScenarioTurnSelect chooses the
 * index itself and joins the same path. Since currentPlayer is looked up through playerIndex, the
 * outgoing player must be switched off before the index moves and the incoming one switched on
 * afterwards.
 */
using Dicemoor.Engine;
using V.Core;
using V.PVP;

/// <summary>Match start, turn changes and match end.</summary>
public partial class MatchManager
{
    public void StartMatch()
    {
        ResetGameplayMatchData();
        // The reset worked out IsMyTurn from the index left over from before, so the index and the
        // flag are both set again for the human's opening turn.
        PlayerIndex = 0;
        runtimeMatchData.IsMyTurn = true;
        runtimeMatchData.CurrentPlayerIndex = 0;
        runtimeMatchData.IsGameBusy = false;
        if (currentPlayer != null) currentPlayer.IsActive = true;
        foreach (var p in activePlayerObjs) p.Player?.StartMatch();
        // Assigning the unchanged index is not idle: the setter calls board.SetPlayer again, now
        // that the players have started.
        PlayerIndex = playerIndex;
        OnFirstPlayerSelected?.Invoke();
        EventManager.Raise(new PegColliderEnable(-1));
        var ftue = FTUEManager.instance;
        // While this tutorial condition holds, no collectables are spawned and the turn counter is
        // not started here.
        if (ftue?.ShouldShowFTUE(1) == true)
        {
            if (ftue.ftueProgress == 0) ftue.ShowNextMatchFTUEStep();
        }
        else
        {
            if (board != null)
            {
                // The limit is read again before every pass, so a count that changes during
                // spawning changes the number of passes.
                for (int i = 0; i < SafeCount(() => runtimeMatchData.MinHammers(global::GameMode.GamePlay)); i++) board.SpawnCollectableHammers();
                for (int i = 0; i < SafeCount(() => runtimeMatchData.MinSpins(global::GameMode.GamePlay)); i++) board.SpawnCollectableSpins();
            }
            // With the cheat active the timer is left alone here; StartMatchAfterScenario starts
            // it with the same turn time.
            if (ScenarioCheat.isCheatActive) ScenarioCheat.OnGameStart?.Invoke(true);
            else turnCounter?.StartMatch(TurnTimeOf(runtimeMatchData));
            ftue?.DisableClickableArea();
        }
        // Must precede SendMatchStart, which reports the total raised here; a player's first match
        // is sent as number 1.
        CountMatchStart();
        float now = (float)Time.RealtimeSinceStartup;
        MyConsole.Log = string.Format("<color=#ffff80> {0} </color>", string.Format("MATCH_START: {0} : {1}", now, (int)now));
        SendMatchStart();
        TimerUtilFactory.Instance.StartTimer("MatchTime");
        ResetPerMatchCounters();
        PegsHomeCounterActivate();
        PegsHomeCounterActivate(0);
    }

    /// <summary>
    /// A read that throws counts as 0, so a match still starts, just without those collectables.
    /// </summary>
    private static int SafeCount(Func<int> read)
    {
        try { return read(); }
        catch (Exception) { return 0; }
    }

    public void ResetGameplayMatchData()
    {
        runtimeMatchData.IsMyTurn = playerIndex == 0;
        runtimeMatchData.CurrentRound = 0;
        runtimeMatchData.CurrentPlayerIndex = 0;
        runtimeMatchData.CurrentTurn = 0;
        runtimeMatchData.PlayerScore = 0;
        runtimeMatchData.OpponentScore = 0;
        runtimeMatchData.MatchTimer = 0;
        AnalyticsEvent.allPlayersDiceRolls = [0, 0, 0, 0];
        // Seat 0 begins at 1 because the opening turn does not pass through OnChangeTurn, where
        // the later ones are counted.
        AnalyticsEvent.allPlayerTurnCounters = [1, 0, 0, 0];
        AnalyticsEvent.allPlayerPegsAtHome = [0, 0, 0, 0];
        AnalyticsEvent.allPlayerRank = new List<int>();
        AnalyticsEvent.totalKillsByBots = 0;
        AnalyticsEvent.totalKillsByPlayer = 0;
        AnalyticsEvent.wasHammerCollected = false;
        AnalyticsEvent.wasPegAutoMoveUsed = false;
    }

    public void TurnTimerOver() => OnChangeTurn(false);

    /// <summary>
    /// With isReTurn the same player goes again: the index and the turn counters stay, but the
    /// timer reset, the deactivation and GiveTurn still run.
    /// </summary>
    public void OnChangeTurn(bool isReTurn)
    {
        float now = (float)Time.RealtimeSinceStartup;
        // Several sources can report the end of one turn, so calls within a second of the last
        // accepted one are dropped. After a change at 100.0, a call at 100.4 is ignored and one at
        // 101.0 goes through. The initial negative infinity lets the first call pass.
        if (now - turntime < TurnGuardSeconds) return;
        CountTurnEnded(playerIndex);
        turntime = now;
        // In an online match the turn is passed on from here only while IsMyTurn is set; the count
        // and the time stamp are already taken by then.
        if (runtimeMatchData.isOnline && !runtimeMatchData.IsMyTurn) return;
        MyConsole.Log = " Bot Undo AI ReRoll Check Only  ";
        if (MyConsole.Printing) MyConsole.Log = " Match Manager Player Index Before Change >>>>>>>>>>>>>   " + playerIndex;
        // Raised before the index moves, so listeners still see the outgoing player.
        OnTurnChanged?.Invoke();
        turnCounter?.ResetTurnTime();
        if (currentPlayer != null) currentPlayer.IsActive = false;
        if (!isReTurn)
        {
            playerIndex = NextTurnIndex(playerIndex);
            var counters = AnalyticsEvent.allPlayerTurnCounters;
            // The counters go by seat: index 1 of a 2-seat match is counted in entry 2.
            int seat = Seats == 2 && playerIndex != 0 ? 2 : playerIndex;
            if (seat < counters.Count) counters[seat]++;
        }
        GiveTurn();
        if (MyConsole.Printing) MyConsole.Log = " Match Manager Turn Change After Change >>>>>>>>>>>>>   " + playerIndex;
        var ftue = FTUEManager.instance;
        if (ftue?.ShouldShowFTUE(1) == true && ftue.ftueProgress == 2) ftue.ShowNextMatchFTUEStep();
    }

    /// <summary>The next turn index; finished seats are skipped only in 4-seat matches.</summary>
    public int NextTurnIndex(int from)
    {
        // The minimum of 1 keeps the remainder below from dividing by zero. With 4 seats, index 3
        // wraps to 0.
        int seats = Math.Max(1, Seats);
        return SkipFinishedSeats((from + 1) % seats);
    }

    /// <summary>The seat itself or, in a 4-seat match, the first seat from it that has not finished.</summary>
    private int SkipFinishedSeats(int seat)
    {
        // With seats 1 and 2 finished, seat 1 leads to 3. Four steps at most, so if all have
        // finished the loop ends back at the seat it was given.
        if (Seats == 4 && board != null)
            for (int i = 0; i < 4 && board.IsWinnerGet(seat); i++) seat = (seat + 1) % 4;
        return seat;
    }

    private void GiveTurn()
    {
        if (currentPlayer != null) currentPlayer.IsActive = true;
        runtimeMatchData.IsMyTurn = playerIndex == 0;
        // Callers changed the field directly; this assignment passes the new index to the match
        // data and the board before the board is asked for its peg index.
        PlayerIndex = playerIndex;
        runtimeMatchData.OnTurnChanged?.Invoke();
        int seat = board?.GetPegIndex() ?? playerIndex;
        EventManager.Raise(new TileOrderMake(seat));
        // The test is on the name and is case-sensitive, so a bot whose Name lacks "Bot" leaves
        // isAI false.
        if (board != null) board.isAI = currentPlayer?.Name.Contains("Bot", StringComparison.Ordinal) == true;
        EventManager.Raise(new PegColliderEnable(seat));
        EventManager.Raise(new PegPositionCalculate());
    }

    private void OnDiceRolled(PlayerDiceOutCome e)
    {
        EventManager.Raise(new ToggleTimer_Event(true));
        // A roll with nothing to move ends its turn while this event is still being heard: the
        // catch-up belongs to the seat that rolled, not to the seat whose turn has just begun.
        if (board != null && e.PlayerIndex != board.GetCurrentPlayerUIIndex()) return;
        // Raises the timer to DiceRollTime but never lowers it: at 4 with a roll time of 10 it
        // gains 6, at 12 it is left alone.
        if (turnCounter != null && turnCounter.turnTimer < runtimeMatchData.DiceRollTime)
            turnCounter.IncrementTurnTimer(runtimeMatchData.DiceRollTime - turnCounter.turnTimer);
    }

    private void TurnChangeCall(TurnChange e)
    {
        // Going through the counter's delegate lets its other subscribers hear the change too.
        // TurnTimerOver is subscribed there in OnEnable and leads to OnChangeTurn(false); the
        // direct call covers a missing counter or an empty delegate.
        if (turnCounter?.OnChangeTurn != null) turnCounter.OnChangeTurn.Invoke();
        else OnChangeTurn(false);
        EventManager.Raise(new TileOrderMake(board?.GetPegIndex() ?? playerIndex));
        MyConsole.Log = " Turn Change ";
    }

    public void MatchOver()
    {
        MyConsole.Log = "[Ludo BotAI] MatchOver";
        // Switched off first, so LocalHuman ignores taps while the closing events are handled.
        foreach (var p in activePlayerObjs) if (p.Player != null) p.Player.IsActive = false;
        runtimeMatchData.State = MatchmakingState.MatchOver;
        EventManager.Raise(new CloseAllPopupEvent());
        EventManager.Raise(new EndMatch_Event(MatchEndReason.MatchOver));
        MyConsole.Log = "[MatchManager] Match over";
    }

    public void AllAutoMoveHealthConsumed(int consumedPlayerIndex)
    {
        MyConsole.Log = "AllAutoMoveHealthConsumed player index who consumed : " + consumedPlayerIndex;
        MatchOver();
    }

    /// <summary>
    /// A seat ran out of lives: the next seated slot wins. The board celebrates and ranks by seat,
    /// so the winning slot is turned into its seat (in a 2-seat match slot 1 is seat 2).
    /// </summary>
    private void PlayerHealthLossOperation(PlayerHealthLoss e)
    {
        var slots = Screen?.activePlayersUI;
        int count = slots?.Count ?? 0;
        // With no slots the count is taken as 1, so just index 0 passes.
        if (board == null || e.PlayerIndex < 0 || e.PlayerIndex >= Math.Max(count, 1)) return;
        // Wraps round the slots: with two of them, a loss in slot 0 makes slot 1 the winner, and a
        // loss in slot 1 makes slot 0 the winner.
        int winnerSlot = (e.PlayerIndex + 1) % Math.Max(count, 1);
        int winnerSeat = slots != null && winnerSlot < count ? slots[winnerSlot].playerIndex : (Seats == 2 ? 2 : winnerSlot);
        board.WinnerRankSystem(winnerSeat);
    }

    public void PegsHomeCounterActivate() => PegsHomeCounterActivate(board?.GetCurrentPlayerUIIndex() ?? 0);

    /// <summary>
    /// An index outside the board's range is ignored. The count is stored even when it is 0 or 1,
    /// but a number is shown, on the first peg found home, from 2 upwards.
    /// </summary>
    public void PegsHomeCounterActivate(int PlayerUIIndex)
    {
        if (board == null || PlayerUIIndex < 0 || PlayerUIIndex >= board.TotalPiecesIndex) return;
        var home = new List<Peg>();
        foreach (var p in board.GetPegsForThisPlayer(PlayerUIIndex)) if (p.IsReachedHome) home.Add(p);
        pegsHomeBySeat[PlayerUIIndex] = home.Count;
        if (home.Count > 1)
        {
            home[0].ActivateCounter();
            home[0].SetPegCounter(home.Count.ToString());
        }
        MyConsole.Log = "PEGS COUNT >>>>>>>>>>  " + home.Count;
    }

    public void StartMatchAfterScenario() => turnCounter?.StartMatch(TurnTimeOf(runtimeMatchData));

    public void ScenarioTurnSelect(int index)
    {
        // Stamping the time makes the turn guard drop an OnChangeTurn call that arrives within the
        // next second.
        turntime = (float)Time.RealtimeSinceStartup;
        if (currentPlayer != null) currentPlayer.IsActive = false;
        playerIndex = index;
        // Listeners are told while playerIndex is still the requested index; finished seats are
        // skipped afterwards, so the turn may go to a later seat.
        if (!runtimeMatchData.isOnline || index == 0) OnTurnChanged?.Invoke();
        playerIndex = SkipFinishedSeats(playerIndex);
        GiveTurn();
    }
}
