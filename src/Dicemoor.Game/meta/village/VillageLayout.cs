/*
 * Shows the player's village and sells building levels and repairs for event currency.
 * setVillageLayout picks the city, loads or creates its save entry and hands each slot to a card
 * and a building with the same index. UpgradeThisSlot then changes the save, charges the wallet
 * and starts the building's animation, which ends in the card's refresh. Cards, buildings,
 * configuration rows and save rows are matched by slot index, and villageIndex selects the city in
 * both save and configuration, so it must be set before either is read.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The village view of the map scene: the player's own village with its build cards, or a bot's
/// village with a cannon. Owns the village save ("myBuildingsUpgrades").
/// </summary>
public partial class VillageLayout : Component
{
    public Image? backgrounImage;
    public VillageBackdrop? backdrop;
    public List<VillageCard> villageCards = new();
    public List<VillageItem> villageItems = new();
    public VillageData allVillageDataSO = new();
    public VillageInfo? myVillageInfo;
    public Button? revengeHudBtn;
    public GameObject? NoCoinsPopup;
    public bool IsShieldActive, isShieldActive, isRevenge;
    public buildingUpdagradeSaveDataList updagradeSaveData = new();
    /// <summary>
    /// During an attack this is the city layout of the bot's village, not the player's own city.
    /// </summary>
    public int villageIndex;
    public int rewardForAttackSuccess, rewardForAttackFail;

    private bool noCoinsShowing;

    /// <summary>
    /// Null when the save has no entry for villageIndex: with three entries, indexes 0 to 2 give
    /// one and 3 gives null. Callers must handle that.
    /// </summary>
    public buildingUpdagradeSaveData? currentBuildingsSaveData =>
        villageIndex >= 0 && villageIndex < updagradeSaveData.buildingUpdagradeSaveDatas.Count ? updagradeSaveData.buildingUpdagradeSaveDatas[villageIndex] : null;

    /// <summary>Reads the save, appending the current city's entry (all level 0, unharmed) when missing.</summary>
    public void setVillageFromSave()
    {
        updagradeSaveData = buildingUpdagradeSaveDataList.Read() ?? new buildingUpdagradeSaveDataList();
        var cities = updagradeSaveData.buildingUpdagradeSaveDatas;
        // Entries are stored in city order, so index 2 needs at least three of them.
        if (cities.Count >= villageIndex + 1) return;
        var entry = new buildingUpdagradeSaveData();
        // One row per card, so villageCards must be filled before this runs; an entry made with no
        // cards would have no slots to upgrade.
        for (int i = 0; i < villageCards.Count; i++) entry.buildingItemUpdagrades.Add(new BuildingItemUpgrades { buildingID = i });
        cities.Add(entry);
        updagradeSaveData.Store();
    }

    /// <summary>Shows the player's village of the current city.</summary>
    public void setVillageLayout()
    {
        // Comes first because setVillageFromSave, City and currentBuildingsSaveData all depend on
        // it.
        villageIndex = GameConstants.MyLocation;
        setVillageFromSave();
        myVillageInfo = allVillageDataSO.City(villageIndex);
        if (myVillageInfo == null) return;
        backdrop?.SetCity(myVillageInfo.backgroundImage);
        var saved = currentBuildingsSaveData;
        for (int i = 0; i < villageCards.Count && i < myVillageInfo.villageItemUpgrades.Length; i++)
        {
            // The saved row itself is passed on, and the building keeps a reference to it while
            // the card copies its values. A slot missing from the save is shown from a temporary
            // row that is not stored.
            var slot = saved != null && i < saved.buildingItemUpdagrades.Count ? saved.buildingItemUpdagrades[i] : new BuildingItemUpgrades { buildingID = i };
            villageCards[i].Set(myVillageInfo.villageItemUpgrades[i], slot);
            if (i < villageItems.Count) villageItems[i].Set(myVillageInfo.villageItemUpgrades[i], slot);
        }
        ModifyLayering();
    }

    /// <summary>The build card's tap: repair a damaged building or raise its level, for hammers.</summary>
    public void UpgradeThisSlot(int index)
    {
        if (index < 0 || index >= villageCards.Count || myVillageInfo == null) return;
        var card = villageCards[index];
        var item = index < villageItems.Count ? villageItems[index] : null;
        // A building accepts no purchase until its last animation has run its callback; the card's
        // level, and so its price, is out of date until then.
        if (item != null && item.isUpgrading) return;
        var slot = currentBuildingsSaveData?.buildingItemUpdagrades.ElementAtOrDefault(index);
        if (slot == null) return;
        // The top level is fixed at 4 here, whereas the card takes its own from the number of
        // prices. A damaged building passes at any level, since a repair does not raise it.
        if (card.upgradeLvl >= 4 && slot.buildingStatus != BuildingStatus.Damanged) return;
        // Read from the card, which still holds the old level: at level 2 this is price entry 2,
        // the cost of level 3.
        int price = card.nextUpgradeValue;
        var wallet = Wallet.Instance;
        int held = wallet.GetEventCurrency();
        // Sent before the balance check so that refused taps are reported too, and before any
        // change so that stars and balance are the old ones.
        SendStructureClick(card, price, held, slot.buildingStatus);
        if (held < price)
        {
            ShowNotEnoughCoinsPopup();
            return;
        }
        // A repair restores the status only; the level and the star count grow only with a new
        // level.
        if (slot.buildingStatus == BuildingStatus.Damanged) slot.buildingStatus = BuildingStatus.Unharmed;
        else
        {
            slot.upgradesLevel++;
            GameConstants.MyStars++;
        }
        wallet.RemoveEventCurrency(price);
        CustomEventManager.Instance.Invoke(CustomEventManager.CustomEvents.onHUDUpdate, false);
        // The slot was changed in place inside updagradeSaveData, so storing the whole list saves
        // the purchase.
        updagradeSaveData.Store();
        int now = wallet.GetEventCurrency();
        // The lower balance can put other cards out of reach as well, so all are checked. The
        // bought card is still compared at its old price and is judged again by Set once its
        // animation ends.
        foreach (var c in villageCards) c.ToggleAvaibility(c.nextUpgradeValue < now);
        var ftue = FTUEManager.instance;
        // A purchase during tutorial step 2 also completes step 3 and takes its prompts off the
        // screen.
        if (ftue != null && ftue.ShouldShowFTUE(2))
        {
            ftue.SetFTUECheckpoint(2);
            ftue.SetFTUECheckpoint(3);
            ftue.HideCurrentSetp();
            ftue.HideWelcomePanel();
        }
        // Announces the purchase; the matching event with true comes from the card when the
        // animation is over. Without a building view there is no animation, and that second event
        // is not raised.
        EventManager.Raise(new VillageItemUpgradEvent(false));
        item?.PlayHudCoinToItemAnim(card);
    }

    public void ShowNotEnoughCoinsPopup()
    {
        // The flag prevents overlapping runs. A second one would read a position in mid-flight as
        // its rest, and the popup would creep upwards with each tap.
        if (NoCoinsPopup == null || noCoinsShowing) return;
        noCoinsShowing = true;
        var rt = NoCoinsPopup.GetComponent<RectTransform>()!;
        var rest = rt.AnchoredPosition;
        NoCoinsPopup.SetActive(true);
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, rest + new System.Numerics.Vector2(0, 100), 1.5f)
            .SetEase(Ease.OutSine)
            .OnComplete(() => { NoCoinsPopup.SetActive(false); rt.AnchoredPosition = rest; noCoinsShowing = false; });
    }

    /// <summary>True unless the city has exactly 20 stars with its chest not yet collected.</summary>
    public bool isCompletionRewardCollected() =>
        GameConstants.MyStars != 20 || (currentBuildingsSaveData?.isRewardCollected ?? false);

    /// <summary>
    /// False when the city has no save entry.
    /// </summary>
    public bool isAnyDamage() =>
        currentBuildingsSaveData?.buildingItemUpdagrades.Any(b => b.buildingStatus == BuildingStatus.Damanged) ?? false;

    /// <summary>Marks this city's chest collected in the village save; stored with the chest's grant.</summary>
    public void MarkCompletionRewardCollected()
    {
        var entry = currentBuildingsSaveData;
        // Repeated calls do nothing, so the save is written once per chest.
        if (entry == null || entry.isRewardCollected) return;
        entry.isRewardCollected = true;
        updagradeSaveData.Store();
    }

    /// <summary>The chest has been collected: mark it, and go back to the lobby straight to the spin screen.</summary>
    public void GiftAnimationEnd()
    {
        var ftue = FTUEManager.instance;
        // The two dice values and the tutorial report belong to a player whose map tutorial is not
        // yet stored as complete.
        if (!FTUEManager.StoredMapComplete)
        {
            Dicemoor.Engine.Platform.PlayerPrefs.SetString("Dicewhite-dice", "1-0-0");
            Dicemoor.Engine.Platform.PlayerPrefs.SetString("Diceheart-dice", "1-1-0");
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_UPGRADE_REWARD_STEP_9);
        }
        // Must precede the increment of villageIndex, which selects the entry to mark; the other
        // order would address the next city.
        MarkCompletionRewardCollected();
        villageIndex++;
        UIPanelManager.Instance.goDirectlyToSpin = true;
        GamePlaySingleton.Instance.TopBarAnimation?.GameObject.SetActive(true);
        EventManager.Raise(new LoadHomeEvent(false));
    }

    /// <summary>Lower buildings draw over higher ones.</summary>
    public void ModifyLayering()
    {
        // Sorts a copy, because the position in villageItems is the slot index used by purchases
        // and attacks.
        var sorted = new List<VillageItem>(villageItems);
        // Sorted from high to low: heights 300, 100 and -50 get sibling indexes 0, 1 and 2, so the
        // lowest building is drawn last, on top.
        sorted.Sort((a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        for (int i = 0; i < sorted.Count; i++) sorted[i].Transform.SetSiblingIndex(i);
    }

    private void SendStructureClick(VillageCard card, int price, int held, BuildingStatus status)
    {
        var slots = new string[21];
        slots[0] = "STRUCTURE_CLICK";
        slots[2] = villageIndex + "|" + myVillageInfo?.displayName;
        slots[3] = card.title + "|" + price;
        // The star this purchase would bring, counted before MyStars is raised: with 7 stars it
        // reports 8.
        slots[4] = (GameConstants.MyStars + 1).ToString();
        slots[5] = price < held ? "False" : "True";
        slots[6] = status == BuildingStatus.Unharmed ? "True" : "False";
        // A refused tap reports no spending. Otherwise the balance left is computed, as the wallet
        // has not been charged yet: 500 held and a price of 200 give 300.
        slots[15] = held < price ? "0|0||0|0||0|0||0|0" : "Sink|" + price + "|" + (held - price) + "||0|0||0|0||0|0";
        AnalyticsEvent.SendEvent(slots, false);
    }
}
