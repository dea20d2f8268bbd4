/*
 * Checks parts of the match screen that live beside the play itself: the keep-awake switch, the
 * choice of dice skin, the rig's debug lines, seat 3's re-roll controller and the banner toggle.
 * Each test starts its own match with MatchRun and reads the state the scene objects expose. Where
 * a result depends on dice and turns, the test plays the human's rolls and steps frames until it
 * turns up.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;
using V.PVP;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>What the match screen keeps on, the dice look it chooses, the rig's developer lines and seat 3's re-roll kind.</summary>
public sealed class MatchScreenPartsTests
{
    /// <summary>
    /// The type assert also proves that the host runs with the recording service, whose list of
    /// changes is read below.
    /// </summary>
    private static RecordingScreenAwake Awake() => Assert.IsType<RecordingScreenAwake>(EngineHost.Current.Services.Get<IScreenAwake>());

    [Fact]
    public void The_screen_is_kept_on_while_the_match_screen_exists_and_let_go_back_in_the_lobby()
    {
        using var m = new MatchRun();
        Assert.False(Application.KeepScreenOn);
        m.StartMatch(2);
        Assert.True(Application.KeepScreenOn);
        EventManager.Raise(new MainMenu_Event());
        m.Run.Host.RunUntil(() => MatchRun.Alive<HomeScreen>() != null && MatchRun.Alive<UIMatch>() == null, 400);
        Assert.False(Application.KeepScreenOn);
        // The exact list allows one switch on and one switch off, with no repeats in between.
        Assert.Equal([true, false], Awake().Changes);
    }

    [Fact]
    public void The_human_dice_takes_the_skin_chosen_from_the_equipped_dice()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        var ui = m.Screen;
        Assert.Contains("white-dice", ui.DiceSkeletonAssets);
        Assert.Contains("flame-dice", ui.DiceSkeletonAssets);
        // The starting dice is white: its keyword picks the white skin, and the human's dice is drawn with it.
        Assert.Equal("White Dice", m.Match!.CurrentDiceInformation.DiceName);
        Assert.Equal("white-dice", m.Match.CurrentDiceInformation.DiceSkeletonDataAsset);
        Assert.Equal("white-dice", m.Human.DiceAnimationController!.GameObject.Name);

        var profile = ProfileInventoryData.Instance;
        // The profile is reached through a shared instance, so the equipped dice is kept here and
        // put back in the finally block even when an assert throws.
        var saved = profile.CurrentDice;
        try
        {
            // A skin without a keyword keeps its own look instead of falling to the first one.
            profile.CurrentDice = new CosmeticSprite("flame-dice", "Dice", saved!.Look);
            ui.SetCurrentDice();
            // No keyword matches "flame-dice", so the name is left as the bare suffix with its
            // leading space, while the skeleton is the item's own id.
            Assert.Equal(" Dice", m.Match.CurrentDiceInformation.DiceName);
            Assert.Equal("flame-dice", m.Match.CurrentDiceInformation.DiceSkeletonDataAsset);
            profile.CurrentDice = new CosmeticSprite("ruby-red-rabbit-dice", "Dice", saved.Look);
            // The skin has to be in the list for the keyword to choose it: "ruby-red-rabbit-dice"
            // then resolves to "rabbit-dice", not to its own id.
            ui.DiceSkeletonAssets.Add("rabbit-dice");
            ui.SetCurrentDice();
            Assert.Equal("Rabbit Dice", m.Match.CurrentDiceInformation.DiceName);
            Assert.Equal("rabbit-dice", m.Match.CurrentDiceInformation.DiceSkeletonDataAsset);
        }
        finally { profile.CurrentDice = saved; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dice_rig_lines_show_to_developers_only(bool developer)
    {
        using var m = new MatchRun(developer: developer);
        m.StartMatch(2);
        var ui = m.Screen;
        // Only the visibility depends on the developer flag; the text below is filled in both
        // cases.
        Assert.Equal(developer, ui.diceRigDebugParent!.ActiveInHierarchy);
        Assert.True(m.RollUntilReRollRowShows());
        // Rules out the next line passing on two empty strings.
        Assert.NotEqual("", ui.DebugString);
        Assert.Equal(ui.DebugString, ui.diceRigDebugText!.Text);
    }

    [Fact]
    public void Seat_three_carries_the_roll_undo_kind_and_its_bot_re_rolls_within_its_budget_and_keeps_moving()
    {
        using var m = new MatchRun();
        m.StartMatch(4);
        var slots = m.Screen.playersUI;
        Assert.IsType<RollUndoController>(slots[3]!.undocontroller);
        // IsType accepts the exact type only, so a RollUndoController on one of these seats would
        // fail.
        for (int seat = 0; seat < 3; seat++) Assert.IsType<UndoController>(slots[seat]!.undocontroller);
        // Set before any watched turn is played, so it applies to the rolls collected below.
        m.Match!.diceRiggingObj.diceRiggingDataSO.undoProbability = 100;
        var reRolls = new List<DiceReRoll>();
        var finals = new List<PlayerDiceOutCome>();
        EventManager.AddListener<DiceReRoll>(e => { if (e.IsReRoll) reRolls.Add(e); });
        EventManager.AddListener<PlayerDiceOutCome>(e => { if (e.PlayerIndex == 3) finals.Add(e); });
        var variant = (RollUndoController)slots[3]!.undocontroller!;

        // Needs three things at once: the budget is drawn, seat 3 has re-rolled and it has six
        // final results. The limit is 9,600 frames, eight minutes of game time.
        for (int f = 0; f < 20 * 60 * 8 && !(variant.BudgetDrawn && variant.ReRollCounter > 0 && finals.Count >= 6); f++)
        {
            m.Run.Host.RunFrames(1);
            if (m.Match.State == MatchmakingState.MatchOver) break;
            // The human's turns have to be played as well, or the turn would not come round to the
            // bots.
            if (m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd) m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
        }

        var seat3 = reRolls.Where(r => r.PlayerIndex == 3).ToList();
        // The budget allows at most two re-rolls, and at least one must have happened for the
        // checks on them to mean anything.
        Assert.InRange(seat3.Count, 1, 2);
        Assert.Equal(seat3.Count, variant.ReRollCounter);
        Assert.All(seat3, r => Assert.InRange(r.DiceOutCome, 1, 6));
        // Seat 3 still plays its turns after its re-rolls, and the other bots keep their own re-roll (faces 1 to 4).
        Assert.True(finals.Count >= 6);
        Assert.All(reRolls.Where(r => r.PlayerIndex is 1 or 2), r => Assert.InRange(r.DiceOutCome, 1, 4));
    }

    [Fact]
    public void The_option_banner_toggle_plays_the_closing_then_the_opening_controller()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        var c = m.ReRoll;
        var row = c.UndosParent!;
        // In the move window the row is shown and counts as open, so the first tap closes it.
        Assert.True(m.RollUntilReRollRowShows());
        m.Tap(c.undobgonoff!.GameObject);
        var animator = c.UndoParentAnimator!;
        Assert.Same(row, animator.GameObject);
        // State and controller are compared as one pair: the state name is the same both ways, and
        // only the controller tells closing from opening.
        Assert.Equal((UndoController.BannerState, "Undo_Banner_Out"), (animator.CurrentState, animator.CurrentController));
        // Gives the closing 0.3 s to finish before the scale is read.
        m.Run.Host.Advance(0.3);
        // Shut flat (the slot keeps the row itself switched on through the move window).
        Assert.Equal(0f, row.Transform.LocalScale.Y, 3);
        m.Tap(c.undobgonoff.GameObject);
        Assert.Equal((UndoController.BannerState, "Undo_Banner_In"), (animator.CurrentState, animator.CurrentController));
        m.Run.Host.Advance(0.3);
        Assert.True(row.ActiveSelf);
        Assert.Equal(1f, row.Transform.LocalScale.Y, 3);
    }
}
