/*
 * Plays the template from its start scene through a match, the result panel and the menu into the
 * next match. Start builds a seeded host with one round of four-second turns, and the caller owns
 * and disposes it. Tap and the raw world taps feed the shared scripted input, and frames must run
 * after each tap before its effect can be asserted. Centre puts buttons into canvas-centred units
 * so the tutorial hand's place can be checked.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template as the desktop program starts it: menu root, quick game, result, back to the menu.</summary>
public class TemplateStartTests
{
    /// <summary>
    /// Start hooks this same instance into the host, so a tap queued here reaches the running game.
    /// The test framework builds a new class instance per test, so taps do not leak between tests.
    /// </summary>
    private readonly ScriptedInput input = new();

    /// <summary>
    /// The folder name holds a new GUID, so each host begins without a save, which the new-save
    /// checks rely on. The fixed seed keeps the grid the same from run to run.
    /// </summary>
    private HeadlessHost Start(bool autoPlay, int seed = 3)
    {
        var host = new HeadlessHost();
        host.AddSystem(new InputSystem(input));
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "dicemoor-template-" + Guid.NewGuid().ToString("N")));
        PlatformServices.InstallHeadless(host, folder: folder, random: new SeededRandom(seed));
        TemplateBootstrap.Configure(host, autoPlay);
        var v = CookingScenes.Content.Difficulty.difficultyVariation[0];
        v.TurnTime = 4;
        v.NoRounds = 1;
        return host;
    }

    private void Tap(HeadlessHost host, string button)
    {
        var target = EngineObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == button);
        input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        host.RunFrames(3);
    }

    /// <summary>A button's centre relative to the centre of the canvas, in canvas units.</summary>
    private static System.Numerics.Vector2 Centre(Button button)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        button.GetComponent<RectTransform>()!.GetCanvasCorners(c);
        // Climbs to the topmost parent, whose rectangle is taken as the canvas.
        var canvas = button.GetComponent<RectTransform>()!.Transform;
        while (canvas.Parent != null) canvas = canvas.Parent;
        Span<System.Numerics.Vector2> k = stackalloc System.Numerics.Vector2[4];
        canvas.GameObject.GetComponent<RectTransform>()!.GetCanvasCorners(k);
        // Corners 0 and 2 are diagonal, so half their sum is the middle. A button from (100, 40)
        // to (300, 100) has its middle at (200, 70); on a canvas from (0, 0) to (1920, 1080) the
        // result is (-760, -470).
        return (c[0] + c[2]) / 2 - (k[0] + k[2]) / 2;
    }

    [Fact]
    public void The_player_takes_an_ingredient_by_tapping_its_cell_on_the_screen()
    {
        using var host = Start(autoPlay: false);
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 300);
        host.RunFrames(2);
        var match = EngineObject.FindObjectOfType<MatchManager>()!;
        var side = match.playerObjs[0];
        var grill = side.ingredientPreparators.First(p => p.type == "Grill");
        // The Patty cell depends on the seed. FirstOrDefault lets a grid without one fail at the
        // NotNull check below.
        var cell = match.grid!.Cells.ToArray().FirstOrDefault(c => c.IsPlayerCell && c.Ingredient?.name == "Patty");
        Assert.NotNull(cell);
        input.Tap(Camera.Main.WorldToScreen(cell!.Transform.Position));
        host.RunFrames(3);
        Assert.Equal("Patty", grill.preparationPoints[0].Data?.name);
        // A taken cell must be either busy or already refilled; idle and empty would mean the grid
        // lost a cell.
        Assert.True(cell.IsBusy || cell.Ingredient != null);

        // A greens cell before any plate has its bun and patty: refused, and the cell shows it.
        var refused = match.grid.Cells.ToArray().First(c => c.IsPlayerCell && !c.IsBusy && c.Ingredient?.category == "Veg");
        var before = refused.Ingredient;
        // The refusal is checked two frames after the tap, while the tint is still on; half a
        // second later the background must be plain white again.
        input.Tap(Camera.Main.WorldToScreen(refused.Transform.Position));
        host.RunFrames(2);
        Assert.Same(before, refused.Ingredient);
        Assert.NotEqual(Color.White, refused.background!.color);
        host.Advance(0.5);
        Assert.Equal(Color.White, refused.background.color);
    }

    [Fact]
    public void Headless_start_plays_a_whole_match_with_both_seats_automatic_and_reports_it()
    {
        using var host = Start(autoPlay: true);
        var result = TemplateMatchResult.Play(host, 60 * 60);
        Assert.True(result.Finished, result.ToString());
        // One round gives each of the two seats one turn, hence two turns.
        Assert.Equal((2, 1, 1), (result.Turns, result.Rounds, result.NoRounds));
        Assert.True(result.PlayerScore > 0, "side 0 was not played");
        // Two turns of 4 seconds make 8 seconds at least; the other 1.5 seconds leave room for
        // what happens around the turns.
        Assert.InRange(result.MatchSeconds, 8, 9.5);
        Assert.StartsWith("template match ", result.ToString());
        Assert.Contains("you " + result.PlayerScore + ", bot " + result.OpponentScore, result.ToString());
    }

    [Fact]
    public void After_the_match_the_menu_button_leads_to_the_menu_whose_play_button_starts_the_next_match()
    {
        using var host = Start(autoPlay: false);
        var first = TemplateMatchResult.Play(host, 60 * 60);
        Assert.True(first.Finished);
        host.RunFrames(2);
        var hud = EngineObject.FindObjectOfType<CookingHud>()!;
        Assert.True(hud.resultPanel!.ActiveSelf);
        Assert.False(hud.menuPanel!.ActiveSelf);
        Assert.Equal(("You", "Bot", first.PlayerScore.ToString(), first.OpponentScore.ToString()),
            (hud.names!.playerName!.Text, hud.names.opponentName!.Text, hud.names.playerScore!.Text, hud.names.opponentScore!.Text));

        Tap(host, "MenuButton");
        // Both conditions are needed: the old match must be gone and the menu panel showing. While
        // no HUD exists the null-conditional chain yields null, which is not true, so the wait
        // goes on.
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>() == null && EngineObject.FindObjectOfType<CookingHud>()?.menuPanel?.ActiveSelf == true, 300);
        // The menu's profile shows the new save's guest and its starting purse.
        string Shown(string name) => EngineObject.FindObjectsOfType<Label>().Single(l => l.GameObject.Name == name && l.GameObject.ActiveInHierarchy).Text;
        Assert.Matches("^Guest_[0-9]{4,6}$", Shown("ProfileName"));
        Assert.Equal("$ 500", Shown("ProfileMoney"));
        Assert.Equal("Premium: 500", Shown("ProfilePremium")); // the framework gives both currencies one id
        // A new save's first day: the daily reward is offered over the menu; the player closes it.
        var daily = EngineObject.FindObjectOfType<V.Core.UIDailyRewards>()!;
        Assert.True(daily.panel!.ActiveSelf);
        // The reward panel lies over the menu, so it is closed before other menu buttons are
        // tapped.
        Tap(host, V.Core.UIDailyRewards.CloseName);
        Assert.False(daily.panel.ActiveSelf);
        Tap(host, "SettingsButton");
        Assert.NotNull(EngineObject.FindObjectOfType<V.Core.SettingsPopup>());
        Tap(host, "CloseButton");
        Assert.Null(EngineObject.FindObjectOfType<V.Core.SettingsPopup>());

        var boosterStep = EngineObject.FindObjectOfType<TutorialStep_PointerOnBooster>()!;
        // The step finds its button some frames after the menu opens, so the hand cannot be
        // measured before this.
        host.RunUntil(() => boosterStep.BoosterButton != null, 60);
        var hand = boosterStep.handPointer!;
        Assert.True(hand.ActiveSelf); // first the hand points at the Bronze booster
        // The hand's Y less the button centre's Y must equal minus HandOffset, compared after
        // rounding to one decimal place.
        Assert.Equal(-TutorialStep_PointerOnBooster.HandOffset, hand.GetComponent<RectTransform>()!.AnchoredPosition.Y
            - Centre(boosterStep.BoosterButton!).Y, 1);
        // The same button is tapped twice: the first tap leaves the step open, and only the second
        // completes it and leaves FreshGrid as the selected booster.
        Tap(host, "Booster_FreshGrid");
        Assert.Same(boosterStep.BoosterButton, boosterStep.PlayButton); // found on the booster button itself
        Assert.False(boosterStep.IsCompleted);
        Tap(host, "Booster_FreshGrid");
        Assert.True(boosterStep.IsCompleted);
        Assert.Equal("FreshGrid", CookingScenes.Content.Boosters.PlayerSelectedBooster?.name);

        var step = EngineObject.FindObjectOfType<TutorialStep_PointerOnPlay>()!;
        // The play step starts only after the booster step is done, so its hand is checked once it
        // reports that it is playing.
        host.RunUntil(() => step.IsPlaying, 60);
        Assert.True(step.handPointer!.ActiveSelf); // then at the play button
        Tap(host, "PlayButton");
        Assert.True(step.IsCompleted);
        Assert.False(step.handPointer.ActiveSelf);
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 300);
        Assert.Equal(MatchmakingState.StartedMatch, EngineObject.FindObjectOfType<MatchManager>()!.runtimeMatchData.State);
    }
}
