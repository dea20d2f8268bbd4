/*
 * Shows the current ladder stage and keeps its boxes in step with the stored claims. Enabling
 * takes the clock and its RewardSOPrefs from UIPanelManager, then SpawnDatarewardBox builds one
 * box per reward and RewardOperationCheck sets each one's look from the claim count. RewardSOPrefs
 * runs the registered spawn action when a stage ends, which rebuilds the boxes. The clock's event
 * refreshes the timer text, and a RewardAdsGift event leads to the payment and another check.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The lobby panel of the reward-ad ladder: the current stage's treat boxes (claimed strictly in
/// order), the stage timer every second, and the payment when a box's video has paid.
/// </summary>
public partial class RewardAdsPanel : UIPanel
{
    public Button? CloseBtn;
    public Label? RewardAvailText;
    public GameObject? Parental;
    public Prefab? BoxTemplate;
    /// <summary>
    /// Index equals claim order and is compared directly with RewardCount.
    /// </summary>
    public readonly List<RewardBox> RewardBoxes = new();
    public RewardAdsIndividual? RewardIndividual;
    /// <summary>
    /// Read again on every enable, since the clock's Start replaces its RewardSOPrefs object.
    /// </summary>
    public RewardSOPrefs? RewardSOPrefs;
    public int RewardCount;
    /// <summary>
    /// True while a reward flight runs; RewardBox ignores taps during that time.
    /// </summary>
    public bool IsAnimationPlay;
    public string remaintime = "00:00:00";
    public int TargetIndex;
    public float CurrentTotalMinute;
    public Action? DestroyAction;
    private Action? spawnOperation;
    /// <summary>
    /// Set once Start has subscribed, so OnDestroy removes nothing if Start never ran.
    /// </summary>
    private bool listening;

    private bool ClockReady => RewardIndividual is { IsReady: true };

    protected override void Start()
    {
        CloseBtn?.OnClick.AddListener(() => GameObject.SetActive(false));
        // Stays subscribed while the panel is hidden, so a video that pays after closing is still
        // credited.
        EventManager.AddListener<RewardAdsGift>(RewardGiftOperation);
        EventManager.AddListener<RewardAdsSecondIntervallCall>(RewardAdsCallOperation);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        EventManager.RemoveListener<RewardAdsGift>(RewardGiftOperation);
        EventManager.RemoveListener<RewardAdsSecondIntervallCall>(RewardAdsCallOperation);
    }

    protected override void OnEnable()
    {
        RewardIndividual = UIPanelManager.RewardIndividual;
        RewardSOPrefs = RewardIndividual?.RewardSOPrefs;
        spawnOperation ??= SpawnOperation;
        RewardSOPrefs?.SpawnAction.Add(spawnOperation);
        if (ClockReady && RewardSOPrefs != null)
        {
            TargetIndex = RewardSOPrefs.GetCurrentIndex();
            SpawnDatarewardBox();
        }
        // Hidden until the next clock tick writes a fresh time, so the text from the last opening
        // does not show.
        RewardAvailText?.Transform.Parent?.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        DestroyAction?.Invoke();
        if (spawnOperation != null) RewardSOPrefs?.SpawnAction.Remove(spawnOperation);
    }

    public void CloseCallback(Action action) => DestroyAction = action;

    public void SpawnOperation() => SpawnDatarewardBox();

    public void SpawnDatarewardBox()
    {
        if (!ClockReady || RewardSOPrefs == null) return;
        IsAnimationPlay = false;
        // The old boxes go at once, since any still in the row would shift the sibling index that
        // new boxes report as their position.
        foreach (var box in RewardBoxes)
            if (box is { IsDestroyed: false }) DestroyImmediate(box.GameObject);
        RewardBoxes.Clear();
        var units = RewardSOPrefs.CurrentRewardUnits();
        CurrentTotalMinute = RewardSOPrefs.CurrentTimer();
        foreach (var _ in units)
        {
            var go = BoxTemplate != null && Parental != null ? Instantiate(BoxTemplate, Parental.Transform) : RewardAdsLook.BuildBox(Parental ?? GameObject);
            go.SetActive(true);
            RewardBoxes.Add(go.GetComponent<RewardBox>()!);
        }
        // Must run before RewardOperationCheck: the first state change records each image's colour
        // as its normal one, and the gift's colour is set here. The first unit, Cash 250, becomes
        // "1", "250", Cash, "coin".
        for (int k = 0; k < units.Count; k++)
            RewardBoxes[k].SetData((k + 1).ToString(), units[k].RewardAmount.ToString(), units[k].RewardType, units[k].GetCurrentRewardSprite);
        RewardOperationCheck();
    }

    /// <summary>
    /// Rereads the stored count and gives each box one of three states. With three boxes and a
    /// count of 1, box 0 is collected, box 1 can be claimed and box 2 is locked; a count of 3
    /// leaves them all collected.
    /// </summary>
    public void RewardOperationCheck()
    {
        if (RewardSOPrefs == null) return;
        RewardCount = RewardSOPrefs.CurrentActiveRewrdsGot();
        MyConsole.Log = " Reward Count Changes >>>>>>>>>>>   " + RewardCount;
        for (int a = 0; a < RewardBoxes.Count; a++)
        {
            if (a > RewardCount) RewardBoxes[a].LockEnabled();
            else if (a == RewardCount) RewardBoxes[a].EnableGift();
            else RewardBoxes[a].Collected();
        }
        RewardSOPrefs.SetRewardExceptCurrentIndex(false);
    }

    public void SetCurrentActiveRewardGot()
    {
        RewardSOPrefs?.SetCurrentActiveRewardGot();
        RewardCount = RewardSOPrefs?.RewardCount ?? RewardCount;
    }

    /// <summary>
    /// Judged by the boxes' grey look. The count test matters because TrueForAll is true for an
    /// empty list.
    /// </summary>
    private bool AllCollected => RewardBoxes.Count > 0 && RewardBoxes.TrueForAll(b => b.IsCompleted);

    public void RewardAdsCallOperation(RewardAdsSecondIntervallCall e)
    {
        if (ClockReady) RemainDisplayTimer();
    }

    public void RemainDisplayTimer()
    {
        if (RewardSOPrefs == null) return;
        remaintime = RewardSOPrefs.RemainTimeToString().Replace("-1", "0").Replace("-0", "0");
        bool all = AllCollected;
        foreach (var box in RewardBoxes) box.SetData(remaintime, all);
        if (RewardAvailText == null) return;
        // Both texts show the same time, the rest of this stage: with boxes left it is the time to
        // claim them, with none left the wait for the next stage.
        RewardAvailText.Text = RewardCount < RewardSOPrefs.CurrentTotalRewardsAmount()
            ? "Remaining Time : <color=#ffff00ff>" + remaintime + " </color>"
            : "Next Available in : <color=#ffff00ff>" + remaintime + "</color>";
        RewardAvailText.Transform.Parent?.GameObject.SetActive(true);
    }
}
