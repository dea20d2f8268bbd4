/*
 * Exercises the settings popup with its switches, language list and privacy link. The constructor
 * binds the preferences to a fresh save and sets English as the current language, and Open then
 * instantiates a popup from a template built for the given languages. Tests act on the popup's
 * controls and read the results back from the settings, the log or a recording URL opener.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class SettingsPopupTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly V.Dicemoor.SaveFile save = new();

    public SettingsPopupTests()
    {
        UserPrefs.Init(save);
        // The language has to be stored before Init, which picks it up as the current one.
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, "English");
        Localisation.Init();
    }

    public void Dispose() => fw.Dispose();

    private static LocalisationFiles Languages(params string[] names) =>
        new() { files = names.Select(n => new LocalisationFiles.Language { name = n }).ToArray() };

    private static SettingsPopup Open(LocalisationFiles files)
    {
        var go = EngineObject.Instantiate(SettingsPopup.Template(files).template!);
        return go.GetComponent<SettingsPopup>()!;
    }

    [Fact]
    public void Music_switch_is_stored_and_shown_again_and_reopening_keeps_one_listener()
    {
        var popup = Open(Languages("Deutsch", "English"));
        Assert.True(popup.musicToggle!.IsOn);
        // English is the current language and stands second in the list, so index 1 is selected.
        Assert.Equal(1, popup.dropDown!.Value);
        popup.musicToggle.IsOn = false;
        Assert.False(GeneralPlayerSettingsStrings.MusicEnabled);

        // Switching the object off and on repeats its enabling step. Each control must still have
        // one listener, or a single change would be handled twice.
        popup.GameObject.SetActive(false);
        popup.GameObject.SetActive(true);
        Assert.False(popup.musicToggle.IsOn);
        Assert.Equal(1, popup.musicToggle.OnValueChanged.ListenerCount);
        Assert.Equal(1, popup.sfxToggle!.OnValueChanged.ListenerCount);
        Assert.Equal(1, popup.dropDown.OnValueChanged.ListenerCount);

        popup.sfxToggle.IsOn = false;
        Assert.False(GeneralPlayerSettingsStrings.SoundsEnabled);
        Assert.True(save.bools.ContainsKey(GeneralPlayerSettingsStrings.MusicPrefs));
    }

    [Fact]
    public void Languages_fill_the_list_and_an_empty_list_is_logged()
    {
        var popup = Open(Languages("Deutsch", "Français"));
        Assert.Equal(["Deutsch", "Français"], popup.dropDown!.Options);
        // English is not among these languages, so the selection stays at index 0.
        Assert.Equal(0, popup.dropDown.Value);
        // Index 5 lies outside the two entries and must leave the language unchanged.
        popup.OnLanguageChanged(5);
        Assert.Equal("English", Localisation.CurrentLanguage);

        var empty = Open(new LocalisationFiles());
        Assert.Empty(empty.dropDown!.Options);
        Assert.True(fw.Logged("[SettingsPopup] SetAvailableLanguages. No available translation found"));
    }

    [Fact]
    public void Privacy_button_opens_the_policy_page_of_the_site()
    {
        var opener = new RecordingUrlOpener();
        // Takes the place of the host's opener, so the click is recorded instead of opening a
        // browser.
        fw.Host.Services.Set<IUrlOpener>(opener);
        Open(Languages("English")).OnPrivacyPolicyClick();
        Assert.Equal(["https://dicemoor.example/privacy-policy/"], opener.Opened);
    }
}
