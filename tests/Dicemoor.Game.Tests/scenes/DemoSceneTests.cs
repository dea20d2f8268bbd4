/*
 * Runs the demo scene on a headless host, moving time with RunFrames and Advance. One test checks
 * the walk, the music and the drawing; the other sends a scripted tap through InputSystem and
 * follows it to the counter and the button's bounce. Scene objects are looked up after frames have
 * run, since the scene is loaded asynchronously.
 */
using Dicemoor;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Scenes;

public class DemoSceneTests
{
    [Fact]
    public void Demo_scene_opens_whose_token_walks_and_music_loops()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        host.Scenes.LoadSceneAsync(DemoScene.Name);
        host.RunFrames(1);
        Assert.Equal(DemoScene.Name, host.Scenes.ActiveScene?.Name);

        var mover = EngineObject.FindObjectOfType<DemoMover>()!;
        var start = mover.Transform.Position;
        host.Advance(3.0);
        // 3 s / 0.36 s is about 8.3 hops; the margin leaves room for hops that stretch to whole
        // frames.
        Assert.InRange(mover.Steps, 7, 9); // a hop and a pause take 0.36 s
        Assert.NotEqual(start, mover.Transform.Position);

        var music = host.Scenes.ActiveScene!.GetRootGameObjects().First(o => o.Name == "Music").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Same(AudioSystem.For(host).Mixer.Music, music.OutputAudioMixerGroup);

        var g = new RecordingGraphics();
        new WorldRenderer().Draw(host, g);
        // The board alone makes 74 drawing calls, so this low bound shows the world was drawn
        // without pinning its exact make-up.
        Assert.True(g.Calls > 20);
        new UiRenderer().Draw(host, g);
        Assert.Contains("Dicemoor", g.Texts);
    }

    [Fact]
    public void Clicking_the_button_counts_the_tap_and_bounces_it()
    {
        using var host = new HeadlessHost();
        var input = new ScriptedInput();
        host.AddSystem(new InputSystem(input));
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        host.Scenes.LoadSceneAsync(DemoScene.Name);
        host.RunFrames(2);
        var ui = EngineObject.FindObjectOfType<DemoUi>()!;
        var button = ui.GameObject.Find(DemoUi.ButtonName)!;

        input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        host.RunFrames(3);
        Assert.Equal(1, ui.Taps);
        // The 0.35 s punch is still running after these few frames; the further second below
        // outlasts it.
        Assert.NotEqual(1f, button.Transform.LocalScale.X);
        host.Advance(1.0);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        var label = ui.GameObject.Find("Counter")!.GetComponent<Label>()!;
        Assert.Contains("<b>1</b>", label.Text);
    }
}
