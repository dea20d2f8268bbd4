/*
 * Checks two small parts of the start-up on a bare headless host, without launching the app: the
 * table that links scenes to their interface scenes, and the loading bar's growth over time.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using V.Core;

namespace Dicemoor.Game.Tests.Startup;

public class SceneLinkAndBarTests
{
    [Fact]
    public void Scene_table_finds_entries_by_type_and_interface_scenes_by_the_very_reference()
    {
        using var host = new HeadlessHost();
        var link = ScenesLink.Load();
        var main = link.GetScene(SceneType.MainMenu)!;
        Assert.Equal("Main", main.SceneName);
        Assert.Equal(new[] { "Main-UI" }, link.GetUIScenes(main).Select(s => s.SceneName));
        Assert.Equal("Match-UI", link.GetUIScenes(link.GetScene(SceneType.Match)!)[0].SceneName);
        Assert.Null(link.GetScene(SceneType.StressTest));
        // A clone has the same content but is another object, so it finds nothing: callers must
        // pass the reference they got from GetScene.
        Assert.Empty(link.GetUIScenes(main.Clone()));
        Assert.True(new SceneReference("").IsEmpty);
    }

    [Fact]
    public void Bar_grows_at_its_speed_never_shrinks_and_stops_when_written()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.05f };
        var bar = new GameObject("Bar").AddComponent<LoadingBar>();
        bar.Percentage = 0.5f;
        bar.GrowTo(1f);
        // Five frames of 0.05 seconds add 0.25, so the bar grows by 1 per second. Six more would
        // reach 1.05, but it stops exactly at 1.
        host.RunFrames(5);
        Assert.Equal(0.75f, bar.Percentage, 3);
        host.RunFrames(6);
        Assert.Equal(1f, bar.Percentage);

        bar.GrowTo(0.2f);
        host.RunFrames(2);
        Assert.Equal(1f, bar.Percentage);

        bar.Percentage = 0.1f;
        bar.GrowTo(0.9f);
        host.RunFrames(2);
        // Writing the value cancels the growth towards 0.9; otherwise four more frames would bring
        // the bar to 0.5.
        bar.Percentage = 0.3f;
        host.RunFrames(4);
        Assert.Equal(0.3f, bar.Percentage, 3);
    }
}
