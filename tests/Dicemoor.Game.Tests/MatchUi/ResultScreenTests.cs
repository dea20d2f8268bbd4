/*
 * Checks what the result screen shows, pays, stores and reports once a match is decided. Most
 * tests call Finish on a ResultRig, use Open to wait out the panel's delay, and then advance
 * further to follow the reward flight. Coins and hammers are compared with opening balances of
 * 2500 and 5000, and spins with the rank reached. The later tests skip the match and call
 * SaveMatchResult or BotActionRoll directly, after preparing the stored history or, through Arm,
 * the bots' chances.
 */
using Dicemoor.Engine.Platform;
using V.Core;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.MatchUi;

public class ResultScreenTests
{
    /// <summary>
    /// The panel opens 1.5 s after the match ends; the two extra frames let the screen fill in once
    /// that delay is over.
    /// </summary>
    private static void Open(ResultRig rig) => rig.Host.Advance(1.5 + 2 * rig.Host.FrameSeconds);

    [Fact]
    public void Third_of_four_wins_and_coins_and_hammers_are_credited_once_with_the_result_and_the_icons_only_show_them()
    {
        using var rig = new ResultRig();
        // The human in seat 0 comes third. Seat 2 is not listed and takes the last place, which
        // the final check on allPlayerRank confirms.
        rig.Finish(4, [3, 1, 0]);
        Open(rig);
        var s = rig.Screen;
        Assert.Equal("YOU WIN!", s.winloosetext!.Text);
        Assert.Equal(3, GameConstants.MySpins); // rank 3 spins, paid at once
        Assert.Equal("1", PlayerPrefs.GetString("ClassicMatchResult", ""));
        // Entry 125 times 2.5, 1.5, 1.5 and 0, with fractions dropped.
        Assert.Equal(new[] { "312", "187", "187", "0" }, s.rankRowUIs.Select(r => r.totalWinCoins!.Text));
        Assert.True(s.rankRowUIs[3].TotalCoinContainer!.ActiveSelf); // human just above the last seat
        Assert.Equal(s.rankRowUIs[2].ScaleUp, s.rankRowUIs[2].Transform.LocalScale.X);
        // Third place pays 10 × (5 − 3) = 20 hammers.
        Assert.Equal("20", s.eventCurrencyAmount!.Text);

        // Paid with the result: a quit during the flight that follows keeps it.
        Assert.Equal(2500 + 187, PlayerPrefs.GetInt("WalletCoins")); // 1.5 × 125 truncated
        Assert.Equal(5000 + 20, PlayerPrefs.GetInt("WalletEventCurrency"));
        rig.Host.Advance(1.2); // flight under way: buttons hidden
        Assert.False(s.homeBtnObj!.ActiveSelf);
        Assert.True(rig.Bar.IsAnimating);

        // The flight is over by now. The wallet must equal the amounts stored before it, which
        // shows that the landing icons add nothing.
        rig.Host.Advance(2.0);
        Assert.False(rig.Bar.IsAnimating);
        Assert.Equal(2500 + 187, rig.Wallet.GetCoins()); // 1.5 × 125 truncated
        Assert.Equal(5000 + 20, rig.Wallet.GetEventCurrency());
        Assert.True(s.homeBtnObj.ActiveSelf && s.rematchBtnObj!.ActiveSelf);
        // Another three seconds catch a late second credit.
        rig.Host.Advance(3.0);
        Assert.Equal(2500 + 187, rig.Wallet.GetCoins());
        Assert.Equal(new List<int> { 3, 1, 0, 2 }, AnalyticsEvent.allPlayerRank);
    }

    [Fact]
    public void Rows_repeat_each_seats_drawn_avatar()
    {
        using var rig = new ResultRig();
        var slots = new Dictionary<int, PlayerUI>();
        rig.Finish(2, [2, 0], dress: slot =>
        {
            var holder = Ui.Create(Ui.CreateCanvas("Seat" + slot.playerIndex), "Avatar");
            // The blue part depends on the seat, 30 for seat 0 and 32 for seat 2, so a row that
            // copied the wrong seat would fail the colour check.
            slot.profileBG = Ui.Image(holder, "BG", new Color(10, 20, (byte)(30 + slot.playerIndex)), new(190, 190));
            slot.profileImage = AvatarLook.Build(holder, 164, out slot.initials);
            SlotLook.Seat(slot, slot.playerIndex == 0 ? "" : "Bjorn Lund", 3, slot.playerIndex != 0, slot.profileBG.Color);
            slots[slot.playerIndex] = slot;
        });
        Open(rig);
        var rows = rig.Screen.rankRowUIs;
        // Rows follow the finishing order, not the seats: seat 2 won, so the first row repeats its
        // look.
        foreach (var (row, seat) in new[] { (rows[0], 2), (rows[1], 0) })
        {
            var slot = slots[seat];
            Assert.Equal(slot.profileImage!.Color, row.playerPic!.Color);
            Assert.Same(slot.profileImage.Texture, row.playerPic.Texture);
            Assert.Equal(slot.profileBG!.Color, row.avatarBG!.Color);
            Assert.Equal(slot.initials!.Text, row.playerPic.Transform.Find("Initials")!.GameObject.GetComponent<Label>()!.Text);
            Assert.Equal(slot.profileImage.Transform.Find("Face")!.GameObject.ActiveSelf, row.playerPic.Transform.Find("Face")!.GameObject.ActiveSelf);
        }
        Assert.Equal("BL", slots[2].initials!.Text);
        Assert.NotEqual(new Color(144, 202, 249), rows[0].playerPic!.Color);
    }

    [Fact]
    public void A_loss_pays_spins_only_shows_the_buttons_at_once_and_records_a_zero()
    {
        using var rig = new ResultRig();
        // Only the bot is ranked, so the human takes second place of two.
        rig.Finish(2, [2]);
        Open(rig);
        var s = rig.Screen;
        Assert.Equal("YOU LOST!", s.winloosetext!.Text);
        Assert.True(s.homeBtnObj!.ActiveSelf);
        Assert.Equal(2, GameConstants.MySpins);
        Assert.Equal("0", PlayerPrefs.GetString("ClassicMatchResult", ""));
        Assert.Equal("0", s.rankRowUIs[1].totalWinCoins!.Text); // last row of two seats is worth nothing
        rig.Host.Advance(4.0);
        Assert.Equal(2500, rig.Wallet.GetCoins());
        // Second place has 30 hammers in the stake data, yet a loss leaves this balance untouched;
        // only the 2 spins are paid.
        Assert.Equal(5000, rig.Wallet.GetEventCurrency());
        // The field's parts are joined by " || " and the result word comes first.
        Assert.Equal("Loss", rig.Sent.Last(e => e[0] == "MATCH_COMPLETED")[12].Split(" || ")[0]);
    }

    [Fact]
    public void Out_of_lives_is_a_loss_shown_in_the_humans_row_and_reported_so()
    {
        using var rig = new ResultRig();
        var ranks = rig.Finish(2, [], outOfLives: true);
        Open(rig);
        var row = rig.Screen.rankRowUIs[1];
        Assert.Equal("Out of Lives", row.playingtext!.Text);
        Assert.True(row.playingtext.Bold && row.playingtext.GameObject.ActiveSelf);
        // The flag is down again once the result has been shown.
        Assert.False(ranks.IsHealthLost);
        Assert.Equal(2, GameConstants.MySpins);
        Assert.StartsWith("Out_of_Health || ", rig.Sent.Last(e => e[0] == "MATCH_COMPLETED")[12]);
    }

    [Fact]
    public void A_win_the_stake_data_does_not_cover_still_shows_the_buttons_and_pays_what_it_gives()
    {
        using var rig = new ResultRig();
        // The list keeps two entries, so the human's third place has no multiplier. Neither
        // balance may move, but the buttons must still appear or the player could not leave the
        // screen.
        rig.Box.fourPlayerRankList.RemoveRange(2, 2); // no row for third place
        rig.Finish(4, [3, 1, 0]);
        Open(rig);
        rig.Host.Advance(4.0);
        Assert.True(rig.Screen.homeBtnObj!.ActiveSelf);
        Assert.Equal(2500, rig.Wallet.GetCoins());
        Assert.Equal(5000, rig.Wallet.GetEventCurrency());
    }

    [Fact]
    public void Match_completed_carries_result_pegs_ranks_and_the_rematch_flag()
    {
        using var rig = new ResultRig();
        PlayerPrefs.SetString("Bot2_difficulty", "Hard");
        // Indexed by seat, so in a two-seat match only entries 0 and 2 count: 3 pegs for the human
        // and 1 for the bot.
        AnalyticsEvent.allPlayerPegsAtHome = [3, 0, 1, 0];
        AnalyticsEvent.IsRematch = true;
        rig.Finish(2, [0]);
        Open(rig);
        var e = rig.Sent.Last(x => x[0] == "MATCH_COMPLETED");
        // The middle part holds pegs at home and the last part holds ranks, each with the human
        // first and the bot under its stored difficulty.
        Assert.Equal("Win || Player-3|Hard-1 || Player-1|Hard-2", e[12]);
        Assert.Equal("False|True", e[14]);
        Assert.Equal("1", e[5]);
        // Entry, coins won and hammers won: 125 × 2.5 cut to 312, and 10 × (5 − 1) = 40.
        Assert.Equal("125|312|40", e[3]);
        Assert.Equal("0", e[13]);
        // The balances already include the win: 2500 + 312 = 2812 and 5000 + 40 = 5040.
        Assert.Equal("Source|312|2812 || Source|0|5040||0|70||Source|0|1", e[15]); // balances with the win; no board: its counters read 0
        Assert.False(AnalyticsEvent.IsRematch);
    }

    /// <summary>
    /// The new result goes to the front as 1 or 0. Entries that are neither are dropped: a loss on
    /// top of "1,x,0" gives "0,1,0".
    /// </summary>
    [Theory]
    [InlineData("", true, "1")]
    [InlineData("", false, "0")]
    [InlineData("0,1", true, "1,0,1")]
    [InlineData("1,x,0", false, "0,1,0")]
    public void History_is_prepended_newest_first(string stored, bool won, string expected)
    {
        using var rig = new ResultRig();
        PlayerPrefs.SetString("ClassicMatchResult", stored);
        PlayerPrefs.SetInt("TotalClassicMatches", 7);
        rig.Screen.SaveMatchResult(won);
        Assert.Equal(expected, PlayerPrefs.GetString("ClassicMatchResult", ""));
        // Saving copies the match total of 7 to this key.
        Assert.Equal(7, PlayerPrefs.GetInt("PreviousClassicResultSave", 0));
    }

    [Fact]
    public void History_keeps_the_newest_25_entries_per_mode()
    {
        using var rig = new ResultRig();
        InGameMatchData.currentGameType = GameType.Rapid;
        // The history is already full, so the new entry makes 26 and the oldest must go.
        PlayerPrefs.SetString("RapidMatchResult", string.Join(",", Enumerable.Repeat("0", 25)));
        rig.Screen.SaveMatchResult(true);
        var entries = PlayerPrefs.GetString("RapidMatchResult", "").Split(',');
        Assert.Equal(25, entries.Length);
        Assert.Equal("1", entries[0]);
        // Each game type has its own key, so a Rapid result leaves the Classic history empty.
        Assert.Equal("", PlayerPrefs.GetString("ClassicMatchResult", ""));
    }

    /// <summary>
    /// With chances of 20 and 30, rolls 0 to 19 attack, 20 to 49 raid, and from 50 nothing happens.
    /// The cases sit on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(0, "Attack", 0)]
    [InlineData(19, "Attack", 0)]
    [InlineData(20, "Raid", 100)]
    [InlineData(49, "Raid", 100)]
    [InlineData(50, null, 0)]
    public void After_the_match_a_bot_may_attack_or_raid(int roll, string? action, int amount)
    {
        using var rig = new ResultRig(new ScriptedRandom(roll));
        Arm(rig, hammers: 1000);
        var seen = new List<VillageActionEvent>();
        EventManager.AddListener<VillageActionEvent>(seen.Add);
        rig.Screen.BotActionRoll();
        // SingleOrDefault throws on two events, so this also checks that one roll raises at most
        // one.
        Assert.Equal(action, seen.SingleOrDefault()?.action.ToString());
        // A raid takes 10 percent of the 1000 hammers, which is 100; an attack carries 0.
        if (action != null) Assert.Equal((amount, 5, true), (seen[0].amount, seen[0].onBotIndex, seen[0].onPlayer));
    }

    [Fact]
    public void No_raid_below_the_threshold_and_the_raid_of_a_huge_balance_does_not_wrap()
    {
        // A roll of 30 falls in the raid band, so only the balance of 400, below the threshold of
        // 500, can stop the raid.
        using var rig = new ResultRig(new ScriptedRandom(30));
        Arm(rig, hammers: 400);
        var seen = new List<VillageActionEvent>();
        EventManager.AddListener<VillageActionEvent>(seen.Add);
        rig.Screen.BotActionRoll();
        Assert.Empty(seen);
        // Multiplying by 90 in 32 bits would overflow before the division by 100; the expected
        // value is 90 percent of 2,147,483,647 with the fraction dropped.
        Assert.Equal(1_932_735_282, ResultScreenManager.RaidAmount(int.MaxValue, 90));
    }

    /// <summary>
    /// Prepares the state BotActionRoll reads, so it must run first: the checkpoint, the bots to
    /// choose from, the chances and the hammer balance.
    /// </summary>
    private static void Arm(ResultRig rig, int hammers)
    {
        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, 3);
        GameConstants.RndBotListForAttackAndRaid = [5, 6];
        rig.Screen.gameConfigData = new GameConfigData
        {
            ARSSystemData = [new() { botAttackProbabilityOnMatchComplete = 20, botRaidProbabilityOnMatchComplete = 30,
                HammerThresholdForRaid = 500, playerPercentToDisburseForRaidOnMatchComplete = 10 }],
        };
        // Removes the surplus over the wanted balance: from 5000, asking for 1000 takes away 4000.
        // The wanted amount must therefore not exceed the current one.
        rig.Wallet.RemoveEventCurrency(rig.Wallet.GetEventCurrency() - hammers);
    }
}
