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
    public static void Configure(EngineHost host, bool autoPlay = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        // The template's progress lines ("[GameManager] Loading files...") are for a verbose run only.
        Log.Hub.PrintInfo = Log.Verbose;
        if (!host.Services.Has<ISettingsStore>()) PlatformServices.InstallHeadless(host);
        CookingScenes.Register(host.Scenes);
        host.Scenes.Register(StartScene, _ => BuildRoot(autoPlay));
        host.Scenes.LoadSceneAsync(StartScene);
    }

    private static void BuildRoot(bool autoPlay)
    {
        var go = new GameObject("ExampleApp");
        var tutorial = go.AddComponent<TutorialSystem>();
        tutorial.stepIds = new[] { TutorialStep_PointerOnBooster.StepId, TutorialStep_PointerOnPlay.StepId };
        var root = go.AddComponent<GameManager>();
        root.tutorialSystem = tutorial;
        root.quickGameOnStart = true;
        root.Bind(null, null, null, GameManager.SceneTable());
        root.popups = SettingsPopup.CreateSystem(() => root.profileData.Profile?.CoreProfile.Name ?? "");
        if (autoPlay) go.AddComponent<SeatAutoPlayer>();
    }
}
