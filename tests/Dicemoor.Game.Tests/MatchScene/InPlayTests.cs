/*
 * Plays whole matches through MatchRun and checks what the player would notice: a capture's pay, a
 * bot's re-roll banner, the opponents' names and the sound of a six. Tests that need a certain
 * number wait for the human's turn, rig the roll by developer taps and then tap the dice. Results
 * are read from the running scene, the wallet, the device settings and the event bus, so each test
 * steps frames until the effect has happened.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using V.Core;
using V.PVP;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>What a player meets in the running match: in-play rewards, bot banners, fresh opponents, the six sound.</summary>
public sealed class InPlayTests
{
    private static Button DevButton(string name) =>
        EngineObject.FindObjectsOfType<Button>(true).First(b => b.GameObject.Name == name);

    /// <summary>The developer dice tool, by its taps: DEV, Dice, then the number.</summary>
    private static void RigNextRoll(MatchRun m, int number)
    {
        m.Tap(DevButton("Dev").GameObject);
        m.Tap(DevButton("Dice").GameObject);
        m.Tap(DevButton("Dice" + number).GameObject);
    }

    /// <summary>
    /// All three conditions must hold in the same frame: the human's seat is current, its roll is
    /// allowed and the board is idle.
    /// </summary>
    private static void WaitForHumanRoll(MatchRun m) =>
        m.Run.Host.RunUntil(() => m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd && !m.Board.inGameMatchData.IsGameBusy, 4000);

    private static void Place(LudoBoard board, Peg peg, int position)
    {
        // Each seat has its own path, so a position means something only together with the peg's
        // seat. The range takes tiles 0 to position: position 10 hands over 11 tiles and the peg's
        // last one is path[10].
        var path = board.playerPaths[peg.GetPlayerIndex()];
        peg.InitPegForFTUE(path.GetRange(0, position + 1), null, false);
    }

    /// <summary>The sound's clip, made by the synthesiser from the clip data.</summary>
    private static void AudioClipOf(SoundsMaster master, string id)
    {
        var pending = master.soundDatabase!.GetSoundById(id)!.GetClip();
        Dicemoor.Engine.Audio.AudioClip? clip = null;
        // No frame runs between this and the assert, so the clip must be ready when the callback
        // is registered.
        pending.OnCompleted(p => clip = p.Result);
        Assert.NotNull(clip);
    }

    [Fact]
    public void A_capture_counts_and_pays_its_hammers_into_the_wallet_before_the_flight_shows_them()
    {
        using var m = new MatchRun(matchesStarted: 2);
        // This MatchRun is made without its developer flag, so the panels are switched on here,
        // before the match starts, for RigNextRoll to find their buttons.
        DeveloperPanels.Enabled = true;
        m.StartMatch(2);
        WaitForHumanRoll(m);
        var board = m.Board;
        var mover = board.pieces.First(p => p.Pegs[0].GetPlayerIndex() == 0).Pegs[0];
        var victim = board.pieces.First(p => p.Pegs[0].GetPlayerIndex() != 0).Pegs[0];
        // The mover stands on index 10 of seat 0's path, so the rigged four brings it to index 14.
        var target = board.playerPaths[0][14];
        Place(board, mover, 10);
        // The same tile has another index on the victim's path, so it is looked up there. Were it
        // missing, IndexOf would give -1 and Place would pass an empty range.
        Place(board, victim, board.playerPaths[victim.GetPlayerIndex()].IndexOf(target));
        int hammersBefore = Wallet.Instance.GetEventCurrency();
        var box = MatchContent.Stakes().wageringClassicTypeList[0];

        RigNextRoll(m, 4);
        m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
        // Ends as soon as the victim is back at zero tiles, or after 400 frames, in which case the
        // next assert fails. The mover is tapped whenever it is highlighted, in case the move
        // waits for a choice of peg.
        for (int f = 0; f < 400 && victim.TraversedTiles() != 0; f++)
        {
            m.Run.Host.RunFrames(1);
            if (mover.IsHighight) m.TapWorld(mover.Transform.Position);
        }
        Assert.Equal(0, victim.TraversedTiles());
        Assert.Equal(1, m.Device.Settings.GetInt(RoomData.KillCountKey));
        Assert.Equal(box.perActivityEventCurrencyCount, board.CoinsAdded); // the match counts what was paid
        // With a stake that pays nothing, the equalities around this line would hold without any
        // payment.
        Assert.True(board.CoinsAdded > 0);

        // Paid and stored in the step that won them: a quit while the hammer flies loses nothing.
        Assert.Equal(hammersBefore + box.perActivityEventCurrencyCount, Wallet.Instance.GetEventCurrency());
        Assert.Equal(Wallet.Instance.GetEventCurrency(), m.Device.Settings.GetInt("WalletEventCurrency"));
        var topBar = EngineObject.FindObjectOfType<TopBarAnimations>()!;
        m.Run.Host.RunUntil(() => !topBar.IsAnimating, 400);
        // The total is the same once the top bar is still, so the flight must not pay a second
        // time.
        Assert.Equal(hammersBefore + box.perActivityEventCurrencyCount, Wallet.Instance.GetEventCurrency());

        // The mover's walk re-ordered the pegs (the captured one walked back afterwards): of two, the one
        // nearer the reference point below the board draws on top.
        var pegs = board.pieces.SelectMany(p => p.Pegs).Where(p => p != victim).ToList();
        float Distance(Peg p) => System.Numerics.Vector3.Distance(p.Transform.Position, LudoMatchScene.PegSortPoint);
        // Each ordered pair is tried. The 0.01 margin leaves out pegs at practically the same
        // distance, and also a peg paired with itself.
        foreach (var a in pegs)
            foreach (var b in pegs)
                if (Distance(a) < Distance(b) - 0.01f) Assert.True(a.SortIndex > b.SortIndex);
    }

    [Fact]
    public void A_bot_re_roll_shows_its_banner_over_the_bot_slot_and_flashes_the_slot()
    {
        using var m = new MatchRun(matchesStarted: 7);
        m.StartMatch(4);
        var banners = m.Screen.botUndoAnimationControllerObj!;
        int shown = -1;
        // At most 12,000 frames, ten minutes of game time at 0.05 s each. If the match ends or
        // time runs out first, shown stays -1 and the range check fails.
        for (int f = 0; f < 20 * 60 * 10 && shown < 0 && m.Match!.State != MatchmakingState.MatchOver; f++)
        {
            m.Run.Host.RunFrames(1);
            for (int i = 0; i < banners.instances.Length; i++)
                if (banners.instances[i]?.ActiveSelf == true) shown = i;
        }
        Assert.InRange(shown, 0, 2);
        // Banners exist for the bots only, so banner 0 belongs to seat 1 and banner 2 to seat 3;
        // seat 0 is the human.
        var slot = m.Screen.playersUI[shown + 1]!;
        // The banner sits two levels below the object that holds the profile image, which ties it
        // to this seat and not merely to some slot.
        Assert.Same(slot.profileImage!.Transform.Parent, banners.instances[shown]!.Transform.Parent!.Parent);
        Assert.Equal(PlayerUI.ReRollFlash, slot.HighLighter!.OutlineColor);
        m.Run.Host.Advance(2);
        Assert.False(banners.instances[shown]!.ActiveSelf);
        Assert.NotEqual(PlayerUI.ReRollFlash, slot.HighLighter.OutlineColor);
    }

    [Fact]
    public void A_four_seat_match_after_a_two_seat_one_seats_three_fresh_named_opponents()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        // In a two-seat match the opponent sits in slot 2; with four seats the opponents fill
        // slots 1 to 3.
        string first = m.Screen.playersUI[2]!.PlayerName;
        Assert.False(string.IsNullOrEmpty(first));

        m.Run.Input.PressKey(Key.Escape);
        m.Run.Host.RunFrames(3);
        m.Tap(MatchRun.Alive<GameQuitPopup>()!.YesBtn!.GameObject);
        // Waits for both the home screen to appear and the old board to go, so that the second
        // StartMatch cannot pick up pieces of the first match.
        m.Run.Host.RunUntil(() => MatchRun.Alive<HomeScreen>() != null && MatchRun.Alive<LudoBoard>() == null, 2000);
        m.Run.Host.Advance(1);

        m.StartMatch(4);
        var names = Enumerable.Range(1, 3).Select(s => m.Screen.playersUI[s]!.PlayerName).ToList();
        // A name starting with "Bot " counts as a failure just like an empty one; the offending
        // name is the assert's message.
        Assert.All(names, n => Assert.False(string.IsNullOrEmpty(n) || n.StartsWith("Bot ", StringComparison.Ordinal), n));
        Assert.Equal(3, names.Distinct().Count());
        Assert.DoesNotContain(first, names);
        Assert.Equal(2, m.Sent("SELECT_MATCH_PLAY").Count);
        // The kept board look serves both matches instead of one more surviving each match.
        Assert.Single(EngineObject.FindObjectsOfType<GameAssetManager>());
    }

    [Fact]
    public void Every_dice_skin_has_its_six_sound_and_a_rigged_six_plays_the_seat_skins_sound()
    {
        using var m = new MatchRun(matchesStarted: 2);
        DeveloperPanels.Enabled = true;
        m.StartMatch(4);
        var master = MatchRun.Alive<SoundsMaster>()!;
        var skins = UIPanelManager.Instance.InventoryAsset.DiceInventory.Select(d => d.ItemOfInventory.ItemName).ToList();
        Assert.NotEmpty(skins);
        // A sound id is the skin's name followed by the face, such as "white-dice6".
        Assert.All(skins, s => Assert.NotNull(master.soundDatabase!.GetSoundById(s + "6")));
        for (int seat = 0; seat < 4; seat++)
            Assert.Contains(m.Screen.playersUI[seat]!.DiceAnimationController!.GameObject.Name, skins);

        WaitForHumanRoll(m);
        var rolled = new List<int>();
        // The listeners are added only once the human may roll, so earlier bot rolls are not in
        // the lists and rolled[0] is the rigged roll.
        EventManager.AddListener<ImmediateDiceOutCome>(e => rolled.Add(e.DiceOutCome));
        var sixes = new List<string>();
        EventManager.AddListener<PlaySoundEvent>(e => { if (e.eventId.EndsWith('6')) sixes.Add(e.eventId); });
        RigNextRoll(m, 6);
        m.TapWorld(m.Human.DiceAnimationController!.Transform.Position);
        m.Run.Host.Advance(1);
        Assert.Equal(6, rolled[0]);
        // The whole list is compared, so a second six sound or one of another skin fails too.
        Assert.Equal([m.Human.DiceAnimationController.GameObject.Name + "6"], sixes);
        AudioClipOf(master, sixes[0]);
    }
}
