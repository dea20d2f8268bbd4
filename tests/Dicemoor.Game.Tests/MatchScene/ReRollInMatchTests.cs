/*
 * Buys, or fails to buy, a re-roll by tapping the option buttons of the human's slot, and checks
 * the new number, the gems, the counters and the analytics together. Most tests first play until
 * the option row shows, because the options can be bought only then. The number of matches started
 * and the gems given to MatchRun choose the case: locked, affordable or too poor.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>The human's paid re-roll as the match scene builds it, bought and refused by taps.</summary>
public sealed class ReRollInMatchTests
{
    /// <summary>
    /// The returned list keeps filling while the match runs, so call this before the roll that
    /// matters. The IsReRoll filter is needed because ordinary rolls raise the same event.
    /// </summary>
    private static List<DiceReRoll> ReRolls()
    {
        var list = new List<DiceReRoll>();
        EventManager.AddListener<DiceReRoll>(e => { if (e.PlayerIndex == 0 && e.IsReRoll) list.Add(e); });
        return list;
    }

    [Fact]
    public void A_tapped_category_re_rolls_to_one_of_its_numbers_and_charges_once()
    {
        using var m = new MatchRun(gems: 500);
        m.StartMatch(2);
        var reRolls = ReRolls();
        Assert.True(m.RollUntilReRollRowShows());
        Assert.Equal("10", m.Option("Even").GetComponent<UndoCategoryOption>()!.Cost!.Text);

        m.Tap(m.Option("Even").GameObject);
        m.Tap(m.Option("Even").GameObject); // the buttons shut until the new number is shown
        m.Run.Host.RunUntil(() => reRolls.Count > 0, 100);

        // Two taps were made, yet only one re-roll may come out of them.
        var reRoll = Assert.Single(reRolls);
        Assert.Contains(reRoll.DiceOutCome, new[] { 2, 4, 6 });
        // 500 gems less the price of 10; the stored value must agree with the wallet in memory.
        Assert.Equal(490, Wallet.Instance.GetGems());
        Assert.Equal(490, m.Device.Settings.GetInt("WalletGems"));
        // The multiplier goes from 1 to 2 with the purchase, and the next price from 10 to 20.
        Assert.Equal(2, m.ReRoll.MultiPlier);
        Assert.Equal(4, m.Human.maxreroll);
        Assert.Equal("20", m.Option("Even").GetComponent<UndoCategoryOption>()!.Cost!.Text);
        var use = Assert.Single(m.Sent("UNDO_USE"));
        // Index 0 of a sent event is its name, so the parameters start at 1.
        Assert.Equal("Even", use[3]);
    }

    [Fact]
    public void Every_category_of_the_data_gets_its_button_priced_in_gems()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        var names = m.Human.UndoUIS.Select(b => b.GameObject.Name).ToList();
        // Compares the order as well as the names.
        Assert.Equal(RollDiceUndoData.Default.UndoCategories.Select(c => c.CategoryName), names);
        var data = m.Match!;
        Assert.All(data.UndoCosts, row => Assert.Contains("gem", row.CoinsOrGems.ToLowerInvariant()));
    }

    [Fact]
    public void Short_gems_are_refused_with_the_notice_for_a_second_and_nothing_is_charged()
    {
        // Seven gems are less than the 10 that "Even" costs.
        using var m = new MatchRun(gems: 7);
        m.StartMatch(2);
        var reRolls = ReRolls();
        Assert.True(m.RollUntilReRollRowShows());
        int coins = Wallet.Instance.GetCoins();

        m.Tap(m.Option("Even").GameObject);

        var notice = m.Human.InsufficientGem!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(UndoController.NotEnoughGems, m.ReRoll.insufficientpopup!.Text);
        Assert.Equal(7, Wallet.Instance.GetGems());
        Assert.Equal(coins, Wallet.Instance.GetCoins());
        // Just past the second for which the notice stays up.
        m.Run.Host.Advance(1.1);
        Assert.False(notice.ActiveSelf);
        Assert.Empty(reRolls);
        Assert.Equal(1, m.ReRoll.MultiPlier);
        Assert.Empty(m.Sent("UNDO_USE"));
        // The opened events are joined before the action events, so the order in this list comes
        // from Concat and not from the time of sending.
        Assert.Equal(["Open", "close"], m.Sent("POPUP_OPEN").Concat(m.Sent("POPUP_ACTION")).Where(e => e[1] == "RollPopup").Select(e => e[3]));
    }

    [Fact]
    public void With_no_re_roll_left_a_tap_says_so()
    {
        using var m = new MatchRun(gems: 500);
        m.StartMatch(2);
        var reRolls = ReRolls();
        Assert.True(m.RollUntilReRollRowShows());
        // With one left, a single purchase uses up the allowance.
        m.Human.maxreroll = 1; // the last re-roll of the match
        m.Tap(m.Option("Random").GameObject);
        m.Run.Host.RunUntil(() => reRolls.Count > 0, 100);
        Assert.Equal(0, m.Human.maxreroll);

        // The greyed buttons still take the tap, to explain it.
        m.Tap(m.Option("Odd").GameObject);
        Assert.True(m.Human.InsufficientGem!.ActiveInHierarchy);
        Assert.Equal(UndoController.NoReRollLeft, m.ReRoll.insufficientpopup!.Text);
        // "Random" cost 5 of the 500 gems, and the refused tap on "Odd" took nothing.
        Assert.Equal(495, Wallet.Instance.GetGems());
        Assert.Single(reRolls);
    }

    [Fact]
    public void Before_the_unlock_the_toggle_tells_when_the_re_roll_opens_and_the_info_button_explains_it()
    {
        using var m = new MatchRun(matchesStarted: 2);
        m.StartMatch(2);
        m.Tap(m.ReRoll.UndoButton!.GameObject);
        var toast = MatchRun.Alive<ToastMessagePanel>();
        Assert.NotNull(toast);
        // The leading space is part of the expected text.
        Assert.Equal(" Re-roll Available After 5 Matches", toast!.Text!.Text);

        m.Tap(m.ReRoll.InfoButton!.GameObject);
        var info = MatchRun.Alive<UndoInfoPopup>();
        Assert.NotNull(info);
        Assert.True(info!.GameObject.ActiveInHierarchy);
        m.Tap(info.CloseBtn!.GameObject);
        m.Run.Host.RunFrames(2);
        Assert.Null(MatchRun.Alive<UndoInfoPopup>());
    }

    [Fact]
    public void Before_the_unlock_every_option_looks_greyed_from_the_start_and_after_each_roll()
    {
        using var m = new MatchRun(matchesStarted: 2, gems: 500);
        m.StartMatch(2);
        var options = m.Human.UndoUIS.Select(b => b.GetComponent<UndoCategoryOption>()!).ToList();
        Assert.NotEmpty(options);
        Assert.All(options, o => Assert.True(o.IsGreyed, o.GameObject.Name + " looks live before any roll"));
        Assert.True(m.ReRoll.UndoButton!.GetComponent<Image>()!.Grey);

        var revealed = 0;
        // IsReRoll is not checked here, because the plain rolls are the ones to count: the re-roll
        // is still locked.
        EventManager.AddListener<DiceReRoll>(e => { if (e.PlayerIndex == 0) revealed++; });
        for (int f = 0; f < 20 * 60 && revealed < 2; f++)
        {
            m.Run.Host.RunFrames(1);
            if (m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd) m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
            // Checked in every frame from the first reveal on, so a button that turns live only
            // briefly is caught at a frame's end.
            if (revealed > 0) Assert.All(options, o => Assert.True(o.IsGreyed, o.GameObject.Name + " looks live after a roll"));
        }
        // Without a single reveal, the check inside the loop would never have run.
        Assert.True(revealed >= 1);
    }
}
