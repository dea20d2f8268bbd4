/*
 * Checks that the tuning panel and the settings object it edits agree in both directions. The
 * constructor builds the panel over data, switches it on and runs a frame, so that every test
 * starts with controls filled from the settings. Costs, currency lists and category buttons are
 * checked to write into data at once; the time fields and the undo limit are read after
 * SetFinalvalues.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Framework;

namespace Dicemoor.Game.Tests.Board;

public class MatchTuningPanelTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly InGameMatchData data = new()
    {
        DiceRollTime = 5,
        PegMoveTime = 8,
        RollUndoTime = 3,
        MultiPlier = 1,
        MaximumUndo = 5,
        UndoCosts =
        [
            new ReRollData { RollType = "Random", Cost = 50, CoinsOrGems = "COINS", IsEnable = false },
            new ReRollData { RollType = "Low", Cost = 5, CoinsOrGems = "GEMS" },
        ],
    };
    private readonly GamePlayEditor editor;

    public MatchTuningPanelTests()
    {
        editor = GamePlayEditor.Create(new GameObject("Dev"), data);
        editor.GameObject.SetActive(true);
        fw.Host.RunFrames(1);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Any colour other than the panel's exact Green counts as red.
    /// </summary>
    private static string Colour(Button b) => b.GetComponent<Image>()!.Color == GamePlayEditor.Green ? "green" : "red";

    [Fact]
    public void Opening_fills_fields_lists_and_category_colours_from_the_settings()
    {
        Assert.Equal("5", editor.DiceRollInput!.Text);
        Assert.Equal("50", editor.rancost!.Text);
        // List entry 1 stands for GEMS and entry 0 for COINS, as the switch to 0 in the next test
        // shows.
        Assert.Equal(1, editor.low!.Value);
        // Only the Random offer sets IsEnable to false, so its button alone is red; the Low offer
        // leaves the setting at its default and shows green.
        Assert.Equal(["red", "green", "green", "green", "green"], editor.ModeEnabledButtons.Select(Colour));
    }

    [Fact]
    public void Typing_a_cost_sets_it_digit_by_digit_and_clearing_changes_nothing()
    {
        editor.rancost!.Text = "1";
        Assert.Equal(1, data.UndoCosts[0].Cost);
        editor.rancost.Text = "12";
        Assert.Equal(12, data.UndoCosts[0].Cost);
        // Empty text is not a number, so the last cost, 12, stays in the settings and in the shown
        // price.
        editor.rancost.Text = "";
        Assert.Equal(12, data.UndoCosts[0].Cost);
        Assert.Equal(12, editor.UndoModePrices[0].Amount);

        editor.low!.Value = 0;
        Assert.Equal("COINS", data.UndoCosts[1].CoinsOrGems);
    }

    [Fact]
    public void Category_button_flips_its_offer_and_the_show_button_flips_bot_re_rolls()
    {
        var random = editor.ModeEnabledButtons[0];
        // ColorOperation takes no argument and acts on the currently selected object, so the
        // selection must be set before each different button.
        EventSystem.CurrentSelected = random.GameObject;
        editor.ColorOperation();
        Assert.True(data.UndoCosts[0].IsEnable);
        Assert.Equal("green", Colour(random));
        editor.ColorOperation();
        Assert.False(data.UndoCosts[0].IsEnable);

        EventSystem.CurrentSelected = editor.ShowUndo!.GameObject;
        editor.ColorOperation();
        Assert.False(data.OpponentReDoShow);
    }

    [Fact]
    public void Closing_applies_whole_numbers_and_leaves_a_decimal_field_unchanged()
    {
        editor.DiceRollInput!.Text = "4.5";
        editor.PegDecisionInput!.Text = "12";
        editor.MaxmUndos!.Text = "x";
        // Only text that reads as a whole number is taken: "12" becomes 12, while "4.5" and "x"
        // leave the earlier 5 in both fields.
        editor.SetFinalvalues();
        Assert.Equal(5f, data.DiceRollTime);
        Assert.Equal(12f, data.PegMoveTime);
        Assert.Equal(5, data.MaximumUndo);
    }
}
