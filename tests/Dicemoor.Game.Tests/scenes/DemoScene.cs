using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;

/// <summary>A small scene that shows the layers working: a board backdrop, a token walking under a routine, a small UI, quiet music.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        host.Services.Set(new Camera { OrthographicSize = 8f, Background = Color.Hex("#1b2340") });

        var board = new GameObject("Board").AddComponent<DemoBoardRenderer>();
        board.SortingOrder = 0;

        var token = new GameObject("Token");
        token.AddComponent<DemoTokenRenderer>().SortingOrder = 10;
        token.AddComponent<DemoMover>();

        DemoUi.Build();

        var music = new GameObject("Music").AddComponent<AudioSource>();
        var mixer = AudioSystem.For(host).Mixer;
        music.OutputAudioMixerGroup = mixer.Music;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Clip = DemoMusic.Make();
        music.Play();
    }
}
