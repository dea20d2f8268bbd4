/*
 * Checks how a human seat's turn passes from the re-roll window to the move. rig.Reveal shows a
 * number, and C.Progress then counts the window down from 1 towards 0. The move or pass comes at
 * once when no re-roll can be bought, and otherwise when the window ends. rig.Trace records events
 * in order, so tests clear it just before the step they check.
 */
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using Xunit;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Bots;

public class HandoffTests : HostFixture
{
    private readonly ReRollRig rig;
    private UndoController C => rig.Controller;

    public HandoffTests()
    {
        InstallPlatform();
        PlayerPrefs.SetInt("WalletGems", 1000);
        PlayerPrefs.SetInt("TotalMatchesStarted", 5);
        rig = new ReRollRig();
        Host.RunFrames(10);
    }

    [Theory]
    [InlineData(0, 1000, true)]   // no re-roll left
    [InlineData(5, 2, true)]      // gems below every price
    [InlineData(5, 1000, false)]  // a re-roll can be bought: wait for the player
    public void Single_option_moves_at_once_unless_a_re_roll_can_be_bought(int left, int gems, bool movesNow)
    {
        // The wallet starts at 1000, so removing the difference leaves exactly the number of gems
        // in the test row.
        Wallet.Instance.RemoveGems(1000 - gems);
        C.ShowUndoOptions(left, true);
        var only = rig.B.Peg(0, 4);
        rig.B.Roll(3, only);
        rig.Reveal(0, 3);
        Assert.Equal(movesNow ? [only] : [], rig.Clicks);
    }

    [Fact]
    public void Stuck_turn_passes_at_once_when_nothing_can_be_bought()
    {
        Wallet.Instance.RemoveGems(1000 - 2);
        C.ShowUndoOptions(5, true);
        rig.B.Roll(4);
        rig.Trace.Clear();
        rig.Reveal(0, 4);
        // Every seated seat's controller announces the pass (the match manager's turn guard takes only the first).
        Assert.Equal(["TurnChange", "ReSetUIData"], rig.Trace.Distinct());

        // With a re-roll affordable again, the stuck player must be left the chance to buy one, so
        // the turn may not pass.
        Wallet.Instance.AddGems(100);
        rig.Trace.Clear();
        rig.Reveal(0, 4);
        Assert.DoesNotContain("TurnChange", rig.Trace);
    }

    [Fact]
    public void Window_end_with_a_real_choice_orders_outcome_move_then_life()
    {
        C.ShowUndoOptions(5, true);
        rig.B.Roll(3, rig.B.Peg(0, 4), rig.B.Peg(0, 9));
        rig.Reveal(0, 3);
        rig.Trace.Clear();
        // The window runs out in small steps here. With two movable pegs the automatic move costs
        // the player a life, and HealthMinus must come after AutoMove.
        C.Progress(0.5f, 0);
        C.Progress(0.03f, 0);
        C.Progress(0.02f, 0);
        Assert.Equal(["PlayerDiceOutCome 0 3", "MakeHiLight", "AutoMove", "HealthMinus", "ReSetUIData", "ReSetUIData"], rig.Trace);
        Assert.Equal(rig.Data.MaxCumulativePegMoveSkip - 1, rig.Slots[0].cumulativeAutoPegMoveAvailable); // the life it cost
    }

    [Fact]
    public void Frame_hitch_past_the_band_still_ends_the_window_once()
    {
        C.ShowUndoOptions(5, true);
        var only = rig.B.Peg(0, 4);
        rig.B.Roll(3, only);
        rig.Reveal(0, 3);
        rig.Trace.Clear();
        // The value jumps from 0.3 straight to 0, skipping the small steps near the end. The
        // second 0 must not raise the outcome or the move again. A single option costs no life, so
        // HealthMinus is absent.
        C.Progress(0.3f, 0);
        C.Progress(0f, 0);
        C.Progress(0f, 0);
        Assert.Equal(["PlayerDiceOutCome 0 3", "MakeHiLight", "AutoMove", "ReSetUIData", "ReSetUIData"], rig.Trace);

        rig.Trace.Clear();
        rig.B.Roll(3);
        // Going back to 1 begins a new window, so the end can be announced again. Without a
        // movable peg only the outcome and the UI resets follow.
        C.Progress(1f, 0);
        C.Progress(0.001f, 0);
        Assert.Equal(["PlayerDiceOutCome 0 3", "ReSetUIData", "ReSetUIData"], rig.Trace);
    }

    [Fact]
    public void Six_with_every_peg_in_base_opens_at_once_without_a_life()
    {
        C.ShowUndoOptions(5, true);
        var a = rig.B.Peg(0, -1);
        var b = rig.B.Peg(0, -1);
        rig.B.Roll(6, a, b);
        // The window is still almost full at 0.97, so the move in the trace can't be due to time
        // running out.
        C.Progress(0.97f, 0);
        rig.Trace.Clear();
        rig.Reveal(0, 6);
        Assert.Equal(["MakeHiLight", "AutoMove", "ReSetUIData", "ReSetUIData"], rig.Trace);
    }

    [Fact]
    public void Outcome_record_keeps_extra_turns_and_clears_on_a_pass_or_another_seat()
    {
        rig.B.Roll(6, rig.B.Peg(0, 4), rig.B.Peg(0, 8));
        C.ShowUndoOptions(5, true);
        rig.Reveal(0, 6);
        // Passing true means the same player goes on, so the 6 stays and the 2 joins it. Passing
        // false empties the record.
        rig.B.Board.OnTurnEnded!.Invoke(true);
        rig.Reveal(0, 2);
        Assert.Equal([6, 2], C.curentPlayerDices);
        rig.B.Board.OnTurnEnded!.Invoke(false);
        Assert.Empty(C.curentPlayerDices);
        rig.Reveal(0, 5);
        // Another seat's number clears the record and isn't added to it.
        rig.Reveal(1, 3);
        Assert.Empty(C.curentPlayerDices);
    }
}
