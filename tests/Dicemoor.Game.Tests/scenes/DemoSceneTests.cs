using Dicemoor;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Game.Tests.Scenes;

public class DemoSceneTests
{
    [Fact]
    public void Bootstrap_opens_the_demo_whose_token_walks_and_music_loops()
    {
        using var host = new HeadlessHost();
        GameBootstrap.Configure(host);
        host.RunFrames(1);
        Assert.Equal(DemoScene.Name, host.Scenes.ActiveScene?.Name);

        var mover = EngineObject.FindObjectOfType<DemoMover>()!;
        var start = mover.Transform.Position;
        host.Advance(3.0);
        Assert.InRange(mover.Steps, 7, 9); // a hop and a pause take 0.36 s
        Assert.NotEqual(start, mover.Transform.Position);

        var music = EngineObject.FindObjectOfType<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Same(AudioSystem.For(host).Mixer.Music, music.OutputAudioMixerGroup);

        var g = new RecordingGraphics();
        new WorldRenderer().Draw(host, g);
        Assert.True(g.Calls > 20);
        Assert.Contains("Dicemoor", g.Texts);
    }
}
