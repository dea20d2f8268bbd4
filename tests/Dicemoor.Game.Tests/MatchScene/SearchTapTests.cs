/*
 * Plays the way into a match by tapping the home screen, the set-up screen and then, while
 * opponents are still being found, the human's dice and pegs. Those early taps must leave the dice
 * animation, roll events, sent messages, peg progress and wallet as they were. The same run then
 * waits for the human's first turn and checks that a tap now gives exactly one roll.
 */
using Dicemoor.Engine;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>The opponent search before the match: the human is seated, the match has not started.</summary>
public sealed class SearchTapTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void Dice_and_pegs_tapped_during_the_search_do_nothing_and_the_first_turn_rolls(int seats, bool rapid)
    {
        using var m = new MatchRun();
        m.Tap(MatchRun.Alive<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!);
        var setup = MatchRun.Alive<MatchSelectionScreenHandler>()!;
        if (rapid) m.Tap(setup.GameObject.Find("RapidTab")!);
        m.Tap(setup.GameObject.Find(seats == 2 ? "SeatChoice/TwoPlayers" : "SeatChoice/FourPlayers")!);
        m.Tap(setup.PlayButton!.GameObject);
        // UIMatch may still be null on early frames, and a null count does not equal 1, so the
        // condition is met only once the match screen exists with a single player seated.
        m.Run.Host.RunUntil(() => GamePlaySingleton.Instance.UIMatch?.activePlayersUI.Count == 1, 2000);
        var rolls = new List<int>();
        EventManager.EventDelegate<PlayerDiceRolled> heard = e => rolls.Add(e.PlayerIndex);
        EventManager.AddListener(heard);
        int coins = Wallet.Instance.GetCoins(), gems = Wallet.Instance.GetGems();
        var myPegs = m.Board.pieces.SelectMany(p => p.Pegs).Where(p => p.GetPlayerIndex() == 0).ToList();

        // The loop ends when the search panel hides or the last seat fills; the cap of 100 keeps a
        // search that stays open from looping forever.
        int taps = 0;
        for (; taps < 100 && m.Screen.matchMakingUI!.GameObject.ActiveInHierarchy && m.Screen.activePlayersUI.Count < seats; taps++)
        {
            m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
            foreach (var peg in myPegs) m.TapWorld(peg.Transform.Position);
        }
        // Each round of taps takes 0.75 s: three rounds pass the dice's 1 s start guard.
        Assert.True(taps >= 3, "the search ended before the dice could be tapped");
        Assert.Equal("Idle", m.Human.DiceAnimationController!.CurrentAnimation);
        Assert.Empty(rolls);
        Assert.Empty(m.Sent("DICE_CLICK_ACTION"));
        Assert.All(myPegs, p => Assert.Equal(0, p.TraversedTiles()));
        Assert.Equal((coins, gems), (Wallet.Instance.GetCoins(), Wallet.Instance.GetGems()));

        // The first real turn still takes the tap.
        m.Run.Host.RunUntil(() => m.Screen.activePlayersUI.Count == seats && m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd, 2000);
        m.Run.Host.Advance(0.6);
        m.TapWorld(m.Human.DiceAnimationController.Transform.Position);
        Assert.NotEqual("Idle", m.Human.DiceAnimationController.CurrentAnimation);
        // Moving past both the reveal and the highlight lets the roll finish before its event and
        // message are counted.
        m.Run.Host.Advance(DiceAnimationController.RevealSeconds + DiceAnimationController.HighlightSeconds + 0.1);
        Assert.Equal([0], rolls);
        Assert.Single(m.Sent("DICE_CLICK_ACTION"));
        EventManager.RemoveListener(heard);
    }
}
