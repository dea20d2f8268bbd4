/*
 * Plays through the app the way a user would, from the lobby's set-up screen through a match to
 * the result screen and home again. Most steps go through real input: Tap presses the centre of a
 * button, and Escape acts as the back key, while some tests raise QuickGame_Event to skip the
 * set-up screen. Scene changes take many frames, so each one is awaited with RunUntil and a frame
 * limit before the next object is looked up. Match and Alive are evaluated anew at each use,
 * because the objects they find are replaced whenever a scene loads. Wallet balances are compared
 * with the stored settings to show that stakes and winnings are saved.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;
using V.PVP;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>The whole app loop on the real scenes: lobby, match, result screen and back, twice.</summary>
public sealed class MatchLoopTests : IDisposable
{
    private readonly StartupDevice device = new();

    /// <summary>
    /// Past the tutorial checkpoints, so that each test begins in the lobby and not in the tutorial
    /// match.
    /// </summary>
    public MatchLoopTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Null while no match screen exists, which lets a wait start before the match scene has
    /// loaded.
    /// </summary>
    private static InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    /// <summary>
    /// Gives null when no such object is alive, so the same helper serves both the waits and the
    /// checks that something is gone.
    /// </summary>
    private static T? Alive<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    [Fact]
    public void An_idle_match_ends_on_the_result_screen_and_home_leads_to_a_clean_lobby_twice()
    {
        using var run = device.Launch();
        // Larger steps make the idle match cheap to run: at 20 frames a second, the 24,000-frame
        // limit below covers 20 minutes of play.
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        // The second round shows that nothing left over from the first match disturbs the next
        // one.
        for (int round = 1; round <= 2; round++)
        {
            EventManager.Raise(new QuickGame_Event());
            run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
            // Passes both when no result screen exists yet and when it exists but is hidden.
            Assert.False(Alive<ResultScreenManager>()?.GameObject.ActiveSelf ?? false);

            // Nobody touches the dice: the timer plays the human's turns until the lives run out.
            run.Host.RunUntil(() => Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
            // The result screen appears only after its delay; the extra 0.1 second steps past the
            // boundary.
            run.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
            var result = Alive<ResultScreenManager>()!;
            Assert.NotNull(result);
            Assert.Equal("YOU LOST!", result.winloosetext!.Text);
            // Moves still landing after the match is over (the assistant's last one) leave the ranks as shown:
            // the report ranks the player last, as the result screen does.
            run.Host.Advance(3);
            Assert.Equal("You", WinnerSystem.Instance.WinRanks!.RankRowsInfos.Last().playerName);
            // The third part of the report field, split at the double bars, is the last-ranked
            // player. It must name the highest seat number.
            var report = device.Analytics().Last(e => e[0] == "MATCH_COMPLETED")[12];
            int seats = InGameMatchData.MaxNumberOfPlayersPerMatch;
            Assert.StartsWith("Player-" + seats + "|", report.Split(" || ")[2]);

            // The home button is shown some time after the result text, and a tap before that
            // would hit nothing.
            run.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 2000);
            run.Input.Tap(result.homeBtnObj!.GetComponent<RectTransform>()!.ScreenCenter);
            // Both conditions are needed: the lobby must be up and the board must be gone before
            // the leftovers are counted.
            run.Host.RunUntil(() => Alive<HomeScreen>() != null && Alive<LudoBoard>() == null, 2000);
            run.Host.Advance(2);

            // The start loads Main once and each trip home adds one, so round 1 expects 2 and
            // round 2 expects 3.
            Assert.Equal(round + 1, run.Loaded.Count(n => n == "Main"));
            Assert.Null(Alive<ResultScreenManager>());
            Assert.Null(Alive<GameQuitPopup>());
            // The match's bar goes with the match; the lobby carries its own.
            Assert.All(EngineObject.FindObjectsOfType<TopBarAnimations>(), b => Assert.Equal("Main-UI", b.GameObject.Scene?.Name));
            Assert.Equal(device.Settings.GetInt("WalletCoins"), Wallet.Instance.GetCoins());
        }
    }

    /// <summary>
    /// Goes through the input system at the button's screen position, so the button must be laid
    /// out and reachable there. The three frames give the press time to be handled before the
    /// caller looks at the result.
    /// </summary>
    private static void Tap(StartupRun run, GameObject button)
    {
        run.Input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
    }

    [Fact]
    public void Back_key_opens_and_closes_the_quit_popup_and_the_settings_popup_quits_to_the_lobby()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);

        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(2);
        Assert.NotNull(Alive<GameQuitPopup>());
        // The same key that opened the popup closes it again, and the match goes on underneath.
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(2);
        Assert.Null(Alive<GameQuitPopup>());
        run.Host.Advance(0.3);
        run.Input.PressKey(Key.Escape);
        run.Host.RunFrames(2);
        Tap(run, Alive<GameQuitPopup>()!.NoBtn!.GameObject);
        Assert.Null(Alive<GameQuitPopup>());
        // Answering No only removes the popup; the board has to be still there.
        Assert.NotNull(Alive<LudoBoard>());

        Tap(run, EngineObject.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "SettingsButton").GameObject);
        var settings = Alive<GameMinorSetting>()!;
        // This button does not leave at once: it brings up the same quit popup that the back key
        // opens, and only Yes there goes to the lobby.
        Tap(run, settings.BackButton!.GameObject);
        Tap(run, Alive<GameQuitPopup>()!.YesBtn!.GameObject);
        run.Host.RunUntil(() => Alive<HomeScreen>() != null && Alive<LudoBoard>() == null, 2000);
        Assert.Null(Alive<GameQuitPopup>());
        Assert.Null(Alive<GameMinorSetting>());
    }

    /// <summary>
    /// The box number counts from 1, as on the screen, so box 2 is entry 1 of both the box list and
    /// the stake table.
    /// </summary>
    [Theory]
    [InlineData("ClassicTab", 2)]
    [InlineData("RapidTab", 3)]
    public void Set_up_boxes_show_the_match_table_and_the_match_charges_the_box_shown(string tab, int box)
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        var home = Alive<HomeScreen>()!;
        Tap(run, home.GameObject.Find("HomePage/PlayButton")!);
        var setup = Alive<MatchSelectionScreenHandler>()!;
        Tap(run, setup.GameObject.Find(tab)!);
        var boxes = setup.GetComponent<WageringUIManager>()!.wageringBoxUIs;
        Tap(run, boxes[box - 1].GameObject);

        var table = MatchContent.Stakes().wageringTypeList;
        // Boxes and stake table are matched by position, so reordering just one of them breaks
        // both the shown price and the charge.
        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.Equal(table[i].entryCoins.ToString(), boxes[i].entryCoinsText!.Text);
            Assert.NotEqual("0", boxes[i].coinRewardAmountText!.Text);
        }
        // Read after the box is chosen and before Play, so the difference is exactly the entry
        // price of that box.
        int coins = Wallet.Instance.GetCoins();
        Tap(run, setup.PlayButton!.GameObject);
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        Assert.Equal(coins - table[box - 1].entryCoins, Wallet.Instance.GetCoins());
        // The match must also carry the chosen stake itself, not only have charged it.
        Assert.Equal(table[box - 1].entryCoins, StakeContext.Data!.roomData.wageringSystem.GetCurrentPlayingCoin());
    }

    [Fact]
    public void The_colour_picked_on_the_set_up_screen_is_the_human_seat_colour_of_the_match()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        Tap(run, Alive<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!);
        var setup = Alive<MatchSelectionScreenHandler>()!;
        Assert.True(setup.GameObject.Find("ColourChoice/Colour2/Selected")!.ActiveSelf); // Red the first time
        Tap(run, setup.GameObject.Find("ColourChoice/Colour3")!);
        Assert.False(setup.GameObject.Find("ColourChoice/Colour2/Selected")!.ActiveSelf);
        Assert.Equal(3, device.Settings.GetInt(PlayerPegColorSelection.ColorKey));
        // Each pick draws the other seats' colours afresh from the three left; the match plays the last draw.
        var draws = new HashSet<string>();
        // Even rounds pick colour 1 and odd rounds colour 3, so every tap changes the choice and
        // causes a new draw.
        for (int i = 0; i < 8; i++)
        {
            Tap(run, setup.GameObject.Find("ColourChoice/Colour" + (i % 2 == 0 ? 1 : 3))!);
            var drawn = setup.InGameMatchData!.PlayersColorId.Take(4).ToArray();
            Assert.True(SeatColours.Valid(drawn, i % 2 == 0 ? 1 : 3), string.Join(",", drawn));
            // Only the draws for colour 3 are collected, so two different entries cannot come from
            // the player's own colour. The three colours left can be ordered in six ways.
            if (i % 2 == 1) draws.Add(string.Join(",", drawn));
        }
        Assert.True(draws.Count > 1, "the bots' colours are drawn, not fixed by the player's");
        // Copied into an array before Play, so that it can be compared after the set-up screen has
        // gone.
        var last = setup.InGameMatchData!.PlayersColorId.Take(4).ToArray();
        Tap(run, setup.PlayButton!.GameObject);
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        Assert.Equal(last, Match!.PlayersColorId.Take(4));
    }

    [Fact]
    public void The_human_slot_shows_the_own_avatar_name_and_frame_while_opponents_are_searched()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        EventManager.Raise(new QuickGame_Event());
        // Stops while the search for opponents is on screen, which is earlier than the started
        // state the other tests wait for.
        run.Host.RunUntil(() => GamePlaySingleton.Instance.UIMatch?.matchMakingUI?.GameObject.ActiveInHierarchy == true, 2000);
        var slot = GamePlaySingleton.Instance.UIMatch!.playersUI[0]!;
        // No player is seated yet, so what slot 0 shows cannot come from the seating step.
        Assert.Empty(GamePlaySingleton.Instance.UIMatch.activePlayersUI);
        Assert.Equal("You", slot.nameLabel!.Text);
        Assert.Same(ProfileInventoryData.Instance.profilePic!.Texture, slot.profileImage!.Texture);
        Assert.Same(ProfileInventoryData.Instance.currentFrame!.Texture, slot.Frame!.Texture);
    }

    [Fact]
    public void A_rapid_match_won_by_tapping_dice_and_pegs_shows_the_win_and_pays_into_the_balance()
    {
        using var run = device.Launch();
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        Tap(run, Alive<HomeScreen>()!.GameObject.Find("HomePage/PlayButton")!);
        var setup = Alive<MatchSelectionScreenHandler>()!;
        Tap(run, setup.GameObject.Find("RapidTab")!);
        // Taken before Play and so before the stake is charged; ending above it means that the
        // winnings were more than the stake.
        int before = Wallet.Instance.GetCoins();
        Tap(run, setup.PlayButton!.GameObject);
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);

        var screen = GamePlaySingleton.Instance.UIMatch!;
        // Allows 48,000 rounds of the loop. A round runs one frame while there is nothing to do
        // and six when it is the human's turn.
        for (int frame = 0; frame < 60 * 20 * 40 && Match!.State != MatchmakingState.MatchOver; frame++)
        {
            run.Host.RunFrames(1);
            var board = GamePlaySingleton.Instance.Ludoboard;
            var me = screen.GetCurrentPlayerUI;
            // The board and the current player can be missing while the screen changes, and seats
            // other than 0 play by themselves.
            if (board == null || me == null || me.playerIndex != 0) continue;
            // Only highlighted pegs can be moved with the present roll. If there are any, a peg
            // has to be tapped before the dice are looked at.
            var mine = board.availablePegsToMove.Where(p => p.playerIndex == 0 && p.IsHighight).ToList();
            if (mine.Count > 0)
            {
                // Moving the peg with the highest cell index brings one peg home quickly instead
                // of spreading the moves.
                var peg = mine.OrderByDescending(p => p.CellIndex).First();
                // Pegs and dice stand in the world and not on the UI canvas, so their position has
                // to go through the camera to become a tap point.
                run.Input.Tap(Dicemoor.Engine.Graphics.Camera.Main.WorldToScreen(new System.Numerics.Vector2(peg.Transform.Position.X, peg.Transform.Position.Y)));
            }
            else if (me.IsRollAllowd)
            {
                var dice = me.DiceAnimationController!.Transform.Position;
                run.Input.Tap(Dicemoor.Engine.Graphics.Camera.Main.WorldToScreen(new System.Numerics.Vector2(dice.X, dice.Y)));
            }
            // Gives the tap time to take effect before the board is read again.
            run.Host.RunFrames(5);
        }
        run.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        var result = Alive<ResultScreenManager>()!;
        Assert.Equal("YOU WIN!", result.winloosetext!.Text);
        run.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 4000);
        Assert.True(Wallet.Instance.GetCoins() > before);
        // The payout must be in the stored settings too, not only in the running wallet.
        Assert.Equal(device.Settings.GetInt("WalletCoins"), Wallet.Instance.GetCoins());
    }
}
