using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The map scene's controller: the own village (build, repair, city chest), or an attack or raid on a bot.</summary>
public partial class BuildYourVillage
{
    public const string RevengeKey = "RevengeOpponentID";

    public VillageLayout? VillageLayout;
    public RaidSystem? RaidPanel;
    public CityGiftAnimation? GiftAnimation;
    /// <summary>The own village's gift box and its prompt; an attack or raid shows another player's village.</summary>
    public GameObject? giftLayer;
    public RevengePanel? revengePanel;
    /// <summary>The attack and raid lessons' dialogue.</summary>
    public SpinWheelDialogue? SpinDialogue;
    public GameObject? topHud, bottomHud, buildPanel, villageCompleteRewardPanel, villageCompleteVfx, AttackRaidVfx, revengeHudBtn;
    public Label? botDetails, bottomHudVillageActionTxt, BetMultiplierTxt, FinalAmountTxt;
    public Button? bottomHudOkBtn;
    public int totalUpgradesInProgress;
    public BotProfile? pickedBot;
    public int pickedBotIndex = -1;
    private bool actionPaid;
    private Routine? checkforUpgradesCompletion;

    protected override void Start()
    {
        if (villageAction == VillageAction.Normal) SetUpNormal();
        else SetUpAction(villageAction);
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<LoadHomeEvent>(GoToHomePage);
        EventManager.AddListener<VillageActionEvent>(AfterVillageAction);
        EventManager.AddListener<RevengeEvent>(TakeRevengeAction);
        EventManager.AddListener<PlayAttackedRaidedVfxEvent>(PlayAttackedRaidedVfx);
        EventManager.AddListener<VillageItemUpgradEvent>(OnVillageItemUpgradeEvent);
        bottomHudOkBtn?.OnClick.AddListener(OkTapped);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<LoadHomeEvent>(GoToHomePage);
        EventManager.RemoveListener<VillageActionEvent>(AfterVillageAction);
        EventManager.RemoveListener<RevengeEvent>(TakeRevengeAction);
        EventManager.RemoveListener<PlayAttackedRaidedVfxEvent>(PlayAttackedRaidedVfx);
        EventManager.RemoveListener<VillageItemUpgradEvent>(OnVillageItemUpgradeEvent);
        bottomHudOkBtn?.OnClick.RemoveAllListeners();
    }

    private static void OkTapped() => EventManager.Raise(new LoadHomeEvent(false));

    private void SetUpNormal()
    {
        VillageLayout?.setVillageLayout();
        if (GameConstants.MyStars == 20) villageCompleteRewardPanel?.SetActive(true);
        if (VillageLayout != null && !VillageLayout.isCompletionRewardCollected()) StartCompletionCheck();
        var ftue = FTUEManager.instance;
        if (ftue != null && !FTUEManager.StoredMapComplete)
        {
            ftue.ShowWelcomePanel();
            ftue.welcomeanimationcompleted = WelcomeCompleted;
        }
    }

    /// <summary>Attack or raid set-up: the bot (a revenge target first), the shield roll or the raid pot, the header.</summary>
    private void SetUpAction(VillageAction mode)
    {
        UIPanelManager.Instance.goDirectlyToSpin = true;
        bool revenge = PlayerPrefs.HasKey(RevengeKey);
        int next = GameConstants.getNextRandomBotIndex();
        pickedBotIndex = revenge ? PlayerPrefs.GetInt(RevengeKey, next) : next;
        pickedBot = VillageContent.Bots.GetBotAtIndex(pickedBotIndex);
        if (revengePanel != null) revengePanel.currentBotId = pickedBotIndex;
        var row = VillageContent.CurrentRow;
        buildPanel?.SetActive(false);
        giftLayer?.SetActive(false);
        if (mode == VillageAction.Attack && VillageLayout != null)
        {
            bool shield = RollShield(row, GameConstants.AttackFailureCount, RandomSource.Range(0, 100), FTUEManager.StoredSpinTempState);
            VillageLayout.rewardForAttackSuccess = row.payoutHammersOnAttackSuccess;
            VillageLayout.rewardForAttackFail = row.payoutCoinsOnAttackFailure;
            VillageLayout.attackedBotIndex = pickedBotIndex;
            VillageLayout.BuildLayoutForAttack(shield, revenge, row.GetVillageIndex(), null);
        }
        else if (mode == VillageAction.Raid && RaidPanel != null)
        {
            RaidPanel.hammerAmountToRaid = row.GetHammerBalanceToRaid();
            RaidPanel.botIndex = pickedBotIndex;
            RaidPanel.chestProbabilities = [row.chestProbabilities.x, row.chestProbabilities.y, row.chestProbabilities.z, 0];
            RaidPanel.isRevenge = revenge;
            RaidPanel.GameObject.SetActive(true);
        }
        GamePlaySingleton.Instance.TopBarAnimation?.GameObject.SetActive(false);
        topHud?.SetActive(true);
        string name = VillageContent.BotName(pickedBotIndex);
        if (botDetails != null)
            botDetails.Text = mode == VillageAction.Attack ? name + "\n" + row.GetCoinBalance() : VaultOf(name) + "\n" + row.GetHammerBalance();
        if (betMultiplier >= 2 && BetMultiplierTxt != null)
        {
            BetMultiplierTxt.Text = "X" + betMultiplier;
            if (mode == VillageAction.Attack) BetMultiplierTxt.GameObject.SetActive(true);
        }
        TutorialDialogue();
        PlayerPrefs.DeleteKey(RevengeKey);
    }

    /// <summary>"Camila Torres's vault"; a name ending in s takes the apostrophe alone.</summary>
    public static string VaultOf(string name) => name + (name.EndsWith('s') ? "' vault" : "'s vault");

    /// <summary>During the spin lessons the attack or raid opens with its dialogue; closing it points at the target.</summary>
    private void TutorialDialogue()
    {
        if (SpinDialogue == null) return;
        string temp = FTUEManager.StoredSpinTempState;
        if (temp == "ATTACK")
        {
            SpinDialogue.SetText("ATTACK", "Attack other players' villages to earn " + CurrencyNames.InText(CurrencyNames.Hammers), true);
            SpinDialogue.CloseAction(() => VillageLayout?.AttackFTUE());
        }
        else if (temp == "RAID")
        {
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_RAID_SCREEN);
            SpinDialogue.SetText("RAID", "Raid other players' vaults to loot " + CurrencyNames.InText(CurrencyNames.Hammers), true);
            SpinDialogue.CloseAction(() => RaidPanel?.TutorialRaidSystem());
        }
        else return;
        SpinDialogue.GameObject.SetActive(true);
    }

    /// <summary>The bot's shield is up when the roll reaches the city's base chance plus 10 per failed attack; never in the attack lesson.</summary>
    public static bool RollShield(ARSSystem row, int failures, int roll, string tempState) =>
        tempState != "ATTACK" && roll >= row.shieldingProbability + 10 * failures;

    /// <summary>The player's attack or raid came back: its payout is multiplied, shown and credited.</summary>
    public void AfterVillageAction(VillageActionEvent e)
    {
        // One spin opens one attack or raid: only its first outcome pays.
        if (e.onPlayer || actionPaid) return;
        actionPaid = true;
        topHud?.SetActive(false);
        var row = VillageContent.CurrentRow;
        int baseAmount = e.action == VillageAction.Attack ? (e.isShieldActive ? row.payoutCoinsOnAttackFailure : row.payoutHammersOnAttackSuccess) : e.amount;
        int multiplier = cityMultiplier * betMultiplier;
        e.amount = baseAmount * multiplier;
        StoreVillageActionResult(e);
        if (FinalAmountTxt == null) { AfterBetMultiplierAnim(e); return; }
        var rt = FinalAmountTxt.RectTransform;
        var rest = rt.AnchoredPosition;
        FinalAmountTxt.Text = baseAmount.ToString();
        FinalAmountTxt.GameObject.SetActive(true);
        FinalAmountTxt.Alpha = 0f;
        Tween.To(() => FinalAmountTxt.Alpha, a => FinalAmountTxt.Alpha = a, 1f, 1f);
        rt.AnchoredPosition = rest + new Vector2(0, 600);
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, rest, 1f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // The count-up shows every multiplier (bet and city), so the figure ends on what was credited.
            if (multiplier == 1) { AfterBetMultiplierAnim(e); return; }
            int shown = baseAmount;
            if (BetMultiplierTxt != null) BetMultiplierTxt.Text = "X" + multiplier;
            BetMultiplierTxt?.GameObject.SetActive(true);
            var bet = BetMultiplierTxt?.Transform;
            (bet?.DOPunchScale(new Vector3(0.4f), 0.5f, 4f) ?? (Tween)Tween.DelayedCall(0.5f, () => { })).OnComplete(() =>
            {
                BetMultiplierTxt?.GameObject.SetActive(false);
                Tween.To(() => shown, v => { shown = v; FinalAmountTxt.Text = v.ToString(); }, e.amount, 0.5f).OnComplete(() => AfterBetMultiplierAnim(e));
            });
        });
    }

    // Everything the action's outcome changes is stored as one when it is known: the payout, the
    // lesson that moves the spin bag on, the failure count and the bot used up. The screens that
    // follow only show it, so a quit during them neither loses the payout nor replays the lesson.
    private void StoreVillageActionResult(VillageActionEvent e)
    {
        PlayerPrefs.WriteTogether(() =>
        {
            string temp = FTUEManager.StoredSpinTempState;
            if (!FTUEManager.StoredSpinTuteCompleted && (temp == "ATTACK" || temp == "RAID"))
            {
                FTUEManager.MarkSpinLesson(temp == "ATTACK" ? SPINFTUESTATE.ATTACK : SPINFTUESTATE.RAID);
                FTUEManager.StoreSpinTempState("NONE");
                AnalyticsEvent.SendAnalytics(temp == "ATTACK" ? AnalyticsEvent.EventType.FTUE_ATTACK_COMPLETE : AnalyticsEvent.EventType.FTUE_RAID_COMPLETE);
                PlayerPrefs.SetInt("currentSpinIndex", PlayerPrefs.GetInt("currentSpinIndex", 0) + 1);
            }
            if (e.action == VillageAction.Attack)
            {
                if (e.isShieldActive) GameConstants.AttackFailureCount++;
                else GameConstants.AttackFailureCount = 0;
            }
            Wallet.Instance.AddEventCurrency(e.amount);
            GameConstants.removeCurrentBot();
        });
    }

    private void AfterBetMultiplierAnim(VillageActionEvent e)
    {
        bottomHud?.SetActive(true);
        if (bottomHud?.GetComponent<RectTransform>() is { } hud)
        {
            var rest = hud.AnchoredPosition;
            hud.AnchoredPosition = rest - new Vector2(0, 100);
            Tween.To(() => hud.AnchoredPosition, v => hud.AnchoredPosition = v, rest, 0.5f).SetEase(Ease.OutSine);
        }
        string bot = VillageContent.BotName(e.onBotIndex);
        // Every outcome pays hammers (the event currency), so every text names them.
        string hammers = CurrencyNames.InText(CurrencyNames.Hammers);
        string text;
        if (e.action == VillageAction.Raid)
            text = "You stole <color=yellow>" + e.amount + "</color> " + hammers + " from <color=yellow>" + bot + "</color>";
        else if (e.isShieldActive)
        {
            EventManager.Raise(new PlayAttackedRaidedVfxEvent(FinalAmountTxt != null ? new Vector3(CanvasFly.PointOf(FinalAmountTxt.Transform), 0) : Vector3.Zero, 0));
            text = "<color=yellow>" + bot + "</color> blocked your attack. You won <color=yellow>" + e.amount + "</color> " + hammers;
        }
        else
        {
            EventManager.Raise(new PlayAttackedRaidedVfxEvent(FinalAmountTxt != null ? new Vector3(CanvasFly.PointOf(FinalAmountTxt.Transform), 0) : Vector3.Zero, 2));
            text = "You attacked <color=yellow>" + bot + "'s</color> village and you won <color=yellow>" + e.amount + "</color> " + hammers;
        }
        if (bottomHudVillageActionTxt != null) bottomHudVillageActionTxt.Text = text;
    }
}
