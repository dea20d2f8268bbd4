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
    public static void Configure(EngineHost host, bool autoPlay = false, string? screen = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.MakeCurrent();
        if (!host.Services.Has<ISettingsStore>()) PlatformServices.InstallHeadless(host);
        CookingScenes.Register(host.Scenes);
        if (screen != null && Array.IndexOf(TemplateScreenJump.Names, screen) < 0) throw new ArgumentException($"Unknown template screen '{screen}'.");
        host.Scenes.Register(StartScene, _ => BuildRoot(autoPlay, screen));
        host.Scenes.LoadSceneAsync(StartScene);
    }

    private static void BuildRoot(bool autoPlay, string? screen)
    {
        var go = new GameObject("ExampleApp");
        var tutorial = go.AddComponent<TutorialSystem>();
        tutorial.stepIds = new[] { TutorialStep_PointerOnBooster.StepId, TutorialStep_PointerOnPlay.StepId };
        var root = go.AddComponent<GameManager>();
        root.tutorialSystem = tutorial;
        root.quickGameOnStart = screen == null;
        root.Bind(null, null, null, GameManager.SceneTable());
        root.dailyRewardsData = ExampleDailyRewards.Load();
        root.rewardDistributer = new ExampleRewardDistributer { profileData = root.profileData };
        root.rewardDistributer.OnEnable();
        root.popups = SettingsPopup.CreateSystem();
        // Escape closes the top popup of the example's stack, on the menu and in the match alike.
        BackKeyListener.Create(root.popups);
        if (autoPlay) go.AddComponent<SeatAutoPlayer>();
        if (screen != null) TemplateScreenJump.Install(go, screen);
    }
}
