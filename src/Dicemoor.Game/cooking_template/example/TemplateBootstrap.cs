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

    /// <summary>
    /// Registers the example scenes and starts the template; <paramref name="autoPlay"/> lets the bot's rules play side 0 too.
    /// With a screen name (<see cref="TemplateScreenJump.Names"/>) the root stays on its menu and opens that screen.
    /// </summary>
    public static void Configure(EngineHost host, bool autoPlay = false, string? screen = null, TemplateStart start = TemplateStart.QuickGame)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        // The template's progress lines ("[GameManager] Loading files...") are for a verbose run only.
        Log.Hub.PrintInfo = Log.Verbose;
        if (!host.Services.Has<ISettingsStore>()) PlatformServices.InstallHeadless(host);
        CookingScenes.Register(host.Scenes);
        if (screen != null && Array.IndexOf(TemplateScreenJump.Names, screen) < 0) throw new ArgumentException($"Unknown template screen '{screen}'.");
        CookingScenes.Options.online = start == TemplateStart.Online;
        host.Scenes.Register(StartScene, _ =>
        {
            var root = start == TemplateStart.AppRoot ? BuildAppRoot() : BuildRoot(screen);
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

    private static GameObject BuildRoot(string? screen)
    {
        var go = new GameObject("ExampleApp");
        var tutorial = go.AddComponent<TutorialSystem>();
        tutorial.stepIds = new[] { TutorialStep_PointerOnBooster.StepId, TutorialStep_PointerOnPlay.StepId };
        var root = go.AddComponent<GameManager>();
        root.tutorialSystem = tutorial;
        root.quickGameOnStart = screen == null;
        root.Bind(null, null, null, GameManager.SceneTable());
        go.AddComponent<V.PVP.MatchmakingBase>().runtimeMatchData = new V.PVP.RuntimeMatchData();
        root.dailyRewardsData = ExampleDailyRewards.Load();
        root.rewardDistributer = new ExampleRewardDistributer { profileData = root.profileData };
        root.rewardDistributer.OnEnable();
        root.popups = SettingsPopup.CreateSystem();
        // Escape closes the top popup of the example's stack, on the menu and in the match alike.
        BackKeyListener.Create(root.popups);
        if (screen != null) TemplateScreenJump.Install(go, screen);
        return go;
    }
}
