/*
 * Checks the template beyond the quick game itself: the menu's tabs, the second example root and
 * the save files of both roots. The tests start a TemplateSession, which supplies the host, the
 * short match settings and the taps. The menu is reached only by finishing a match, so the tab
 * test plays one first. The save test passes in its own folder, because it must plant a file
 * before the start and read the results after the shutdown.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template's menu, reached after a match by its Menu button.</summary>
public class TemplateTabMenuTests
{
    [Fact]
    public void The_menus_tabs_show_one_panel_at_a_time()
    {
        using var s = new TemplateSession(turnTime: 4, rounds: 1);
        // The Menu button used next belongs to the result panel, so a whole one-round match has to
        // finish first.
        Assert.True(TemplateMatchResult.Play(s.Host, 60 * 60).Finished);
        s.Host.RunFrames(2);
        s.Tap("MenuButton");
        s.Host.RunUntil(() => EngineObject.FindObjectOfType<UITabMenu>() != null, 300);
        s.Host.RunFrames(2);
        s.Tap(UIDailyRewards.CloseName); // the day's reward panel comes first over the menu
        var tabs = EngineObject.FindObjectOfType<UITabMenu>()!;
        // Kept so the last step can prove that returning to the tab shows this same panel object
        // and not a new one.
        var recipes = tabs.currentPanel!;
        Assert.Equal("Panel_Recipes", recipes.GameObject.Name);
        Assert.True(recipes.IsShowing);
        Assert.Contains("Lemonade: Lemon, then the Juicer", recipes.GetComponentsInChildren<Label>().Select(l => l.Text));

        s.Tap("Tab_Howtoplay");
        var how = tabs.currentPanel!;
        Assert.Equal("Panel_Howtoplay", how.GameObject.Name);
        Assert.True(how.IsShowing);
        // Showing one panel must also hide the previous one; checking only the current panel would
        // miss two shown together.
        Assert.False(recipes.IsShowing);

        s.Tap("Tab_Recipes");
        Assert.Same(recipes, tabs.currentPanel);
        Assert.False(how.IsShowing);
    }
}

/// <summary>The second example root (<c>--template --app-root</c>).</summary>
public class TemplateAppRootTests
{
    [Fact]
    public void The_app_root_loads_the_world_and_its_screen_on_top_drops_the_start_scene_and_the_match_runs()
    {
        using var s = new TemplateSession(TemplateStart.AppRoot, turnTime: 4, rounds: 1);
        var match = s.WaitForMatch();
        var root = EngineObject.FindObjectOfType<V.Example.AppManager>()!;
        // An initialised match does not show that the root has finished with its scenes, so the
        // scene list is read only after this wait.
        s.Host.RunUntil(() => root.FinishedLoadingScenes, 60);
        Assert.IsType<ExampleSaveFile>(root.saveFile);
        Assert.Null(EngineObject.FindObjectOfType<V.Example.GameManager>());
        var scenes = s.Host.Scenes.LoadedScenes.Select(x => x.Name).ToList();
        Assert.Contains(CookingScenes.World, scenes);
        Assert.Contains(CookingScenes.Interface, scenes);
        // The start scene must be unloaded and not merely covered by the two scenes loaded on top.
        Assert.DoesNotContain(TemplateBootstrap.StartScene, scenes);
        Assert.True(EngineObject.FindObjectOfType<CookingHud>()!.matchPanel!.ActiveSelf);

        Assert.True(TemplateMatchResult.Play(s.Host, 60 * 60).Finished);
        s.Host.RunFrames(2);
        Assert.True(EngineObject.FindObjectOfType<CookingHud>()!.resultPanel!.ActiveSelf);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Button>(), b => b.GameObject.Name == "MenuButton"); // no menu to go back to
    }
}

/// <summary>The template's roots and the Ludo app may share one data folder.</summary>
public class TemplateSaveTests
{
    [Theory]
    [InlineData(TemplateStart.QuickGame, "template.sav")]
    [InlineData(TemplateStart.AppRoot, "template_app.sav")]
    public void A_template_root_saves_into_its_own_file_and_leaves_the_ludo_save_alone(TemplateStart start, string own)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "dicemoor-template-" + Guid.NewGuid().ToString("N")));
        // The folder must exist on disk before the planted file can be written into it.
        Directory.CreateDirectory(folder.EnsureCreated());
        var ludo = folder.Resolve("default.sav");
        // The text is no real save, so a root that wrote its own data to this name would change it
        // and fail the comparison below.
        File.WriteAllText(ludo, "the Ludo app's save");
        using (var s = new TemplateSession(start, folder: folder))
        {
            s.WaitForMatch();
            // Shutdown runs the quitting path that writes the save; the files are read only after
            // the session is disposed as well.
            s.Host.Shutdown(); // quitting saves
        }
        Assert.Equal("the Ludo app's save", File.ReadAllText(ludo));
        Assert.True(File.Exists(folder.Resolve(own)), own + " was not written");
    }
}
