using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The second kind of seat re-roll controller. It shares the option refresh, the charge, the analytics
/// and the roll hand-off with <see cref="UndoController"/> and differs in its own handlers: the banner
/// toggle has no unlock test and animates the row's parent; a tap needs two recorded outcomes and 1.5 s
/// since the last; a bot's roll is re-rolled to any face (a 6 while every peg is in base) within a small
/// budget per slot, never after a 6 or the exact number home.
/// </summary>
public class RollUndoController : UndoController
{
    public const string NoReRollLeftText = " Insufficient Re-Roll ";
    private const float TapGapSeconds = 1.5f;

    /// <summary>Whether this slot's re-roll budget (1 or 2) has been drawn.</summary>
    public bool BudgetDrawn { get; private set; }

    public override void ToggleBanner()
    {
        bool open = FlipBanner();
        var banner = UndosParent?.Transform.Parent?.GameObject;
        if (banner == null) return;
        banner.SetActive(true);
        UndoParentAnimator ??= banner.GetComponent<UndoBannerAnimator>() ?? banner.AddComponent<UndoBannerAnimator>();
        PlayBanner(UndoParentAnimator, open);
    }

    protected override void OnHideRollUndo(HideRollUndo e) => DisableChildButtons();

    private void DisableChildButtons()
    {
        foreach (var button in GetComponentsInChildren<Button>(true)) button.Interactable = false;
    }

    public override void OnSelectUndoCategory(UndoCategory category)
    {
        float now = Time.RealtimeSinceStartup;
        if (now - pressedtimea < TapGapSeconds || curentPlayerDices.Count < 2) return;
        pressedtimea = now;
        var slot = CurrentSlot;
        if (curentPlayerDices.Count > 2) curentPlayerDices.Clear();
        if (currentMaxReRoll < 1)
        {
            RefuseInSlot(slot, NoReRollLeftText);
            return;
        }
        var candidates = new List<int>();
        foreach (int n in rollDiceUndoData!.GetAllNumbers(category))
            if (!curentPlayerDices.Contains(n) && !candidates.Contains(n)) candidates.Add(n);
        // No fresh face left: the tap fails before anything is charged.
        if (candidates.Count == 0) return;
        if (!Charge(category))
        {
            RefuseInSlot(slot, NotEnoughGems);
            return;
        }
        candidates.Shuffle();
        if (slot != null)
        {
            slot.RollDiceSpecificNumber(candidates[0], true);
            slot.IsAutoDiceRolled = false;
            slot.IsSecondRolled = true;
        }
        MultiPlier *= 2;
        DisableChildButtons();
    }

    /// <summary>The refusal shows in the first label of the slot's refusal object.</summary>
    private void RefuseInSlot(IReRollSeatSlot? slot, string text)
    {
        Refuse(slot, text);
        if (slot?.InsufficientGem?.GetComponentInChildren<Label>(true) is { } label) label.Text = text;
    }

    /// <summary>
    /// A bot's revealed roll: within the slot's budget it may be rolled again to any face (to a 6 while every
    /// peg is in base); otherwise it is kept and the bot moves, as every seat's bot does.
    /// </summary>
    public override void BotUndoRoll(PlayerDiceRolled e, bool isAllPegsAtInitialPoint)
    {
        var board = ludoboard;
        if (board == null) return;
        int number = e.DiceOutCome;
        // The board's run of sixes restarts after any other number, as for every bot seat.
        if (curentPlayerDices.Count > 0 && curentPlayerDices[^1] != 6) board.SetConsecutiveZero();
        KillTween();
        var slot = CurrentSlot;
        if ((number == 6 && isAllPegsAtInitialPoint) || slot == null)
        {
            Keep(board, number);
            return;
        }
        if (!BudgetDrawn)
        {
            slot.Botcounter = RandomSource.CreateClockSeeded().Next(1, 3);
            BudgetDrawn = true;
        }
        bool exactHome = exactNumToReachHome != -1 && exactNumToReachHome == number;
        if (exactHome) exactNumToReachHome = -1;
        RefreshEnabled();
        bool early = PlayerTurnCounter < (inGameMatchData?.AIUNDOSTARTAFTERTURN ?? 3);
        if (IsUndoEnabled && !early && slot.Botcounter > 0 && number != 6 && !exactHome && RandomSource.Range(0, 100) < UndoChance)
        {
            slot.Botcounter -= 1;
            slot.RollDiceSpecificNumber(isAllPegsAtInitialPoint ? 6 : RandomSource.CreateClockSeeded().Next(1, 7), true);
            ReRollCounter += 1;
            slot.HighLightImage();
            return;
        }
        slot.dicenumber = number;
        Keep(board, number);
        EventManager.Raise(new ReSetUIData());
    }
}
