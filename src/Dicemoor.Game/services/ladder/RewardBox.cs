/*
 * Drives one treat box, from its look to the tap that starts a video. The panel first fills it
 * through SetData, then puts it in one of three states with LockEnabled, EnableGift or Collected,
 * and repeats that after each claim. A tap runs CollectOperation, whose video callback GetReward
 * raises the event that the panel pays. The box stores no claim itself; its grey colour is what
 * the panel reads back as collected.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// One treat box of the ladder panel: shows its reward, and a tap on the claimable box (online, panel
/// not paying) reports the tap, shows a "RV_TreatBox" video and, when it pays, raises <see cref="RewardAdsGift"/>.
/// </summary>
public class RewardBox : Component
{
    public const string AdPlacementName = "RV_TreatBox";
    /// <summary>
    /// Doubles as the collected marker, so no image listed first may have this as its normal
    /// colour.
    /// </summary>
    public static readonly Color GreyLook = Color.Hex("#7a7a7a");

    public GameObject? Glow, ClaimObject;
    public Button? CollectBtn;
    public Label? RewardText, SequenceText;
    public Image? GiftImage, Lock;
    public List<Image> GreysColor = new();
    public RewardAdType RewardAdType;
    /// <summary>
    /// Kept as text, but the payment parses it as a whole number and pays nothing if that fails.
    /// </summary>
    public string CurrentAmount = "";
    /// <summary>
    /// This and IsSetCompleted are refreshed by the panel on clock ticks and only feed the click
    /// report.
    /// </summary>
    public string remaintime = "";
    public bool IsSetCompleted, IsTest;
    /// <summary>
    /// Each image's colour before its first greying, used to restore it.
    /// </summary>
    private readonly Dictionary<Image, Color> normal = new();

    /// <summary>Collected: the first grey image has the grey look.</summary>
    public bool IsCompleted => GreysColor.Count > 0 && GreysColor[0].Color == GreyLook;

    public static bool IsNetwork => Application.InternetReachability != NetworkReachability.NotReachable;

    protected override void OnEnable() => Glow?.SetActive(false);

    protected override void Start() => CollectBtn?.OnClick.AddListener(CollectOperation);

    /// <summary>
    /// Call before the first state method: Grey records the gift colour set here, and a colour set
    /// later would be overwritten by the recorded one at the next state change.
    /// </summary>
    public void SetData(string sequence, string amount, RewardAdType kind, string picture)
    {
        CurrentAmount = amount;
        if (GiftImage != null) GiftImage.Color = RewardAdsLook.IconColor(picture);
        RewardAdType = kind;
        if (RewardText != null) RewardText.Text = amount + " " + PaidName(kind);
        if (SequenceText != null) SequenceText.Text = sequence;
    }

    /// <summary>What a box pays, in the words the top bar uses: Cash is coins, Coins and Hammers are hammers.</summary>
    public static string PaidName(RewardAdType kind) => kind switch
    {
        RewardAdType.Cash => CurrencyNames.Coins,
        RewardAdType.Gems => CurrencyNames.Gems,
        RewardAdType.Spins => CurrencyNames.Spins,
        RewardAdType.Coins or RewardAdType.Hammers => CurrencyNames.Hammers,
        _ => "",
    };

    public void SetData(string remaining, bool allCollected)
    {
        remaintime = remaining;
        IsSetCompleted = allCollected;
    }

    public void LockEnabled()
    {
        Lock?.GameObject.SetActive(true);
        CollectBtn?.GameObject.SetActive(false);
        ClaimObject?.SetActive(false);
        Grey(false);
    }

    public void EnableGift()
    {
        Lock?.GameObject.SetActive(false);
        CollectBtn?.GameObject.SetActive(true);
        if (CollectBtn != null) CollectBtn.Interactable = true;
        ClaimObject?.SetActive(false);
        Glow?.SetActive(true);
        Grey(false);
    }

    /// <summary>
    /// Hides the button and greys the images, which is also what turns IsCompleted true.
    /// </summary>
    public void Collected()
    {
        if (CollectBtn != null) { CollectBtn.Interactable = false; CollectBtn.GameObject.SetActive(false); }
        ClaimObject?.SetActive(true);
        Glow?.SetActive(false);
        Grey(true);
    }

    /// <summary>
    /// Records a colour only the first time it sees an image, so grey is not taken for the normal
    /// look. A gold gift records gold, turns #7a7a7a on true and returns to gold on false.
    /// </summary>
    private void Grey(bool grey)
    {
        foreach (var image in GreysColor)
        {
            if (!normal.ContainsKey(image)) normal[image] = image.Color;
            image.Color = grey ? GreyLook : normal[image];
        }
    }

    /// <summary>
    /// Counts from 0 while the label counts from 1: the box showing "1" reports 0.
    /// </summary>
    private int Position => Transform.GetSiblingIndex();

    /// <summary>
    /// Checks run in order: network, running flight, video supply. The tap itself pays nothing;
    /// payment waits for the callback.
    /// </summary>
    public void CollectOperation()
    {
        bool online = IsNetwork;
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
        MyConsole.Log = " Network " + online;
        if (!online)
        {
            UIPanelManager.Instance.SpawnToastMessage("No Internet Connection!", null, -1);
            return;
        }
        MyConsole.Log = " Network 1 " + online;
        // Matches the exact type and skips destroyed panels. If none is found, the tap goes ahead.
        var panel = UIPanelManager.Instance.Panels.Find(p => p.GetType() == typeof(RewardAdsPanel) && !p.IsDestroyed) as RewardAdsPanel;
        if (panel is { IsAnimationPlay: true })
        {
            MyConsole.Log = " Network 2 Return >>>>>>>>>  ";
            return;
        }
        MyConsole.Log = " Network 3 " + online;
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        // Sent before the video check, so taps that find no video are reported too; the AD_CLICKED
        // report below goes out only when one is available.
        var click = new string[16];
        click[0] = AnalyticsEvent.EventType.REWARD_AD_CLICK.ToString();
        click[1] = "Home_Screen";
        click[2] = AdPlacementName + "|" + Position;
        click[3] = RewardAdType + "|" + CurrentAmount;
        click[4] = IsSetCompleted ? "Y" : "N";
        click[5] = remaintime;
        click[15] = "||" + wallet.GetCoins() + "||||" + wallet.GetEventCurrency() + "||||" + wallet.GetGems() + "||||" + GameConstants.MySpins;
        AnalyticsEvent.SendEvent(click, false);
        var ads = VTAdMediationManager.Instance;
        if (!ads.isRewardedVideoAvailable(AdPlacementName))
        {
            UIPanelManager.Instance.SpawnToastMessage("No Ads Available!", null, -1);
            return;
        }
        var clicked = new string[16];
        clicked[0] = AnalyticsEvent.EventType.AD_CLICKED.ToString();
        clicked[1] = "rewarded";
        clicked[2] = AdPlacementName;
        clicked[3] = RewardAdType + "|" + CurrentAmount;
        clicked[15] = "Source|" + CurrentAmount + "|" + wallet.GetCoins();
        AnalyticsEvent.SendEvent(clicked, false);
        ads.ShowRewardedVideo(AdPlacementName, GetReward);
    }

    /// <summary>
    /// Reads type, amount and position when the video pays, not at the tap. The button's transform
    /// is where the reward flight starts; without a button the source is null and the payment skips
    /// the flight.
    /// </summary>
    public void GetReward(RewardedVideoPlacement placement) =>
        EventManager.Raise(new RewardAdsGift(RewardAdType, CurrentAmount, CollectBtn?.Transform, AdPlacementName, Position));
}
