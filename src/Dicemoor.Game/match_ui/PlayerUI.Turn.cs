using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using V.Core;

/// <summary>The slot's turn: roll ring, move ring, automatic and bot rolls, lives.</summary>
public partial class PlayerUI
{
    private bool Tutorial => FTUEManager.instance?.ShouldShowFTUE(1) == true;

    private void OnResetUIData(ReSetUIData e) => Reset();

    private void OnPegMoveData(PegMoveData e)
    {
        if (MyConsole.Printing) MyConsole.Log = " Peg Move Data Callback " + e.peg.TraversedTiles();
        IsStopTimer = true;
    }

    private void OnTileOrderMake(TileOrderMake e) => turnindex = e.QuadId;

    private void OnStopMatch(StopMatch e)
    {
        StopTurnTimer();
        Reset();
        if (DiceAnimationController != null) DiceAnimationController.IsRollAllowd = false;
    }

    public void StartTurnTimer()
    {
        Reset();
        if (DiceAnimationController != null) DiceAnimationController.IsRollAllowd = true;
        SlotLook.TurnStarted(this);
    }

    public void StopTurnTimer()
    {
        if (Indicator != null) Indicator.GameObject.SetActive(false);
        if (DiceAnimationController != null) DiceAnimationController.IsRollAllowd = false;
        SetFill(0);
        if (lefTurnTime != null) lefTurnTime.GameObject.SetActive(false);
    }

    public void EnableDisableDice(bool on)
    {
        DiceAnimationController?.EnableDiceDefaultFace();
        StartCoroutine(ShowDiceLater(on));
    }

    private IEnumerator ShowDiceLater(bool on)
    {
        yield return new WaitForSeconds(0.1f);
        DiceAnimationController?.GameObject.SetActive(on);
    }

    /// <summary>The roll-phase ring: current of max seconds left.</summary>
    public void OnChangeTurnTimer(float current, float max, bool showAlert)
    {
        // Only the slot whose turn runs hears this; the match's first turn comes without a turn-order event.
        turnindex = playerIndex;
        if (Indicator != null) Indicator.GameObject.SetActive(true);
        if (FirstRollCompleted)
        {
            if (lefTurnTime != null) lefTurnTime.GameObject.SetActive(true);
            return;
        }
        if (!IsStopTimer && !Tutorial && max > 0) SetFill(1 - (max - current) / max);
        if (lefTurnTime == null) return;
        bool show = showAlert && !IsStopTimer;
        lefTurnTime.GameObject.SetActive(show);
        if (show) ShowSeconds((int)MathF.Ceiling(current));
    }

    private int shownSeconds;
    private string? shownSecondsText;

    /// <summary>The ring's count; runs every frame, so the text is made only when the whole number changes.</summary>
    private void ShowSeconds(int seconds)
    {
        if (lefTurnTime == null) return;
        if (seconds != shownSeconds || shownSecondsText == null || !ReferenceEquals(lefTurnTime.Text, shownSecondsText))
        {
            shownSeconds = seconds;
            shownSecondsText = seconds.ToString();
        }
        lefTurnTime.Text = shownSecondsText;
    }


    protected override void LateUpdate()
    {
        // The dice follows its slot on screen; with nothing drawn there is nothing to follow.
        if (!EngineHost.Current.Unseen) FollowAnchor();
        if (turnTimer != null && turnindex != playerIndex && turnTimer.FillAmount > 0) SetFill(0);
        ShowReRollChoices(InMoveWindow);
    }

    /// <summary>This seat's roll is shown, its turn runs and no peg has started moving.</summary>
    public bool InMoveWindow => FirstRollCompleted && !IsStopTimer && turnindex == playerIndex;

    /// <summary>The paid re-roll choices only show while they can be used.</summary>
    private void ShowReRollChoices(bool on)
    {
        var column = UndoUIS.Count > 0 ? undocontroller?.UndosParent : null;
        if (column != null && column.ActiveSelf != on) column.SetActive(on);
    }

    private void OnDiceReRoll(DiceReRoll e)
    {
        turnindex = e.PlayerIndex;
        dicenumber = e.DiceOutCome;
        undocontroller?.AddNumber(e.DiceOutCome);
        if (e.PlayerIndex != playerIndex)
        {
            Reset();
            return;
        }
        if (!e.IsReRoll && !Tutorial)
        {
            undocontroller?.ShowUndoOptions(maxreroll, true);
            SetFill(1);
            if (lefTurnTime != null) lefTurnTime.Text = ((int)pegMoveTime).ToString();
            ReTurnTimer();
            FirstRollCompleted = true;
            if (RemainUndoNumber != null) RemainUndoNumber.Text = maxreroll.ToString();
        }
        else if (IsUndoController)
        {
            if (maxreroll > 0) maxreroll--;
            MyConsole.Log = string.Format("maxreroll : {0}", maxreroll);
            undocontroller?.ShowUndoOptions(maxreroll, true);
            if (RemainUndoNumber != null)
            {
                RemainUndoNumber.Text = maxreroll.ToString();
                if (maxreroll == 0) RemainUndoNumber.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>Starts the move ring: a value from 1 to 0 over the move time.</summary>
    public void ReTurnTimer()
    {
        MyConsole.Log = " Re Roll Animation >>>>>  ";
        SetFill(1);
        // Completing a ring runs its last step, which may reset the slot and clear the list: work on a copy.
        var running = tweens.ToArray();
        tweens.Clear();
        foreach (var t in running) if (t.IsActive) t.Complete();
        float value = 1f;
        Tweener<float>? started = null;
        started = Tween.To(() => value, v => value = v, 0f, pegMoveTime);
        started.OnUpdate(() => SetValue(value, started!.Elapsed)).SetUpdateIdleFor(() => RingIdleFor(started!));
        tween = started;
        tweens.Add(started);
    }

    /// <summary>
    /// Seconds of the move ring until <see cref="SetValue"/> does more than set the fill and the count: the
    /// re-roll window closing, and the ring nearly empty (the bot's outcome, the human's automatic move).
    /// Once the peg moves it only clears the fill.
    /// </summary>
    private double RingIdleFor(Tween ring)
    {
        if (IsStopTimer) return double.PositiveInfinity;
        double window = pegMoveTime - rollUndoTime - ring.Elapsed;
        return Math.Max(0, Math.Min(window, ring.SecondsUntilEased(1f - UndoController.WindowEndBand)));
    }

    public void SetValue(float b, float elapsed)
    {
        if (IsStopTimer)
        {
            SetFill(0);
            return;
        }
        SetFill(b);
        float remaining = pegMoveTime - elapsed;
        if (remaining < rollUndoTime)
        {
            SlotLook.RingAlert(this, true);
            EventManager.Raise(new HideRollUndo(true));
        }
        ShowSeconds((int)(pegMoveTime - (int)elapsed));
        if (playerIndex == 0)
        {
            undocontroller?.Progress(b, playerIndex);
            return;
        }
        if ((double)b > 0.01 && b < 0.05f)
        {
            if (IsSwitch) return;
            IsSwitch = true;
            EventManager.Raise(new PlayerDiceOutCome(playerIndex, dicenumber));
            Reset();
        }
        else IsSwitch = false;
    }

    public void Reset()
    {
        IsStopTimer = false;
        FirstRollCompleted = false;
        EventManager.Raise(new HideRollUndo(true));
        SetFill(0);
        if (lefTurnTime != null) lefTurnTime.Text = "";
        SlotLook.RingAlert(this, false);
        DiceAnimationController?.ResetAnimation();
        var running = tweens.ToArray();
        var current = tween;
        tweens.Clear();
        tween = null;
        foreach (var t in running) if (t.IsActive && t != current) t.Kill();
        if (current is { IsActive: true }) current.Kill();
        if (MyConsole.Printing) MyConsole.Log = " Re Roll Animation STOP >>>>>  " + running.Length;
    }

    private void SetFill(float value)
    {
        if (turnTimer != null) turnTimer.FillAmount = value;
    }

    public void AutoRollDice()
    {
        if (MyConsole.Printing) MyConsole.Log = "dice.IsRollAllowd : " + IsRollAllowd;
        if (IsRollAllowd) DiceAnimationController?.OnClickDice();
    }

    public void RollDiceByBot()
    {
        if (!IsRollAllowd) return;
        var board = ludoboard ?? GamePlaySingleton.Instance.Ludoboard;
        var pegs = board?.CurrentPlayerPegs();
        int home = 0;
        if (pegs != null) foreach (var p in pegs) if (p.IsReachedHome) home++;
        int all = InGameMatchData.currentGameType == GameType.Rapid ? 2 : 4;
        if (home >= all && board?.GetCurrentPlayerUIIndex() != 0)
        {
            EventManager.Raise(new TurnChange());
            EventManager.Raise(new ReSetUIData());
            return;
        }
        DiceAnimationController?.RollDice();
    }

    public void RollDiceSpecificNumber(int number, bool show)
    {
        if (MyConsole.Printing) MyConsole.Log = "FillAmount :- >>>>>>>>>>> " + (turnTimer?.FillAmount ?? 0);
        DiceAnimationController?.RollDice(number, show);
    }

    /// <summary>One life fewer; an opponent reacts to every second life the human loses.</summary>
    public void ConsumePegAutoMove()
    {
        cumulativeAutoPegMoveAvailable--;
        var ui = GamePlaySingleton.Instance.UIMatch;
        if (playerIndex == 0 && cumulativeAutoPegMoveAvailable % 2 == 0 && ui != null && ui.activePlayersUI.Count > 1)
        {
            var other = ui.activePlayersUI[RandomSource.Range(1, ui.activePlayersUI.Count)];
            EventManager.Raise(new EmojiChatEvent(other.playerIndex, EmojiSystem.EmojiEvents.PlayerLossTwoLifeEvent, -1, -1));
        }
        int k = cumulativeAutoPegMoveAvailable;
        if (k >= 0 && k < healths.Count) SlotLook.LoseLife(healths[k]);
    }

    public static readonly Color ReRollFlash = new(70, 220, 100);

    /// <summary>A bot bought a re-roll: its banner plays and the slot's outline flashes green for a second.</summary>
    public void HighLightImage()
    {
        MyConsole.Log = string.Format("HighLightImage : {0}", playerIndex);
        GamePlaySingleton.Instance.UIMatch?.botUndoAnimationControllerObj?.ShowBotUndoAnim(playerIndex - 1);
        if (HighLighter == null) return;
        var outline = HighLighter;
        outline.OutlineColor = ReRollFlash;
        Invoke(() => { if (!outline.IsDestroyed) outline.OutlineColor = Color.White.WithAlpha(0.25f); }, 1f);
    }

    public void FinalDecisionDice() => undocontroller?.TapOnPegManual();

    public void ReRollOperation() => MyConsole.Log = " Re Roll Operation";

    public void TapMove() { }
}
