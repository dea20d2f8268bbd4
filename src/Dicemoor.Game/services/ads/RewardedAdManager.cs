/*
 * Runs a button that is either resting or ready, decided by comparing the trusted clock with
 * nextWatchAdTime. OnEnable restores that time, and ShowCooldowntime draws the matching state,
 * once a second while a rest lasts. A click goes through ShowRewardedAds to the mediation manager,
 * which calls GetReward when the video is granted; that pays, stores a new rest and restarts the
 * countdown. The repeating flag tells these methods whether the countdown timer is scheduled.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The lobby's rewarded-ad button: a "RV_Lobby" video pays 500 coins with a coin trail, then the
/// button rests 300 s with a countdown. The end of the rest is kept in "NEXTADWATCHTIME" (trusted UTC).
/// </summary>
public partial class RewardedAdManager : Component
{
    public const string AdPlacementName = "RV_Lobby";
    public const long NextAdCooldownTime = 300;
    public const int RewardForWatchignAd = 500;
    public const string CONST_NEXTADWATCHTIME = "NEXTADWATCHTIME";
    public static readonly Color Dimmed = new(128, 128, 128);

    public Button? AdIconButton;
    public GameObject? CoinImage, ref_coinForTrail, shineGO;
    public Label? RewardText;
    public Image? ClickChange, skeletonAnimation;
    public DateTime nextWatchAdTime;
    public int coinsInTrail = 10;
    public readonly List<GameObject> tweens = new();
    public Transform? coinTrailTargetPosition;
    /// <summary>
    /// Set repeating together with each InvokeRepeating or CancelInvoke of showCooldown: it
    /// prevents a second timer and lets availability notices through only when no timer runs.
    /// </summary>
    private bool shining, repeating, hooked;
    private float shineTime;
    /// <summary>
    /// Kept in fields so that scheduling and cancelling pass the same delegate.
    /// </summary>
    private Action? showCooldown, trail;
    private VTAdMediationManager? notices;

    private static DateTime Now => TrustedClock.Current.UtcNow;

    protected override void OnEnable()
    {
        showCooldown ??= ShowCooldowntime;
        trail ??= CoinsTrailAnimation;
        notices = VTAdMediationManager.Instance;
        notices.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        if (AdIconButton != null && !hooked) { AdIconButton.OnClick.AddListener(ShowRewardedAds); hooked = true; }
        string stored = PlayerPrefs.GetString(CONST_NEXTADWATCHTIME, "");
        // Text that does not parse counts as a rest ending now, so the button becomes ready at
        // once or on the first tick.
        nextWatchAdTime = TrustedClock.TryParse(stored, out var t) ? t.ToUniversalTime() : Now;
        if (AdIconButton != null) AdIconButton.Interactable = false;
        CoinImage?.SetActive(false);
        StopShine();
        ShowCooldowntime();
        if (Now <= nextWatchAdTime) { InvokeRepeating(showCooldown, 1f, 1f); repeating = true; }
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the instance stored in OnEnable rather than asking for Instance again.
        if (notices != null) notices.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        if (repeating) { CancelInvoke(showCooldown!); repeating = false; }
        if (hooked) { AdIconButton?.OnClick.RemoveListener(ShowRewardedAds); hooked = false; }
    }

    // The button keeps its own colour: dimmed and lit are tints of the colour it was built with.
    private readonly Dictionary<Image, Color> baseColors = new();

    private void Tint(Image? image, Color tint)
    {
        if (image == null) return;
        // The colour is captured at the first tint and each later tint starts from it, so dimming
        // every second does not darken the image further.
        if (!baseColors.TryGetValue(image, out var original)) baseColors[image] = original = image.Color;
        image.Color = original.Multiply(tint);
    }

    public void ShowCooldowntime()
    {
        var now = Now;
        // The end moment itself still counts as resting: with an end of 12:05:00, the button is
        // ready only once the clock is past it.
        if (now <= nextWatchAdTime)
        {
            var left = nextWatchAdTime - now;
            if (RewardText != null)
            {
                // The coin is hidden while the button rests: the countdown takes the whole button.
                RewardText.Text = GameConstants.ClockText(left);
                RewardText.Bold = false; // narrower figures: "00:12:34" fits the smallest window
                RewardText.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
                RewardText.RectTransform.SizeDelta = new System.Numerics.Vector2(170, 60);
            }
            Tint(skeletonAnimation, Dimmed);
            return;
        }
        // Only the click and the shine object wait for a video; the coin and the amount return
        // regardless. If none is ready, a later availability notice runs this method again.
        if (VTAdMediationManager.Instance.isRewardedVideoAvailable(AdPlacementName))
        {
            if (AdIconButton != null) AdIconButton.Interactable = true;
            shineGO?.SetActive(true);
        }
        CoinImage?.SetActive(true);
        if (RewardText != null)
        {
            RewardText.Text = RewardForWatchignAd.ToString(CultureInfo.InvariantCulture);
            RewardText.Bold = true;
            RewardText.RectTransform.AnchoredPosition = new System.Numerics.Vector2(25, 0);
            RewardText.RectTransform.SizeDelta = new System.Numerics.Vector2(130, 60);
        }
        // The countdown cancels its own timer once the rest is over.
        if (repeating) { CancelInvoke(showCooldown!); repeating = false; }
        shining = true;
        shineTime = 0f;
        Tint(skeletonAnimation, Color.White);
    }

    public void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        // During a rest the timer redraws anyway. The argument is not needed, since
        // ShowCooldowntime asks for availability itself.
        if (!repeating) ShowCooldowntime();
    }

    public void ShowRewardedAds()
    {
        Tint(ClickChange, Dimmed);
        Invoke(ResetChange, 0.1f);
        var ads = VTAdMediationManager.Instance;
        // Asked again at the click, because availability can change after the button was enabled.
        if (!ads.isRewardedVideoAvailable(AdPlacementName)) return;
        AnalyticsEvent.SendEvent(AdSlots(AnalyticsEvent.EventType.AD_CLICKED, null), false);
        ads.ShowRewardedVideo(AdPlacementName, GetReward);
    }

    /// <summary>
    /// Pays the fixed RewardForWatchignAd, not the amount carried by the placement.
    /// </summary>
    public void GetReward(RewardedVideoPlacement placement)
    {
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        // The coins and the rest that follows are stored as one.
        PlayerPrefs.WriteTogether(() =>
        {
            wallet.AddCoins(RewardForWatchignAd);
            // A reward at 12:00:00 sets the end to 12:05:00; ShowCooldowntime below relies on this
            // new value to draw the rest.
            nextWatchAdTime = Now.AddSeconds(NextAdCooldownTime);
            PlayerPrefs.SetString(CONST_NEXTADWATCHTIME, TrustedClock.ToTimeStamp(nextWatchAdTime));
        });
        // The balance with the credit in it: the report follows what is stored.
        AnalyticsEvent.SendEvent(AdSlots(AnalyticsEvent.EventType.AD_WATCHED_SUCCESS, wallet.GetCoins()), false);
        // The button may be gone when the video ends. Payment and report come first so they do not
        // depend on it; the rest touches its objects.
        if (IsDestroyed) return;
        // The coins arrive as the wheel's rewards do; without the top bar the button's own trail shows them.
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } && AdIconButton != null) bar.RewardArrives(AdIconButton.Transform, "Coins", RewardForWatchignAd);
        else
        {
            // The trail counts this down to zero, so it is refilled for each reward. Coins start
            // at 0.5 s, 0.65 s and so on to 1.85 s, and the next tick cancels the repeat.
            coinsInTrail = 10;
            InvokeRepeating(trail!, 0.5f, 0.15f);
        }
        CoinImage?.SetActive(false);
        StopShine();
        if (AdIconButton != null) AdIconButton.Interactable = false;
        ShowCooldowntime();
        if (!repeating) { InvokeRepeating(showCooldown!, 1f, 1f); repeating = true; }
    }

    /// <summary>
    /// Slots not set here stay null. A null balance means the wallet is read now; with 1200 coins
    /// the last slot reads "Source|500|1200".
    /// </summary>
    private static string[] AdSlots(AnalyticsEvent.EventType type, int? balance)
    {
        var slots = new string[16];
        slots[0] = type.ToString();
        slots[1] = "rewarded";
        slots[2] = AdPlacementName;
        slots[3] = "Coin|" + RewardForWatchignAd;
        if (type == AnalyticsEvent.EventType.AD_WATCHED_SUCCESS) slots[4] = "true";
        int coins = balance ?? Orlan.WalletSystem.Wallet.Instance.GetCoins();
        slots[15] = string.Format(CultureInfo.InvariantCulture, "Source|{0}|{1}", RewardForWatchignAd, coins);
        return slots;
    }

    public void ResetChange()
    {
        Tint(ClickChange, Color.White);
    }

    private void StopShine()
    {
        shining = false;
        shineGO?.SetActive(false);
    }

    protected override void Update()
    {
        if (!shining || shineGO == null) return;
        // The remainder keeps the time within a two-second cycle.
        shineTime = (shineTime + Time.DeltaTime) % 2f;
        var rt = shineGO.GetComponent<RectTransform>();
        if (rt == null) return;
        // The shine waits at -50 for the first second, then sweeps to 90 during the second: at 1.5
        // s it is at 20.
        float x = shineTime < 1f ? -50f : -50f + 140f * (shineTime - 1f);
        rt.AnchoredPosition = new System.Numerics.Vector2(x, rt.AnchoredPosition.Y);
    }
}
