/*
 * Brings the controls in line with the stored settings each time the popup is enabled, then passes
 * the player's changes on to GeneralPlayerSettingsStrings or Localisation. The dropdown reports
 * only a position, so SetAvailableLanguages fills its options and availableLanguages together, in
 * the same order. Controls that are null are skipped.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// The framework's settings popup: music and sound switches kept in the save, the language list and
/// the privacy policy. Its listeners live while it is enabled, so reopening never doubles them.
/// </summary>
public partial class SettingsPopup : PopupBase
{
    public Toggle? musicToggle;
    public Toggle? sfxToggle;
    public Dropdown? dropDown;
    public LocalisationFiles? localisationFiles;
    /// <summary>
    /// Index i here must be option i of the dropdown, because OnLanguageChanged looks the name up
    /// by position.
    /// </summary>
    public LocalisationFiles.Language[] availableLanguages = Array.Empty<LocalisationFiles.Language>();

    protected override void OnEnable()
    {
        // Set without notifying, so showing the stored state is not taken for a change by the
        // player.
        musicToggle?.SetIsOnWithoutNotify(GeneralPlayerSettingsStrings.MusicEnabled);
        sfxToggle?.SetIsOnWithoutNotify(GeneralPlayerSettingsStrings.SoundsEnabled);
        musicToggle?.OnValueChanged.AddListener(MusicToggle);
        sfxToggle?.OnValueChanged.AddListener(SFXToggle);
        SetAvailableLanguages();
        dropDown?.OnValueChanged.AddListener(OnLanguageChanged);
    }

    protected override void OnDisable()
    {
        musicToggle?.OnValueChanged.RemoveListener(MusicToggle);
        sfxToggle?.OnValueChanged.RemoveListener(SFXToggle);
        dropDown?.OnValueChanged.RemoveListener(OnLanguageChanged);
    }

    /// <summary>
    /// Both arguments are ignored; the popup takes its state from the settings in OnEnable.
    /// </summary>
    public override void SetData(object? customData, Action<object?>? buttonPressCallback) => Appear();

    public void MusicToggle(bool on) => GeneralPlayerSettingsStrings.MusicEnabled = on;

    public void SFXToggle(bool on) => GeneralPlayerSettingsStrings.SoundsEnabled = on;

    public void OnLanguageChanged(int position)
    {
        // Positions outside the list are ignored: with three languages, 0 to 2 switch and -1 or 3
        // do nothing.
        if (position >= 0 && position < availableLanguages.Length) Localisation.Switch(availableLanguages[position].name);
    }

    public void OnPrivacyPolicyClick() => LinkNotice.Open(Localisation.T("privacy_policy"), SettingsLinks.Load().PrivacyPolicyUrl);

    private void SetAvailableLanguages()
    {
        availableLanguages = localisationFiles?.Files ?? Array.Empty<LocalisationFiles.Language>();
        if (availableLanguages.Length == 0) Log.Info("[SettingsPopup] SetAvailableLanguages. No available translation found");
        if (dropDown == null) return;
        // Cleared first, or each reopening would append the languages again.
        dropDown.Options.Clear();
        string? current = Localisation.CurrentLanguage;
        for (int i = 0; i < availableLanguages.Length; i++)
        {
            dropDown.Options.Add(availableLanguages[i].name);
            // If no name equals the current language, the dropdown keeps the value it had.
            if (availableLanguages[i].name == current) dropDown.SetValueWithoutNotify(i);
        }
        dropDown.RefreshShownValue();
    }
}
