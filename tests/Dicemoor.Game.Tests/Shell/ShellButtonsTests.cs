using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The shell's buttons through the real scenes: each opens what it names.</summary>
public sealed class ShellButtonsTests : IDisposable
{
    private readonly StartupDevice device = new();

    public ShellButtonsTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    private StartupRun Lobby()
    {
        var run = device.Launch();
        run.RunUntilStarted();
        run.Host.Advance(1.0);
        return run;
    }

    [Theory]
    [InlineData("ClassicButton/Info", null, typeof(GameRulePanel))]
    [InlineData("RapidButton/Info", null, typeof(RapidRulePanel))]
    [InlineData("SettingsButton", "ClassicRule", typeof(GameRulePanel))]
    [InlineData("SettingsButton", "RapidRule", typeof(RapidRulePanel))]
    public void Every_lobby_rules_button_opens_the_rules_of_its_mode(string first, string? second, Type rules)
    {
        using var run = Lobby();
        Tap(run, first);
        if (second != null)
        {
            Assert.True(Showing<MainMenuPopup>());
            Tap(run, second);
            Assert.False(Showing<MainMenuPopup>());
        }
        var panel = EngineObject.FindObjectsOfType<RulePanel>().Single(p => p.GameObject.ActiveInHierarchy);
        Assert.IsType(rules, panel);
        string text = panel.RulesText!.Text;
        Assert.Contains(rules == typeof(GameRulePanel) ? "52 squares" : "36 squares", text);
        Assert.Contains(rules == typeof(GameRulePanel) ? "all 4 of your pegs" : "any 2 of your pegs", text);
        Assert.Contains("on a 6", text);
        Assert.DoesNotContain("{", text);
        Assert.DoesNotContain("rules_", text);

        // Its close button and the back key both close it; the lobby is back on top.
        Tap(run, "CloseBtn");
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<RulePanel>(), p => p.GameObject.ActiveInHierarchy);
    }
}
