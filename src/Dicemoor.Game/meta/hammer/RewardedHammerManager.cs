using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using LocalNotifications;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The lobby's free hammer button: gives hammers, then stays locked for a cooldown kept as a stored
/// date, so the lock survives restarts; while locked it counts down once a second.
/// </summary>
public partial class RewardedHammerManager : Component
{
    public const string AdPlacementName = "RV_Lobby", CONST_NEXTFREEHAMMERTIME = "NEXTFREEHAMMERTIME";
    public const string NotificationId = "Collect_free_hammer";
    public const string IdleAnimation = "Default", ReadyAnimation = "Reword_Hammer";
    public const int MaxHammersInTrail = 10;

    public GameConfigData? gameConfigData;
    public LocalNotificationsManager? localNotificationsManager;
    public Button? AdIconButton;
    public Label? RewardText;
    public GameObject? ref_hammerForTrail;
    public Image? ClickChange;
    /// <summary>The button's animated picture: tinted and pulsing by animation name.</summary>
    public Image? skeletonAnimation;
    public Vector3 hammerTrailTargetPosition;

    public long NextHammerCooldownTime = 10;
    public int amountRewardHammer = 500;
    public int HammersInTrail = MaxHammersInTrail;
    public DateTime nextHammerTime;
    public readonly List<GameObject> tweens = new();

    /// <summary>The animation the button plays now.</summary>
    public string CurrentAnimation { get; private set; } = IdleAnimation;

    private Action? tick, trail;
    private Color? skeletonBase, clickBase;
    private bool ticking;

    private static DateTime Now => TrustedClock.Current.UtcNow;

    protected override void Awake()
    {
        var reward = (gameConfigData ??= VillageContent.Tuning).freeHammerReward;
        NextHammerCooldownTime = reward.cooldownTime;
        amountRewardHammer = reward.hammerRewardCount;
        tick = ShowCooldowntime;
        trail = HammerTrailAnimation;
    }

    protected override void OnEnable()
    {
        AdIconButton?.OnClick.AddListener(ShowRewardedAds);
        nextHammerTime = TrustedClock.TryParse(PlayerPrefs.GetString(CONST_NEXTFREEHAMMERTIME, ""), out var stored) ? stored : Now;
        if (AdIconButton != null) AdIconButton.Interactable = false;
        StartTicking();
    }

    protected override void OnDisable()
    {
        StopTicking();
        AdIconButton?.OnClick.RemoveListener(ShowRewardedAds);
    }

    /// <summary>Counts down while locked; once the date has passed, frees the button and stops.</summary>
    public void ShowCooldowntime()
    {
        var now = Now;
        if (now <= nextHammerTime)
        {
            var left = nextHammerTime - now;
            // The countdown takes the whole button, over where the hammer stands when it is ready.
            if (RewardText != null)
            {
                RewardText.Text = GameConstants.ClockText(left);
                RewardText.Bold = false; // narrower figures: "00:12:34" fits the smallest window
                RewardText.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
                RewardText.RectTransform.SizeDelta = new System.Numerics.Vector2(160, 60);
            }
            ClickChange?.GameObject.SetActive(false);
            Play(IdleAnimation, Color.Grey);
            return;
        }
        if (AdIconButton != null) AdIconButton.Interactable = true;
        if (RewardText != null)
        {
            RewardText.Text = "X " + amountRewardHammer;
            RewardText.Bold = true;
            RewardText.RectTransform.AnchoredPosition = new System.Numerics.Vector2(32, 0);
            RewardText.RectTransform.SizeDelta = new System.Numerics.Vector2(96, 60);
        }
        ClickChange?.GameObject.SetActive(true);
        StopTicking();
        Play(ReadyAnimation, Color.White);
    }

    /// <summary>The tap: a short grey flash, then the reward at once (no video is shown).</summary>
    public void ShowRewardedAds()
    {
        if (ClickChange != null) ClickChange.Color = Tinted(ClickChange.Color, ref clickBase, Color.Grey);
        Invoke(ResetChange, 0.1f);
        GetReward(AdPlacementName);
    }

    public void ResetChange()
    {
        if (ClickChange != null) ClickChange.Color = Tinted(ClickChange.Color, ref clickBase, Color.White);
    }

    /// <summary>The picture's own colour times the tint, so white leaves it as drawn.</summary>
    private static Color Tinted(Color current, ref Color? original, Color tint) => (original ??= current).Multiply(tint);

    private void StartTicking()
    {
        StopTicking();
        ticking = true;
        ShowCooldowntime();
        if (ticking) InvokeRepeating(tick!, 1f, 1f);
    }

    private void StopTicking()
    {
        if (tick != null) CancelInvoke(tick);
        ticking = false;
    }

    private void Play(string animation, Color tint)
    {
        CurrentAnimation = animation;
        if (skeletonAnimation == null) return;
        skeletonAnimation.Color = Tinted(skeletonAnimation.Color, ref skeletonBase, tint);
        if (skeletonAnimation.GetComponent<PulseScale>() is { } pulse) pulse.Enabled = animation == ReadyAnimation;
    }
}
