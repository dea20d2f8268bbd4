using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>A fresh install played by taps only: the tutorial match, its forced clicks, the lobby after it.</summary>
public sealed class TutorialMatchTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    private static Vector2 WorldTap(GameObject go) => Camera.Main.WorldToScreen(go.Transform.Position);

    private static Vector2 UiTap(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy).ScreenCenter;

    /// <summary>Waits for the step's area, checks it sits over the target, then taps the target.</summary>
    private static void TapStep(StartupRun run, int step, Func<Vector2> where)
    {
        var ftue = FTUEManager.instance!;
        var area = ftue.clickableAreaHandlerRef!;
        run.Host.RunUntil(() => area.GameObject.ActiveSelf && ftue.ftueProgress == step, 1500);
        // The dice refuses rolls in its first second; a player simply waits for the arrow.
        run.Host.Advance(1.0);
        var target = where();
        Assert.True(Vector2.Distance(area.clickableRect!.ScreenCenter, target) < 2f, $"step {step} area off its target");
        run.Input.Tap(target);
        run.Host.RunFrames(3);
        Assert.Equal(step + 1, ftue.ftueProgress);
    }

    [Fact]
    public void Fresh_install_plays_the_scripted_match_by_taps_and_reaches_the_lobby_with_the_tutorial_complete()
    {
        using (var run = device.Launch())
        {
            run.RunUntilStarted();
            run.Host.RunUntil(() => run.Loaded.Contains("Match-UI"), 1500);
            var area = FTUEManager.instance!.clickableAreaHandlerRef!;
            run.Host.RunUntil(() => area.GameObject.ActiveSelf, 1500);
            // Outside the hole the dims catch the tap: the settings button stays unreachable.
            run.Input.Tap(UiTap("SettingsButton"));
            run.Host.RunFrames(5);
            Assert.Null(EngineObject.FindObjectOfType<GameMinorSetting>());

            var dice = EngineObject.FindObjectsOfType<DiceAnimationController>().First(d => d.PlayerIndex == 0);
            int hammersBefore = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency();
            TapStep(run, 0, () => WorldTap(dice.GameObject));
            Assert.Equal(6, dice.ExpectedOutCome);
            TapStep(run, 1, () => WorldTap(HumanPeg()));
            TapStep(run, 2, () => WorldTap(dice.GameObject));
            Assert.Equal(3, dice.ExpectedOutCome);
            TapStep(run, 3, () => WorldTap(HumanPeg()));
            Assert.Equal(0, device.Settings.GetInt(FTUEManager.CheckpointKey));

            // The result shows the hammers the match credited (the home arrival's and the result's own).
            run.Host.RunUntil(() => EngineObject.FindObjectOfType<ResultScreenManager>() is { GameObject.ActiveInHierarchy: true }, 600);
            var result = EngineObject.FindObjectOfType<ResultScreenManager>()!;
            run.Host.Advance(1.0);
            int credited = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency() - hammersBefore;
            Assert.True(credited > 0);
            Assert.Equal(credited.ToString(), result.eventCurrencyAmount!.Text);
            TapStep(run, 4, () => UiTap("HomeBtn"));
            Assert.Equal(hammersBefore + credited, Orlan.WalletSystem.Wallet.Instance.GetEventCurrency());
            Assert.Equal(7, device.Settings.GetInt(FTUEManager.CheckpointKey));
            run.Host.RunUntil(() => run.Loaded.Count(n => n == "Main-UI") == 2, 600);
            run.Host.RunFrames(5);
            Assert.False(area.GameObject.ActiveSelf);

            var steps = device.Analytics().Select(e => e[0]).Where(n => n.StartsWith("FTUE_LUDO", StringComparison.Ordinal));
            Assert.Equal(new[] { "FTUE_LUDO_STEP_1", "FTUE_LUDO_STEP_2", "FTUE_LUDO_STEP_3", "FTUE_LUDO_STEP_4", "FTUE_LUDO_STEP_5" }, steps);
            // The back key works once the tutorial is done.
            run.Input.PressKey(Key.Escape);
            run.Host.RunFrames(3);
            Assert.Single(EngineObject.FindObjectsOfType<AppQuitPopup>());
        }

        using var second = device.Launch();
        second.RunUntilStarted();
        second.Host.RunFrames(30);
        Assert.Equal(new[] { "Splash", "Main", "Main-UI" }, second.Loaded);
    }

    /// <summary>The human's peg the tutorial moves: the one carrying the step markers.</summary>
    private static GameObject HumanPeg() =>
        EngineObject.FindObjectsOfType<Peg>().First(p => p.GetPlayerIndex() == 0 && !p.IsReachedHome).GameObject;
}
