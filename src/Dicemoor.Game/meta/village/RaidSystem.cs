using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The raid panel: four chests of a bot's vault, three picks; the stolen total goes out as one raid.</summary>
public class RaidSystem : Component
{
    public const int Attempts = 3;
    public static readonly string[] emptyTexts = ["Empty", "Try Again"];

    public List<RaidChest> raidChests = new();
    public Label? stoleText;
    public GameObject? perfectRaidBanner;
    public Button? revengeHudBtn;
    public List<GameObject> bottomChests = new();
    public int raidattempts, totalRaidedAmount, initAmount;
    public bool readytoRaid, perfectRaid, isRevenge;
    public int hammerAmountToRaid, botIndex;
    public List<int> chestProbabilities = [50, 30, 20, 0];
    public string raidedChest = "";
    /// <summary>The raid lesson: placed while it points at chests; the chest it points at and the picks made.</summary>
    public bool IsTutorialPlaced;
    public int Tndex, IncCounter;

    protected override void OnEnable()
    {
        readytoRaid = perfectRaid = true;
        raidattempts = Attempts;
        totalRaidedAmount = 0;
        raidedChest = "";
        SetStole(0);
        foreach (var b in bottomChests) b.SetActive(true);
        perfectRaidBanner?.SetActive(false);
        PrepareChests();
    }

    /// <summary>Shuffles the percentages and fills each chest with its share of the pot, rounded up.</summary>
    public void PrepareChests()
    {
        var shares = new List<int>(chestProbabilities);
        if (FTUEManager.StoredSpinTempState == "RAID" && shares.Count > 3) shares[3] = 25;
        shares.Shuffle();
        for (int i = 0; i < raidChests.Count; i++)
            raidChests[i].Fill(i < shares.Count ? (int)MathF.Ceiling(hammerAmountToRaid * shares[i] / 100f) : 0);
    }

    /// <summary>How many full chests hold less than this one (the coin burst's size).</summary>
    public int getLevelOfChest(int index)
    {
        int mine = raidChests[index].amount, level = 0;
        foreach (var c in raidChests) if (c.amount > 0 && c.amount < mine) level++;
        return level;
    }

    public void chestRaided(int index)
    {
        if (!readytoRaid || raidattempts <= 0 || index < 0 || index >= raidChests.Count || raidChests[index].opened) return;
        readytoRaid = false;
        if (revengeHudBtn != null) revengeHudBtn.Interactable = false;
        var chest = raidChests[index];
        initAmount = totalRaidedAmount;
        totalRaidedAmount += chest.amount;
        int indicator = raidattempts - 1;
        if (indicator >= 0 && indicator < bottomChests.Count) bottomChests[indicator].SetActive(false);
        raidedChest += chest.amount + "|";
        chest.Open(emptyTexts[RandomSource.Range(0, emptyTexts.Length)]);
        if (chest.amount <= 0)
        {
            perfectRaid = false;
            EventManager.Raise(new PlaySoundEvent("RaidEmptyBox"));
            Invoke(CheckIfAllRaidAttempsUsed, 0.5f);
            return;
        }
        EventManager.Raise(new PlayAttackedRaidedVfxEvent(new Vector3(CanvasFly.PointOf(chest.Transform), 0f), getLevelOfChest(index)));
        EventManager.Raise(new PlaySoundEvent("RaidBoxOfCoins"));
        PlayRaidTweenSequence();
    }

    public void PlayRaidTweenSequence()
    {
        int from = initAmount, to = totalRaidedAmount, shown = from;
        Tween.To(() => shown, v => { shown = v; SetStole(v); }, to, 0.3f).SetDelay(1f).OnComplete(CheckIfAllRaidAttempsUsed);
    }

    public void CheckIfAllRaidAttempsUsed()
    {
        raidattempts--;
        if (raidattempts > 0)
        {
            readytoRaid = true;
            NextTutorialPick();
            return;
        }
        NextTutorialPick();
        if (perfectRaid)
        {
            perfectRaidBanner?.SetActive(true);
            perfectRaidBanner?.Transform.DOPunchScale(new Vector3(0.3f), 0.5f, 5f);
            EventManager.Raise(new PlaySoundEvent("PerfectRaid"));
        }
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, totalRaidedAmount, false, botIndex, true));
        SendRaidAnalytics();
    }

    public void SendRaidAnalytics()
    {
        int total = totalRaidedAmount * BuildYourVillage.cityMultiplier * BuildYourVillage.betMultiplier;
        var slots = new string[21];
        slots[0] = "RAID_USE";
        slots[3] = GameConstants.SpinCount + "|" + BuildYourVillage.betMultiplier;
        slots[5] = raidedChest;
        slots[7] = isRevenge ? "True" : "False";
        slots[15] = "Source|" + total + "|" + (Orlan.WalletSystem.Wallet.Instance.GetEventCurrency() + total) + "||0|0||0|0||0|0";
        AnalyticsEvent.SendEvent(slots, false);
    }

    /// <summary>Starts the raid lesson: it points at chest 0 or 1, then at the next chest after each pick, three in all.</summary>
    public void TutorialRaidSystem()
    {
        Tndex = RandomSource.Range(0, 2);
        IsTutorialPlaced = true;
        RaidTutorial();
    }

    /// <summary>On the next frame: reports the lesson step and points at chest <see cref="Tndex"/>.</summary>
    public void RaidTutorial() => StartCoroutine(PointNextFrame());

    private System.Collections.IEnumerator PointNextFrame()
    {
        yield return null;
        PointAtChest();
    }

    private void PointAtChest()
    {
        var step = Tndex switch
        {
            0 => AnalyticsEvent.EventType.FTUE_RAID_1,
            1 => AnalyticsEvent.EventType.FTUE_RAID_2,
            2 => AnalyticsEvent.EventType.FTUE_RAID_3,
            _ => (AnalyticsEvent.EventType?)null,
        };
        if (step is { } s) FTUEManager.instance?.SendFTUEAnalytics(s, "");
        var ftue = FTUEManager.instance;
        var button = Tndex >= 0 && Tndex < raidChests.Count ? raidChests[Tndex].button?.GetComponent<RectTransform>() : null;
        if (ftue == null || button == null) return;
        ftue.SpawnForceClick(button, true, -1, () => { Tndex++; IncCounter++; }, PointerDirection.Bottom);
        // The marker already sits on the chest in this scene, so the tap area is not moved off it.
    }

    // While the raid lesson runs (its lesson not yet stored), the next chest is pointed at until three picks are made.
    private void NextTutorialPick()
    {
        if (!IsTutorialPlaced || FTUEManager.StoredSpinFtueState.Contains("RAID", StringComparison.Ordinal)) return;
        if (IncCounter < Attempts) Invoke(RaidTutorial, 0.1f);
        else IsTutorialPlaced = false;
    }

    private void SetStole(int amount)
    {
        if (stoleText != null) stoleText.Text = "You Stole : <color=yellow>" + amount + "</color>";
    }
}
