using Dicemoor.Engine;

namespace Dicemoor;

/// <summary>The game's entry point: every host (window, headless, tests) hands itself here once before its first frame.</summary>
public static class GameBootstrap
{
    public const string FirstScene = DemoScene.Name;

    /// <summary>Registers the game's scenes on the host and starts loading the first one (it opens at the end of frame 1).</summary>
    public static void Configure(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        host.Scenes.LoadSceneAsync(FirstScene);
    }
}
