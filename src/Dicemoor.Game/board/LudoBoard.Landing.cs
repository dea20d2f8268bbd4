/*
 * Carries a move from the click to the end of the turn. PegClicked checks the click and hands the
 * path to MovePeg, which marks the game busy and starts the walk; PegMoved runs when the walk
 * ends. Without a capture PegMoved ends the turn itself, while after a capture the turn ends in
 * PegReseted, once the beaten peg is back. Each landing then refreshes the finishing order and, if
 * the match is decided, passes it to the ranking. IsGameBusy spans this whole path and makes
 * PegClicked refuse other pegs.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Peg clicks, the walk, the landing and the end of a turn.</summary>
public partial class LudoBoard
{
    private void PegClicked(PegClickedEvent e)
    {
        var peg = e.Peg;
        Log.Error("Bot AI PegClicked : " + peg.Name);
        // Stored before any check, so it names the last peg clicked even when the click is
        // refused.
        MoveGamePeg = peg;
        MyConsole.Log = "== PEG CLICKED CLICKED ";
        if (inGameMatchData.IsGameBusy)
        {
            MyConsole.Log = " inGameMatchData.IsGameBusy  ";
            return;
        }
        if (peg.GetPlayerIndex() == 0)
        {
            if (currentTurnDiceOutComes.Count == 0) MyConsole.Log = "== currentTurnDiceOutComes be empty  ";
            // Set for the human's seat only; MovePeg clears it again.
            IsMove = true;
        }
        if (!peg.CanPegMove())
        {
            MyConsole.Log = "== e.Peg.CanPegMove  False";
            return;
        }
        // Lights go out for the whole seat, because the choice is made and the other pegs are no
        // longer on offer.
        foreach (var p in pieces[peg.GetPlayerIndex()].Pegs) if (p.IsActiveAndEnabled) p.PegHeighlightStatus(false, false);
        var ftue = FTUEManager.instance;
        if (FTUEManager.FirstMatchRunning && ftue != null)
        {
            if (ftue.ftueProgress == 3) { ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_4, ""); ftue.HideCurrentSetp(); }
            else if (ftue.ftueProgress == 1) { ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_2, ""); ftue.HideCurrentSetp(); }
        }
        // Without a recorded roll the listed roll stands in for the turn's number.
        if (availablePegsToMove.Count > 0)
        {
            int number = currentTurnDiceOutComes.Count > 0 ? currentTurnDiceOutComes[0] : currentDiceOutCome?.DiceOutCome ?? 0;
            EventManager.Raise(new MakeHiLight(peg.GetPlayerIndex(), number));
            EventManager.Raise(new ReSetUIData());
        }
        // The path comes from currentDiceOutCome, not from the recorded roll used for the
        // highlight number above.
        MovePeg(peg, GetPathTiles(peg));
    }

    /// <summary>Called by a bot's re-roll controller once the bot's roll is final and a peg may move.</summary>
    public void BotPegMove()
    {
        Log.Info("CONSICUTIVE SelectPeg fire consecutiveSix : " + consecutiveSix);
        inGameMatchData.DiceRollCompletedAction?.Invoke();
    }

    /// <summary>
    /// An empty list starts no walk and ends no turn; it only clears IsMove.
    /// </summary>
    public void MovePeg(Peg peg, List<Tile> tilesToMove)
    {
        Log.Error("BOT AI Move Peg : " + peg.Name);
        if (MyConsole.Printing) MyConsole.Log = " tilesToMoveCount  pegs Triggered  " + tilesToMove.Count;
        if (tilesToMove.Count > 0)
        {
            // Must be set before the walk starts, because PegMoved or PegReseted clears it at the
            // end.
            inGameMatchData.IsGameBusy = true;
            EventManager.Raise(new PegMoveData(peg));
            // The peg leaves its old square first, or that square would still count it as an
            // occupant while it walks.
            peg.GetCurrentTile()?.RemovePegFromThisTile(peg);
            peg.Move(tilesToMove, timeToOneStep, PegMoved);
        }
        IsMove = false;
    }

    /// <summary>The walk ended: landing, extra turn, analytics, finishing order and match end.</summary>
    public void PegMoved(Peg peg)
    {
        LastPeg = peg;
        var square = peg.GetCurrentTile()!;
        // Adding the peg is also the capture test: the square returns the beaten peg, or null.
        var captured = square.AddPegToTile(peg);
        bool human = currentPlayerIndex == 0;
        if (captured != null)
        {
            // Both copies of the six count are cleared, so the extra turn won by a capture starts
            // from zero.
            consecutiveSix = 0;
            sixRule.Reset();
            if (currentTurnDiceOutComes.Count > 0) currentTurnDiceOutComes.RemoveAt(0);
            square.RemovePegFromThisTile(captured);
            // The busy flag stays set while the beaten peg travels home; PegReseted clears it and
            // gives the extra turn.
            captured.ResetPeg(2f, PegReseted);
            if (human)
            {
                HumanLanded(peg, square, global::GameMode.Kill);
                AnalyticsEvent.totalKillsByPlayer++;
            }
            else AnalyticsEvent.totalKillsByBots++;
        }
        else
        {
            MyConsole.Log = "playerPaths count : " + playerPaths.Count;
            // Cleared before OnTurnEnded, so the next player's click is not refused.
            inGameMatchData.IsGameBusy = false;
            bool again;
            if (peg.TraversedTiles() == GetAllPathTiles(peg).Count)
            {
                MyConsole.Log = "PegMoved ReachedHome Home";
                if (human) HumanLanded(peg, square, global::GameMode.Home);
                // Must be set before CheckForMatchOver, which counts pegs by this flag; otherwise
                // the last arrival would go unnoticed.
                peg.IsReachedHome = true;
                GamePlaySingleton.Instance.MatchManager?.PegsHomeCounterActivate();
                AnalyticsEvent.allPlayerPegsAtHome[peg.GetPlayerIndex()]++;
                // The arrival that finishes the seat earns no extra turn: a finished seat plays no more.
                again = !CheckForMatchOver(peg.GetPlayerIndex());
                if (again) peg.ReachedHomePlayAnimation();
            }
            else
            {
                // No recorded roll (a click on a list made without one) earns nothing.
                again = currentTurnDiceOutComes.Count > 0 && currentTurnDiceOutComes[0] == 6;
                if (MyConsole.Printing) MyConsole.Log = "PegMoved Turn Switch Ended >>>>>>>>>>  : " + currentPlayerIndex + "  " + again;
            }
            // The roll is dropped only now, since the six test above still needed it.
            if (currentTurnDiceOutComes.Count > 0) currentTurnDiceOutComes.RemoveAt(0);
            OnTurnEnded?.Invoke(again);
        }
        // The report reads the two flags that are reset right after it, so it has to go first.
        SendPegMoveAnalytics(peg, captured);
        AnalyticsEvent.wasHammerCollected = false;
        AnalyticsEvent.wasPegAutoMoveUsed = false;
        EventManager.Raise(new ToggleTimer_Event(true));
        currentTurnDiceOutComes.Clear();
        // The order must be up to date before the match-over test, which looks only at
        // WinnerIndexes.
        RefreshWinners();
        if (FinishRules.IsMatchOver(WinnerIndexes, InGameMatchData.MaxNumberOfPlayersPerMatch))
        {
            OnAllPegReached?.Invoke();
            // Later landings may get here again, but IsWinner lets the ranking run once.
            WinnerRankSystem(peg);
        }
    }

    /// <summary>
    /// Second half of a capture: the player who made it always gets another turn.
    /// </summary>
    public void PegReseted(Peg peg)
    {
        inGameMatchData.IsGameBusy = false;
        OnTurnEnded?.Invoke(true);
    }

    private void RefreshWinners()
    {
        // Works out every seat anew, not just the one that moved, and lets FinishRules update the
        // existing order.
        var finished = new bool[pieces.Count];
        for (int s = 0; s < pieces.Count; s++) finished[s] = CheckForMatchOver(s);
        FinishRules.RefreshOrder(WinnerIndexes, finished, InGameMatchData.MaxNumberOfPlayersPerMatch);
        WinnerSystem.Instance.WinRanks?.SetOrder(WinnerIndexes);
    }

    /// <summary>True when the seat has finished.</summary>
    public bool CheckForMatchOver(int recentMovePlayerIndex)
    {
        // Inactive pegs count towards home but not towards active. With two of four pegs active
        // and one of those home, the rule gets home 1, active 2, activeHome 1.
        int home = 0, active = 0, activeHome = 0;
        foreach (var p in pieces[recentMovePlayerIndex].Pegs)
        {
            if (p.IsReachedHome) home++;
            if (!p.IsActiveAndEnabled) continue;
            active++;
            if (p.IsReachedHome) activeHome++;
        }
        return FinishRules.HasFinished(home, active, activeHome, inGameMatchData.WinnerPegsAmount, FTUEManager.Incomplete);
    }

    /// <summary>
    /// Compares with WinnerPegsAmount alone; the tutorial and the number of active pegs play no
    /// part, unlike in CheckForMatchOver.
    /// </summary>
    public bool IsWinnerGet(int CurrentIndex)
    {
        int home = 0;
        foreach (var p in pieces[CurrentIndex].Pegs) if (p.IsReachedHome) home++;
        MyConsole.Log = " >>> INDEX WIN " + CurrentIndex + " CurrentIndex " + home + "  " + inGameMatchData.WinnerPegsAmount;
        return home >= inGameMatchData.WinnerPegsAmount;
    }

    /// <summary>
    /// Seat 2 reads the key Bot2_difficulty; the result is empty when nothing was stored.
    /// </summary>
    public string GetBotAIDifficuilty(int playerIndex) => PlayerPrefs.GetString(string.Format("Bot{0}_difficulty", playerIndex), "");

    /// <summary>
    /// The human's capture (Kill) or arrival (Home), in a match or a scenario: the room pays it, and the stake's
    /// hammers fly from the square to the top bar.
    /// </summary>
    private static void HumanLanded(Peg peg, Tile square, global::GameMode moment)
    {
        var what = moment == global::GameMode.Kill ? CustomEventManager.CustomEvents.OnPegKill : CustomEventManager.CustomEvents.OnReachHome;
        CustomEventManager.Instance.Invoke(what);
        // A stake that pays nothing at this moment shows no flying hammers.
        if (StakeHammerAmount(moment) > 0) EventManager.Raise(new PegMovePoint(square.Transform, peg, "EventCurrency"));
    }

    /// <summary>Event currency the chosen stake box pays at that moment; 0 on any gap.</summary>
    private static int StakeHammerAmount(global::GameMode moment) =>
        StakeContext.Data?.roomData.wageringSystem.SelectedBox?.HammerAmount(moment) ?? 0;
}
