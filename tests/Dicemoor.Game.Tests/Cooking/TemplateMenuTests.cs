using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template's menu, reached after a match by its Menu button.</summary>
public class TemplateMenuTests
{
    [Fact]
    public void The_menus_tabs_show_one_panel_at_a_time()
    {
        using var s = new TemplateSession(turnTime: 4, rounds: 1);
        Assert.True(TemplateMatchResult.Play(s.Host, 60 * 60).Finished);
        s.Host.RunFrames(2);
        s.Tap("MenuButton");
        s.Host.RunUntil(() => EngineObject.FindObjectOfType<UITabMenu>() != null, 300);
        s.Host.RunFrames(2);
        var tabs = EngineObject.FindObjectOfType<UITabMenu>()!;
        var recipes = tabs.currentPanel!;
        Assert.Equal("Panel_Recipes", recipes.GameObject.Name);
        Assert.True(recipes.IsShowing);
        Assert.Contains("Lemonade: Lemon, then the Juicer", recipes.GetComponentsInChildren<Label>().Select(l => l.Text));

        s.Tap("Tab_Howtoplay");
        var how = tabs.currentPanel!;
        Assert.Equal("Panel_Howtoplay", how.GameObject.Name);
        Assert.True(how.IsShowing);
        Assert.False(recipes.IsShowing);

        s.Tap("Tab_Recipes");
        Assert.Same(recipes, tabs.currentPanel);
        Assert.False(how.IsShowing);
    }
}
