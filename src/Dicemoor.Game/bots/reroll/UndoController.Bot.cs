/*
 * Decides whether a bot's revealed roll stands or is rolled again without a charge. BotUndoRoll
 * first settles the slot's budget in Botcounter, then picks a branch by that budget, the slot's
 * cumulativeAutoPegMoveAvailable and the number rolled. Keep announces the number and moves a peg,
 * while ReRollBot hands the slot a new number. ReRollCounter and exactNumToReachHome carry over
 * from one roll to the next.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

public partial class UndoController
{
    private const int MaxBotReRolls = 5;

    /// <summary>Keep (key 0) or re-roll (key 1), weighted by the rig's re-roll chance.</summary>
    public ProbabilityMap<int> Probabilities = new();
    public int exactNumToReachHome = -1;
    public int ReRollCounter;

    /// <summary>
    /// Capped at 100 but not raised to 0 from below; without match data the chance is 0.
    /// </summary>
    protected int UndoChance => Math.Min(100, inGameMatchData?.diceRiggingObj.diceRiggingDataSO.undoProbability ?? 0);

    private void BuildProbabilities()
    {
        // The weights are fixed when the map is built: a chance of 30 gives 70 to keep and 30 to
        // re-roll.
        int p = UndoChance;
        Probabilities = new ProbabilityMap<int>();
        Probabilities.Add(0, 100 - p);
        Probabilities.Add(1, p);
    }

    public void ExactNumToReachHomeGeneratedFunc(ExactNumToReachHomeGenerated e) => exactNumToReachHome = e.numberToReachHome;

    /// <summary>Two independent draws; either one saying re-roll is enough.</summary>
    private bool ChanceSaysReRoll() => RandomSource.Value < UndoChance / 100f || Probabilities.Get() == 1;

    /// <summary>
    /// The upper bound of Next is exclusive, so this gives 1 to 4.
    /// </summary>
    private static int NewBotNumber() => RandomSource.CreateClockSeeded().Next(1, 5);

    /// <summary>A bot's revealed roll: keep it and move, or re-roll it for free.</summary>
    public virtual void BotUndoRoll(PlayerDiceRolled e, bool isAllPegsAtInitialPoint)
    {
        var board = ludoboard;
        if (board == null) return;
        int number = e.DiceOutCome;
        // A missing or empty peg list counts as not all home.
        bool allHome = board.CurrentPlayerPegs() is { Count: > 0 } pegs && pegs.TrueForAll(p => p.IsReachedHome);
        if (curentPlayerDices.Count > 0 && curentPlayerDices[^1] != 6) board.SetConsecutiveZero();
        KillTween();
        if (number == 6 && isAllPegsAtInitialPoint)
        {
            Keep(board, number);
            return;
        }
        var slot = CurrentSlot;
        if (slot == null) return;
        slot.dicenumber = number;
        RefreshEnabled();
        if (IsUndoEnabled && slot.Botcounter == 0) slot.Botcounter = RandomSource.CreateClockSeeded().Next(1, 3);
        // This must follow the draw above, since it cancels a budget just drawn; with the default
        // of 3, turn counts 0 to 2 get none.
        if (PlayerTurnCounter < (inGameMatchData?.AIUNDOSTARTAFTERTURN ?? 3)) slot.Botcounter = 0;
        if (ReRollCounter >= MaxBotReRolls)
        {
            IsUndoEnabled = false;
            slot.Botcounter = 0;
        }
        else if (!IsUndoEnabled) slot.Botcounter = 0;

        if (slot.Botcounter < 1)
        {
            Keep(board, number);
            slot.dicenumber = number;
            EventManager.Raise(new ReSetUIData());
            return;
        }
        // The budget is spent even if the number is then kept. A drawn budget of 1 reaches 0 here,
        // so with allowance left the roll falls into the branch that never re-rolls; a budget of 2
        // leaves 1 and goes on to the chance draw.
        slot.Botcounter -= 1;
        if (slot.cumulativeAutoPegMoveAvailable < 1)
        {
            if (!allHome) EventManager.Raise(new PlayerDiceOutCome(PlayerIndex, number));
            // With a chance of 30 in both draws, a re-roll comes up in 1 - 0.7 × 0.7 = 51 percent
            // of cases.
            if (ChanceSaysReRoll() && !allHome) ReRollBot(slot);
            else if (board.IsMovablePegs()) board.BotPegMove();
            EventManager.Raise(new ReSetUIData());
            return;
        }
        if (slot.Botcounter == 0)
        {
            if (!allHome) EventManager.Raise(new PlayerDiceOutCome(PlayerIndex, number));
            bool threeSixes = curentPlayerDices.Count == 3 && curentPlayerDices.TrueForAll(n => n == 6);
            if (board.IsMovablePegs() && !threeSixes) board.BotPegMove();
            EventManager.Raise(new ReSetUIData());
            return;
        }
        if (number == 6)
        {
            if (!allHome) Keep(board, number);
        }
        else if (exactNumToReachHome != -1 && exactNumToReachHome == number)
        {
            // The stored number is used once; -1 means none is waiting.
            exactNumToReachHome = -1;
            if (!allHome) Keep(board, number);
        }
        else
        {
            bool reRoll = ChanceSaysReRoll();
            if (reRoll) slot.HighLightImage();
            if (reRoll && !allHome) ReRollBot(slot);
            else if (!reRoll && !allHome) Keep(board, number);
        }
        // The allowance drops whether the number was kept or re-rolled.
        slot.cumulativeAutoPegMoveAvailable -= 1;
        slot.dicenumber = number;
    }

    private void ReRollBot(IReRollSeatSlot slot)
    {
        slot.RollDiceSpecificNumber(NewBotNumber(), true);
        ReRollCounter += 1;
        slot.HighLightImage();
    }

    /// <summary>Keeping a number: the final outcome, then the bot's peg choice.</summary>
    protected void Keep(LudoBoard board, int number)
    {
        EventManager.Raise(new PlayerDiceOutCome(PlayerIndex, number));
        board.BotPegMove();
    }
}
