using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;
using V.Example;

namespace V.Tessarin.Example;

/// <summary>
/// Starts the cooking template instead of the Ludo app: a start-up scene holds the example game root, which opens
/// its menu and goes straight into a quick game against the template's bot.
/// </summary>
public static class TemplateBootstrap
{
    public const string StartScene = "TemplateStart";

    /// <summary>Registers the example scenes and starts the template; <paramref name="autoPlay"/> lets the bot's rules play side 0 too.</summary>
    public static void Configure(EngineHost host, bool autoPlay = false, TemplateStart start = TemplateStart.QuickGame)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        if (!host.Services.Has<ISettingsStore>()) PlatformServices.InstallHeadless(host);
        CookingScenes.Register(host.Scenes);
        CookingScenes.Options.online = start == TemplateStart.Online;
        host.Scenes.Register(StartScene, _ =>
        {
            var root = start == TemplateStart.AppRoot ? BuildAppRoot() : BuildRoot();
            if (autoPlay) root.AddComponent<SeatAutoPlayer>();
        });
        host.Scenes.LoadSceneAsync(StartScene);
    }

    /// <summary>The second example root: no menu; the match and its screen load on top of the start-up scene.</summary>
    private static GameObject BuildAppRoot()
    {
        var go = new GameObject("ExampleAppManager");
        go.AddComponent<AppManager>();
        return go;
    }

    private static GameObject BuildRoot()
    {
        var go = new GameObject("ExampleApp");
        var tutorial = go.AddComponent<TutorialSystem>();
        tutorial.stepIds = new[] { TutorialStep_PointerOnBooster.StepId, TutorialStep_PointerOnPlay.StepId };
        var root = go.AddComponent<GameManager>();
        root.tutorialSystem = tutorial;
        root.quickGameOnStart = true;
        root.Bind(null, null, null, GameManager.SceneTable());
        go.AddComponent<V.PVP.MatchmakingBase>().runtimeMatchData = new V.PVP.RuntimeMatchData();
        root.popups = SettingsPopup.CreateSystem(() => root.profileData.Profile?.CoreProfile.Name ?? "");
        return go;
    }
}
