/*
 * Runs the settings popup shown during a match. Start wires the buttons, while OnEnable refreshes
 * the mute flags and marks, the mode label, the rewards and the SoundPopup reference each time the
 * popup appears. The sound and music buttons flip a local flag, update their mark and pass the new
 * value to that SoundPopup. The rules and quit buttons open their panels through UIPanelManager.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>The match settings popup: the stake's first-rank rewards, sound and music, rules, and quitting the match.</summary>
public partial class GameMinorSetting : UIPanel
{
    public Label? CoinText, HammerText, ClassicRapidText;
    public Button? BackButton, SoundButton, MusicButton, CloseButton, QuestionMark;
    public bool IsSoundMute = true, IsMusicMute = true;
    public SoundPopup? soundpopup;
    public GameObject? SoundOffObject, MusicOffObject;

    public override void Show() => base.Show();

    protected override void Start()
    {
        BackButton?.OnClick.AddListener(QuitPopupShow);
        SoundButton?.OnClick.AddListener(SoundOnOff);
        MusicButton?.OnClick.AddListener(MusicOnOff);
        CloseButton?.OnClick.AddListener(CloseAction);
        QuestionMark?.OnClick.AddListener(RulePanelShow);
    }

    protected override void OnEnable()
    {
        // Read again on each enable, so a mute changed elsewhere while this popup was hidden shows
        // correctly.
        IsSoundMute = SoundSettings.muteSfx;
        IsMusicMute = SoundSettings.muteMusic;
        FirstChild(SoundButton)?.SetActive(IsSoundMute);
        FirstChild(MusicButton)?.SetActive(IsMusicMute);
        if (ClassicRapidText != null)
        {
            // A game type other than these two leaves the label's text as it was.
            if (InGameMatchData.currentGameType == GameType.Classic) ClassicRapidText.Text = "Classic";
            else if (InGameMatchData.currentGameType == GameType.Rapid) ClassicRapidText.Text = "Rapid";
        }
        FillRewards();
        // The result can be null when no SoundPopup exists, which is why the toggles call it with
        // ?. only.
        soundpopup = FindObjectOfType<SoundPopup>();
    }

    /// <summary>
    /// Gives null for a missing button or one without children, and the callers then skip the mark.
    /// </summary>
    private static GameObject? FirstChild(Button? button) =>
        button != null && button.Transform.Children.Count > 0 ? button.Transform.GetChild(0).GameObject : null;

    /// <summary>
    /// The text also steers RulePanelShow, which compares it with "Classic" to choose the rules.
    /// </summary>
    public void SetText(string text)
    {
        if (ClassicRapidText != null) ClassicRapidText.Text = text;
    }

    public void SoundOnOff()
    {
        IsSoundMute = !IsSoundMute;
        SoundOffObject?.SetActive(IsSoundMute);
        soundpopup?.MuteUnmuteSFX(IsSoundMute);
    }

    public void MusicOnOff()
    {
        IsMusicMute = !IsMusicMute;
        MusicOffObject?.SetActive(IsMusicMute);
        soundpopup?.MuteUnmuteMusic(IsMusicMute);
    }

    /// <summary>Closes this popup and opens the rules of the mode the label names.</summary>
    public void RulePanelShow()
    {
        var manager = UIPanelManager.Instance;
        // Clearing comes before the spawn, so the new rules panel is not among the popups
        // destroyed.
        manager.DestroyAllClonedPopups();
        // Only the exact text "Classic" opens GameRulePanel; other text, or no label at all, opens
        // RapidRulePanel.
        manager.SpawnPopupAndAction(ClassicRapidText?.Text == "Classic" ? "GameRulePanel" : "RapidRulePanel");
    }

    /// <summary>Opens the quit-match popup over this one.</summary>
    public void QuitPopupShow() => UIPanelManager.Instance.SpawnPopupAndAction("GameQuitPopup", true);

    public void CloseAction() => UIPanelManager.Discard(GameObject);
}
