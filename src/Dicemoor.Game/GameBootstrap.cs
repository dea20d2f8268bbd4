using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor;

/// <summary>The game's entry point: every host (window, headless, tests) hands itself here once before its first frame.</summary>
public static class GameBootstrap
{
    public const string FirstScene = SplashScene.Name;

    /// <summary>
    /// Registers the game's scenes on the host and starts loading "Splash" (it opens at the end of frame 1);
    /// with a screen name, start-up goes on to that screen (<see cref="ScreenJump"/>). With
    /// <paramref name="ftueSelector"/> the developer's tutorial selector comes first.
    /// </summary>
    public static void Configure(EngineHost host, string? screen = null, bool ftueSelector = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        V.Core.GameJson.Install();
        // The lobby's and a match's data reads are compiled meanwhile, off the main thread (the window starts it sooner).
        MatchWarmUp.Start();
        if (!host.Services.Has<ISettingsStore>()) PlatformServices.InstallHeadless(host);
        if (screen != null) ScreenJump.Install(screen);
        var scenes = host.Scenes;
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(LobbyScenes.Main, LobbyScenes.BuildMain);
        scenes.Register(LobbyScenes.MainUI, LobbyScenes.BuildMainUI);
        scenes.Register(MatchScenes.Match, MatchScenes.BuildMatch);
        scenes.Register(MatchScenes.MatchUI, MatchScenes.BuildMatchUI);
        scenes.Register(MatchScenes.Map, MatchScenes.BuildMap);
        BuildYourVillage.RegisterAttackAndRaidScreen();
        scenes.SceneLoaded += LoadPointCollection.OnSceneLoaded;
        scenes.Register(FTUESelectorScene.Name, FTUESelectorScene.Build);
        scenes.LoadSceneAsync(ftueSelector ? FTUESelectorScene.Name : FirstScene);
    }
}
