/*
 * Wires the settings popup's buttons and switches in Start, and sets the switches again from
 * SoundSettings whenever the panel is enabled. The stored flags mean muted while a switch that is
 * on means audible, so the value is inverted each time it passes between them. A tap runs
 * SoundSelect or MusicSelect, which repaints the switch and hands the new mute flag to SoundPopup.
 * Controls left null are skipped, so a layout may carry only some of them.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The lobby and map settings popup: sound and music switches, rule popups, and the two web pages.</summary>
public class MainMenuPopup : UIPanel
{
    public Button? ClassicRule, RapidRule, CloseBtn, PrivacyBtn, TermsBtn;
    public Toggle? Sound, Music;

    public override void Show() => base.Show();

    protected override void Start()
    {
        ClassicRule?.OnClick.AddListener(() => OpenRules("GameRulePanel"));
        RapidRule?.OnClick.AddListener(() => OpenRules("RapidRulePanel"));
        Sound?.OnValueChanged.AddListener(SoundSelect);
        Music?.OnValueChanged.AddListener(MusicSelect);
        CloseBtn?.OnClick.AddListener(() => UIPanelManager.Discard(GameObject));
        PrivacyBtn?.OnClick.AddListener(OpenPrivacyPolicy);
        TermsBtn?.OnClick.AddListener(OpenTermsOfServices);
    }

    /// <summary>
    /// Clears the cloned popups before spawning; the other way round, the sweep could take the new
    /// panel too.
    /// </summary>
    private static void OpenRules(string panel)
    {
        var manager = UIPanelManager.Instance;
        manager.DestroyAllClonedPopups();
        manager.SpawnPopupAndAction(panel);
    }

    protected override void OnEnable()
    {
        MyConsole.Log = " Sound Settings " + SoundSettings.muteSfx;
        MyConsole.Log = " Music Settings " + SoundSettings.muteMusic;
        // The switches start from the stored state too, so the first tap flips what the player sees.
        Sound?.SetIsOnWithoutNotify(!SoundSettings.muteSfx);
        Music?.SetIsOnWithoutNotify(!SoundSettings.muteMusic);
        // Setting without notify skips SoundSelect and MusicSelect, so the faces are painted here.
        // With muteSfx true, the switch is off and the muted face shows.
        if (Sound != null) ToggleTextOn(Sound, SoundSettings.muteSfx);
        if (Music != null) ToggleTextOn(Music, SoundSettings.muteMusic);
    }

    /// <summary>Within the toggle's first child: its own image and first label show when muted, the second child's when not.</summary>
    public void ToggleTextOn(Toggle toggle, bool flag)
    {
        if (toggle.Transform.Children.Count == 0) return;
        var face = toggle.Transform.GetChild(0);
        var mutedImage = face.GameObject.GetComponent<Image>();
        if (mutedImage != null) mutedImage.Enabled = flag;
        // The face's child 0 is the muted label; child 1 is the unmuted image, whose own first
        // child is its label.
        if (face.Children.Count > 0) SetLabel(face.GetChild(0), flag);
        if (face.Children.Count > 1)
        {
            var on = face.GetChild(1);
            var onImage = on.GameObject.GetComponent<Image>();
            if (onImage != null) onImage.Enabled = !flag;
            if (on.Children.Count > 0) SetLabel(on.GetChild(0), !flag);
        }
    }

    private static void SetLabel(Transform t, bool shown)
    {
        var label = t.GameObject.GetComponent<Label>();
        if (label != null) label.Enabled = shown;
    }

    /// <summary>
    /// A switch turned on gives isOn true, so both calls get false: the unmuted face shows and
    /// effects are unmuted. With no SoundPopup found, only the face changes.
    /// </summary>
    public void SoundSelect(bool isOn)
    {
        if (Sound != null) ToggleTextOn(Sound, !isOn);
        FindObjectOfType<SoundPopup>()?.MuteUnmuteSFX(!isOn);
    }

    public void MusicSelect(bool isOn)
    {
        if (Music != null) ToggleTextOn(Music, !isOn);
        FindObjectOfType<SoundPopup>()?.MuteUnmuteMusic(!isOn);
    }

    /// <summary>
    /// The consent settings are loaded only when there is no current addon or its address is null.
    /// </summary>
    public void OpenPrivacyPolicy() => V.Core.LinkNotice.Open("Privacy policy", AddonManager.Current?.PrivacyUrl ?? V.Core.ConsentSettings.Load().privacyPolicyUrl);

    public void OpenTermsOfServices() => V.Core.LinkNotice.Open("Terms of service", AddonManager.Current?.TermsUrl ?? V.Core.ConsentSettings.Load().termsOfServiceUrl);
}
