/*
 * Reacts to the match data's turn and timer events, which OnEnable in this class subscribes.
 * OnTurnChange moves the active seat, its timer, dice and highlight; OnTurnTimerChange then maps
 * the elapsed time to a phase, with turnDevision remembering the phase between ticks. HealthMinus
 * and CheckForAutoMoveHealth settle a move window that ran out, by an automatic move or a lost
 * life.
 */
using V.Core;

/// <summary>Turn changes, the three timer phases and the lives.</summary>
public partial class UIMatch
{
    public void OnTurnChange()
    {
        if (MyConsole.Printing) MyConsole.Log = "currentPlayerIndex " + currentPlayerIndex + " " + activePlayersUI.Count;
        // Must run before the index changes, because GetCurrentPlayerUI looks the seat up by that
        // index.
        if (currentPlayerIndex != -1) GetCurrentPlayerUI?.StopTurnTimer();
        currentPlayerIndex = Data.CurrentPlayerIndex;
        foreach (var s in activePlayersUI) s.EnableDisableDice(false);
        if (currentPlayerIndex >= activePlayersUI.Count) currentPlayerIndex = 0;
        var current = GetCurrentPlayerUI;
        current?.StartTurnTimer();
        current?.EnableDisableDice(true);
        foreach (var s in activePlayersUI) EventManager.Raise(new ResetHiLight(s.playerIndex));
        if (current != null) EventManager.Raise(new TurnHighlight(current.playerIndex));
    }

    /// <summary>Phase 1 shows the roll time left, phase 2 rolls for a seat that let it run out, phase 3 the move time.</summary>
    public void OnTurnTimerChange()
    {
        var s = GetCurrentPlayerUI;
        if (s == null) return;
        var d = Data;
        float t = d.TurnTimer, dr = d.DiceRollTime, m = d.PegMoveTime, u = d.RollUndoTime;
        // With dr 10, u 3 and m 15: t = 4 shows 6 of 10, t = 11 may roll, and t = 18 shows 10 + 15
        // - 18 = 7 of 15. At exactly 13 no branch runs.
        if (t <= dr)
        {
            turnDevision = 1;
            s.OnChangeTurnTimer(dr - t, dr, true);
        }
        else if (t < dr + u)
        {
            // Setting phase 2 below makes later ticks in this window return here, so a turn gets
            // one automatic roll.
            if (turnDevision != 1 || !s.IsRollAllowd) return;
            EventManager.Raise(new ToggleTimer_Event(false));
            s.AutoRollDice();
            turnDevision = 2;
        }
        else if (t > dr + u)
        {
            turnDevision = 3;
            s.OnChangeTurnTimer(dr + m - t, m, true);
        }
    }

    /// <summary>The human's move window ended with a real choice.</summary>
    public void HealthMinus()
    {
        EventManager.Raise(new ToggleTimer_Event(false));
        CheckForAutoMoveHealth();
    }

    public void CheckForAutoMoveHealth()
    {
        var s = GetCurrentPlayerUI;
        if (s == null) return;
        // A seat with automatic moves left spends one and its peg is moved; only at zero does it
        // cost a life.
        if (s.cumulativeAutoPegMoveAvailable < 1)
        {
            Data.AutoPegMoveHealthConsumed?.Invoke(currentPlayerIndex);
            EventManager.Raise(new PlayerHealthLoss(currentPlayerIndex));
        }
        else
        {
            s.ConsumePegAutoMove();
            Data.AutoPegMove?.Invoke();
        }
        if (currentPlayerIndex == 0) AnalyticsEvent.wasPegAutoMoveUsed = true;
    }

}
