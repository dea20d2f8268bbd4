/*
 * Plays a real match far enough to test its settings, panels, back key and result screen. InMatch
 * launches the game, raises the quick game event and runs frames until matchmaking reports a
 * started match. The tests then tap or press back and look at which panels are showing. The state
 * is read through Match, which follows the live match data.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using V.PVP;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The match's shell buttons and back key through the real scenes.</summary>
public sealed class MatchShellTests : IDisposable
{
    private readonly StartupDevice device = new();

    public MatchShellTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Null while there is no match screen; comparing null with a state gives false, so RunUntil
    /// can poll it from the lobby.
    /// </summary>
    private static InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    private StartupRun InMatch()
    {
        var run = device.Launch();
        run.Host.FrameSeconds = 0.05f;
        run.RunUntilStarted();
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        return run;
    }

    [Fact]
    public void Match_settings_show_the_stakes_first_prize_and_open_the_rules_of_the_mode()
    {
        using var run = InMatch();
        var stakes = StakeContext.Data!;
        // Box IDs count from 1 and the list from 0, so ID 1 is index 0.
        var box = stakes.roomData.wageringSystem.GetWageringBoxInfo()[stakes.curSelectedWageringBoxID - 1];
        Tap(run, "SettingsButton");
        var settings = EngineObject.FindObjectOfType<GameMinorSetting>()!;
        Assert.Equal(box.coinRewardAmount.ToString(), settings.CoinText!.Text);
        Assert.Equal(box.spinRewardAmount.ToString(), settings.HammerText!.Text);
        // Guards against a match of two zeros above.
        Assert.NotEqual("0", settings.CoinText.Text);

        Tap(run, "QuestionMark");
        // The rules take the place of the settings, so one back press returns to the match and
        // must not go on to the quit popup.
        Assert.Null(EngineObject.FindObjectOfType<GameMinorSetting>());
        Assert.True(Showing<GameRulePanel>());
        Back(run);
        Assert.False(Showing<GameRulePanel>());
        Assert.False(Showing<GameQuitPopup>());
    }

    [Fact]
    public void Escape_closes_the_emoji_panel_first_and_then_offers_to_quit_the_match()
    {
        using var run = InMatch();
        Tap(run, "EmojiButton");
        Assert.True(Showing<ChatPanel>());
        Back(run);
        Assert.False(Showing<ChatPanel>());
        Assert.False(Showing<GameQuitPopup>());
        // The second press finds no open panel, which is when quitting is offered.
        Back(run);
        Assert.True(Showing<GameQuitPopup>());
    }

    [Fact]
    public void Escape_on_the_result_screen_goes_home()
    {
        using var run = InMatch();
        run.Host.RunUntil(() => Match?.State == MatchmakingState.MatchOver, 20 * 60 * 20);
        // The result screen comes after a delay; the extra 0.1 s is two frames of margin before it
        // is looked up.
        run.Host.Advance(UIMatchOver.ResultDelaySeconds + 0.1);
        var result = EngineObject.FindObjectOfType<ResultScreenManager>()!;
        run.Host.RunUntil(() => result.homeBtnObj!.ActiveInHierarchy, 2000);
        Back(run);
        // Waits for both halves of the scene change: home present and board gone.
        run.Host.RunUntil(() => EngineObject.FindObjectOfType<HomeScreen>() != null && EngineObject.FindObjectOfType<LudoBoard>() == null, 2000);
        run.Host.Advance(2);
        Assert.True(Showing("HomePage/PlayButton"));
    }

    [Theory]
    [InlineData("SettingsButton")]
    [InlineData("ChatPanel/Close")]
    public void Match_shell_buttons_click_once(string button)
    {
        using var run = InMatch();
        // The close button needs an open panel. This tap comes before the listener is added, so
        // its click is not counted.
        if (button.StartsWith("ChatPanel", StringComparison.Ordinal)) Tap(run, "EmojiButton");
        int taps = 0;
        // Held in a variable so that RemoveListener gets the same delegate that was added.
        EventManager.EventDelegate<PlaySoundEvent> count = e => { if (e.eventId == "ButtonTap") taps++; };
        EventManager.AddListener(count);
        Tap(run, button);
        EventManager.RemoveListener(count);
        Assert.Equal(1, taps);
    }
}
