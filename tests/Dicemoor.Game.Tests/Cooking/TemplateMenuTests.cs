/*
 * Drives the template's menu through simulated taps and key presses on a headless host. Start
 * builds a host with a fresh save folder and very short matches, and ToMenu lets the running match
 * play itself out and returns once the menu is up. From there the tests claim the daily reward,
 * change the language in the settings popup, or start another match and come back. The last test
 * skips that route and asks the template to open a given screen directly. Input goes through the
 * shared ScriptedInput, so it must be registered with the host before a tap can arrive.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template's menu as a player meets it after a match: the daily reward over it, and the settings popup with its languages.</summary>
public class TemplateMenuTests
{
    /// <summary>
    /// The same instance is given to the InputSystem in Start and used by Tap, which is how a
    /// scripted tap reaches the host.
    /// </summary>
    private readonly ScriptedInput input = new();

    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.AddSystem(new InputSystem(input));
        // A new folder name per host keeps saves apart; a claim or language left by another test
        // would change what the first menu shows.
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "dicemoor-template-" + Guid.NewGuid().ToString("N")));
        PlatformServices.InstallHeadless(host, folder: folder, random: new SeededRandom(5));
        TemplateBootstrap.Configure(host, autoPlay: true);
        // Four-second turns and a single round keep the automatic match short. The values are set
        // before the host runs its first frame.
        var v = CookingScenes.Content.Difficulty.difficultyVariation[0];
        v.TurnTime = 4;
        v.NoRounds = 1;
        return host;
    }

    /// <summary>Plays the running match out and taps the result's Menu button.</summary>
    private void ToMenu(HeadlessHost host)
    {
        Assert.True(TemplateMatchResult.Play(host, 60 * 60).Finished);
        host.RunFrames(2);
        Tap(host, "MenuButton");
        // Waits for both the match to be gone and the menu panel to be active. A HUD or panel that
        // does not exist yet compares as not true, so the wait goes on.
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>() == null && EngineObject.FindObjectOfType<CookingHud>()?.menuPanel?.ActiveSelf == true, 300);
        host.RunFrames(2);
    }

    /// <summary>
    /// Taps the centre of the button on screen instead of calling its handler, then runs three
    /// frames so the press can take effect. A name with too few matching buttons throws.
    /// </summary>
    private void Tap(HeadlessHost host, string button, int index = 0)
    {
        var target = EngineObject.FindObjectsOfType<Button>().Where(b => b.GameObject.Name == button).ElementAt(index);
        input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        host.RunFrames(3);
    }

    private static V.Example.GameManager Root => EngineObject.FindObjectOfType<V.Example.GameManager>()!;

    /// <summary>
    /// Single makes the lookup fail if the button is missing or appears twice.
    /// </summary>
    private static string Caption(string button) =>
        EngineObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == button).GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void The_first_menu_offers_day_one_whose_claim_pays_the_wallet_and_is_not_offered_again_that_day()
    {
        using var host = Start();
        ToMenu(host);
        var daily = EngineObject.FindObjectOfType<UIDailyRewards>()!;
        Assert.True(daily.panel!.ActiveSelf);
        var rows = daily.contentParent!.Children.Select(c => c.GameObject.GetComponent<UIDailyRewardItem>()!).ToList();
        Assert.Equal(7, rows.Count);
        Assert.Equal("Day 1", rows[0].dayText!.Text);
        Assert.True(rows[0].claimButton!.Interactable);
        // The later days hide their claim buttons.
        Assert.All(rows.Skip(1), r => Assert.False(r.claimButton!.GameObject.ActiveSelf));
        var wallet = Root.profileData.Profile!.Currencies;
        double before = wallet.Get(Currencies.Money);

        Tap(host, "Claim");
        Assert.Equal(before + 100, wallet.Get(Currencies.Money));
        var saved = Root.dailyRewardsData.SavedData;
        Assert.False(saved.LastClaimedRewardDate.IsNullOrEmpty());
        // On a first claim both dates are written with the same value.
        Assert.Equal(saved.LastClaimedRewardDate, saved.FirstClaimedRewardDate);
        Assert.Equal("Completed", rows[0].claimButtonText!.Text);
        Tap(host, "Claim"); // a second tap pays nothing
        Assert.Equal(before + 100, wallet.Get(Currencies.Money));
        Tap(host, UIDailyRewards.CloseName);
        Assert.False(daily.panel.ActiveSelf);

        Tap(host, "PlayButton");
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 300);
        ToMenu(host);
        // Same day, second visit: the panel stays closed, and includeInactive lets the lookup find
        // the component even if its object is switched off.
        Assert.False(EngineObject.FindObjectOfType<UIDailyRewards>(includeInactive: true)!.panel!.ActiveSelf);
    }

    [Fact]
    public void Settings_offers_the_languages_and_a_choice_reaches_the_texts_built_after_it_while_escape_closes_the_popup()
    {
        using var host = Start();
        ToMenu(host);
        Tap(host, UIDailyRewards.CloseName);
        Tap(host, "SettingsButton");
        var popup = EngineObject.FindObjectOfType<V.Core.SettingsPopup>()!;
        Assert.Equal(["English", "Spanish"], popup.dropDown!.Options);
        Assert.Equal("English", popup.dropDown.CaptionText!.Text);

        Tap(host, "Language");
        // Items count from zero, so Item 1 is Spanish.
        Tap(host, "Item 1");
        Assert.Equal("Spanish", Localisation.CurrentLanguage);
        Assert.Equal("Spanish", PlayerPrefs.GetString(Localisation.PLAYER_PREFS));
        // Texts already shown keep their words; nothing announces the change.
        Assert.Equal("Quick game", Caption("PlayButton"));

        input.PressKey(Key.Escape);
        host.RunFrames(2);
        Assert.Null(EngineObject.FindObjectOfType<V.Core.SettingsPopup>());
        Assert.False(Root.popups!.IsPopupOpened);

        // The popup was destroyed by Escape, so this opens a newly built one, whose title already
        // uses the new language.
        Tap(host, "SettingsButton");
        Assert.Equal("Spanish", EngineObject.FindObjectOfType<V.Core.SettingsPopup>()!.dropDown!.CaptionText!.Text);
        Assert.Contains(EngineObject.FindObjectsOfType<Label>(), l => l.Text == "Ajustes");
        input.PressKey(Key.Escape);
        host.RunFrames(2);
        Assert.Null(EngineObject.FindObjectOfType<V.Core.SettingsPopup>());

        // The menu built after the next match speaks the new language.
        Tap(host, "PlayButton");
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 300);
        ToMenu(host);
        Assert.Equal("Partida rápida", Caption("PlayButton"));
        Assert.Equal("Ajustes", Caption("SettingsButton"));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("rewards")]
    [InlineData("settings")]
    public void A_template_screen_jump_stays_on_the_menu_and_opens_its_screen(string screen)
    {
        var host = new HeadlessHost();
        using var _ = host;
        PlatformServices.InstallHeadless(host, folder: new DataFolder(Path.Combine(Path.GetTempPath(), "dicemoor-template-" + Guid.NewGuid().ToString("N"))));
        TemplateBootstrap.Configure(host, screen: screen);
        // The pattern also rejects a missing object, so the wait covers both the jump not existing
        // yet and its screen still being pending.
        host.RunUntil(() => EngineObject.FindObjectOfType<TemplateScreenJump>() is { Waiting: null }, 600);
        Assert.Null(EngineObject.FindObjectOfType<TemplateScreenJump>()!.Waiting);
        // Ten further frames give a wrongly started match time to show up before the check.
        host.RunFrames(10);
        Assert.Null(EngineObject.FindObjectOfType<MatchManager>()); // no quick game on the way
        Assert.Equal(screen == "rewards", EngineObject.FindObjectOfType<UIDailyRewards>(includeInactive: true)!.panel!.ActiveSelf);
        // Without a popup the expression is null and compares as false, which is what the menu and
        // rewards cases expect. The settings case also needs the language list unfolded.
        Assert.Equal(screen == "settings", EngineObject.FindObjectOfType<V.Core.SettingsPopup>()?.dropDown?.IsExpanded == true);
    }
}
