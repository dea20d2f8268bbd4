/*
 * Checks buying a re-roll as a human player. ReadyToBuy puts the controller in a state where a
 * purchase is allowed, and OnSelectUndoCategory then either refuses with a notice or charges the
 * wallet, doubles MultiPlier and rolls a new number from the chosen category. curentPlayerDices
 * holds the recent outcomes that the new number should avoid. Wallet, multiplier and record carry
 * over between purchases within a test.
 */
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using Xunit;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Bots;

public class HumanReRollTests : HostFixture
{
    private readonly ReRollRig rig;
    private UndoController C => rig.Controller;

    public HumanReRollTests()
    {
        InstallPlatform();
        PlayerPrefs.SetInt("WalletGems", 1000);
        rig = new ReRollRig();
        Host.RunFrames(10); // the controller's 0.1 s start-up calls
    }

    private void ReadyToBuy(params int[] recent)
    {
        C.curentPlayerDices.Clear();
        C.curentPlayerDices.AddRange(recent);
        // 0.9 is early in the window. A tap at 0.15 is ignored, so leaving progress low would make
        // purchases fail without a notice.
        C.progress = 0.9f;
        C.ShowUndoOptions(5, true);
        Host.Advance(0.2f); // clears the tap guard
    }

    [Fact]
    public void Prices_double_with_every_purchase()
    {
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            ReadyToBuy(3);
            seen.Add(rig.Option("Even").Cost!.Text);
            C.OnSelectUndoCategory(rig.Category("Even"));
        }
        Assert.Equal(["10", "20", "40", "80", "160"], seen);
        Assert.Equal(1000 - (10 + 20 + 40 + 80 + 160), Wallet.Instance.GetGems());
        Assert.Equal(32, C.MultiPlier);
        // The rows stay at the base price of 10. The doubling lives in MultiPlier alone, which
        // reaches 32 after five purchases.
        Assert.All(C.rerolldatas.FindAll(r => r.RollType == "EVEN"), r => Assert.Equal(10, r.Cost));
    }

    [Fact]
    public void Refusals_show_their_text_for_a_second_and_charge_nothing()
    {
        ReadyToBuy(3);
        // This has to follow ReadyToBuy, which shows the options with five re-rolls left.
        C.currentMaxReRoll = 0;
        var refusal = rig.Slots[0].InsufficientGem!;
        var label = C.insufficientpopup!; // the notice's text, as the panel builder made it
        C.OnSelectUndoCategory(rig.Category("Odd"));
        Assert.True(refusal.ActiveSelf);
        Assert.Equal(" Insufficient Re-roll ", label.Text);
        Assert.Equal(1000, Wallet.Instance.GetGems());
        // The notice lasts about a second, and hiding it is what adds the close event checked
        // below.
        Host.Advance(1.05f);
        Assert.False(refusal.ActiveSelf);
        var popups = AnalyticsEvent.RecentEvents.Where(e => e[1] == "RollPopup").Select(e => e[0] + " " + e[3]).ToList();
        Assert.Equal(["POPUP_OPEN Open", "POPUP_ACTION close"], popups);

        // With 15 gems left and the price doubled, the purchase is refused. Balance and multiplier
        // must stay as they were, and no dice may be rolled.
        Wallet.Instance.RemoveGems(1000 - 15);
        C.MultiPlier = 2;
        ReadyToBuy(3);
        C.OnSelectUndoCategory(rig.Category("Odd"));
        Assert.Equal(" Insufficient gems", label.Text);
        Assert.Equal(15, Wallet.Instance.GetGems());
        Assert.Equal(2, C.MultiPlier);
        Assert.Empty(rig.Rolled(0));
    }

    [Fact]
    public void Several_price_rows_are_charged_all_or_nothing_and_a_refusal_keeps_the_record()
    {
        // Three coins can't pay the added coin row, though there are plenty of gems. The gem row
        // must not be charged on its own, so the whole purchase fails.
        Wallet.Instance.Coins = 3;
        C.rerolldatas.Add(new ReRollData { RollType = "low", Cost = 4, CoinsOrGems = "Coins" });
        ReadyToBuy(1, 2, 3);
        C.OnSelectUndoCategory(rig.Category("Low"));
        Assert.Equal(1000, Wallet.Instance.GetGems());
        Assert.Equal(3, Wallet.Instance.GetCoins());
        Assert.Equal([1, 2, 3], C.curentPlayerDices);
        Assert.DoesNotContain(AnalyticsEvent.RecentEvents, e => e[0] == "UNDO_USE");

        var wallet = Wallet.Instance;
        wallet.Coins = 100;
        // Waiting clears the tap guard, as the refused tap came just before.
        Host.Advance(0.2f);
        C.OnSelectUndoCategory(rig.Category("Low"));
        Assert.Equal(1000 - 8, wallet.GetGems());
        Assert.Equal(100 - 8, wallet.GetCoins()); // showing the options set every matching row to the base price
        Assert.Equal([2, 3, rig.Rolled(0).Single()], C.curentPlayerDices); // the oldest dropped, the dice's new number recorded
        var uses = AnalyticsEvent.RecentEvents.Where(e => e[0] == "UNDO_USE").ToList();
        Assert.Equal(2, uses.Count);
        Assert.Equal("Gems|8", uses[1][5]); // reported as gems whatever the row's currency
    }

    [Theory]
    [InlineData(new[] { 5 }, new[] { 1, 3 })]
    [InlineData(new[] { 1, 3, 5 }, new[] { 1, 3, 5 })]
    public void New_number_comes_from_the_category_and_avoids_recent_outcomes(int[] allowed, int[] recent)
    {
        // The draw is random, so it is repeated. Resetting the multiplier keeps the price level;
        // otherwise the eighth purchase would cost 128 times the first.
        for (int i = 0; i < 8; i++)
        {
            ReadyToBuy(recent);
            C.MultiPlier = 1;
            C.OnSelectUndoCategory(rig.Category("Odd"));
        }
        Assert.Equal(8, rig.Rolled(0).Count);
        Assert.All(rig.Rolled(0), n => Assert.Contains(n, allowed));
        Assert.False(rig.Slots[0].IsAutoDiceRolled);
        Assert.True(rig.Slots[0].IsSecondRolled);
    }

    [Fact]
    public void Taps_too_close_together_or_late_in_the_window_are_ignored()
    {
        ReadyToBuy(3);
        C.OnSelectUndoCategory(rig.Category("Even"));
        // This tap comes 0.05 s after the last and is dropped for that reason. The later one is
        // past the guard, so only the low progress can stop it.
        Host.Advance(0.05f);
        C.curentPlayerDices.Add(2);
        C.OnSelectUndoCategory(rig.Category("Even"));
        Assert.Single(rig.Rolled(0));
        Host.Advance(0.2f);
        C.progress = 0.15f;
        C.OnSelectUndoCategory(rig.Category("Even"));
        Assert.Single(rig.Rolled(0));
    }

    [Fact]
    public void Banner_before_the_unlock_toasts_the_threshold()
    {
        var toasts = new List<string>();
        ReRollShell.Install(toasts.Add, _ => { }, () => { });
        PlayerPrefs.SetInt("TotalMatchesStarted", 4);
        C.ToggleBanner();
        Assert.Equal([" Re-roll Available After 5 Matches"], toasts);
        // The stored count is changed under the same controller, so the unlock has to be read at
        // each toggle and not once at start-up.
        PlayerPrefs.SetInt("TotalMatchesStarted", 5);
        // The row starts shown, so the first toggle closes it and the next opens it again.
        C.ToggleBanner();
        Assert.False(C.IsBannerOpen);
        C.ToggleBanner();
        Assert.True(C.IsBannerOpen);
        Assert.Single(toasts);
    }
}
