using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>A building drawn in the village: its picture per level, damage and building effects, and its attack target.</summary>
public class VillageItem : Component
{
    /// <summary>Seconds of each half of the building animation.</summary>
    public const float HalfClip = 0.45f;

    public RectTransform? mainImage;
    public GameObject? damageEffect, damagedAnim, constructAnim, starAfterCostruct;
    public Button? targetForAttack;

    public VillageItemUpgrades? villageItem;
    public BuildingItemUpgrades? ItemUpgrades;
    public VillageCard? villageCard;
    public bool isUpgrading, isDamaged;
    /// <summary>Called when the building has been reached by the flying hammer (the village view sets it).</summary>
    public Action<VillageItem, Action>? hammerFlight;

    private int shownLevel;

    public RectTransform Rect => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public void Set(VillageItemUpgrades config, BuildingItemUpgrades upgrades)
    {
        villageItem = config;
        ItemUpgrades = upgrades;
        mainImage?.GameObject.SetActive(false);
        targetForAttack?.GameObject.SetActive(false);
        constructAnim?.SetActive(false);
        starAfterCostruct?.SetActive(false);
        Place();
        isDamaged = false;
        damagedAnim?.SetActive(false);
        damageEffect?.SetActive(false);
        shownLevel = upgrades.upgradesLevel;
        Draw(shownLevel);
        if (upgrades.upgradesLevel > 0) mainImage?.GameObject.SetActive(true);
        if (upgrades.buildingStatus == BuildingStatus.Damanged)
        {
            damagedAnim?.SetActive(true);
            isDamaged = true;
            if (upgrades.upgradesLevel > 0) damageEffect?.SetActive(true);
        }
        isUpgrading = false;
    }

    /// <summary>A bot's building: shown with its target marker.</summary>
    public void SetForAttack(int level)
    {
        targetForAttack?.GameObject.SetActive(true);
        Place();
        mainImage?.GameObject.SetActive(true);
    }

    public Transform? TargetForAttack() => targetForAttack?.Transform;

    public bool IsAttackable() => mainImage != null && mainImage.GameObject.ActiveSelf;

    public void ToggleUnderAttack(bool status)
    {
        damagedAnim?.SetActive(status);
        damageEffect?.SetActive(status);
    }

    public void StopFromAttacked() => targetForAttack?.GameObject.SetActive(false);

    /// <summary>Starts the upgrade of the bought card: a hammer flies here, then the building grows.</summary>
    public void PlayHudCoinToItemAnim(VillageCard card)
    {
        villageCard = card;
        isUpgrading = true;
        if (hammerFlight != null) hammerFlight(this, () => StartCoroutine(UpgradeItem()));
        else StartCoroutine(UpgradeItem());
    }

    private IEnumerator UpgradeItem()
    {
        EventManager.Raise(new PlaySoundEvent("CityObjectUpgrade"));
        constructAnim?.SetActive(true);
        Transform.DOPunchScale(new Vector3(0.12f, -0.1f, 0f), HalfClip * 2f, 6f);
        yield return new WaitForSeconds(HalfClip);
        if (isDamaged) ToggleUnderAttack(false);
        else if (villageCard != null) Draw(shownLevel = villageCard.currUpgradeLvl + 1);
        mainImage?.GameObject.SetActive(true);
        yield return new WaitForSeconds(HalfClip);
        constructAnim?.SetActive(false);
        yield return null;
        if (villageCard == null) { isUpgrading = isDamaged = false; yield break; }
        if (isDamaged) villageCard.buildingStatus = BuildingStatus.Unharmed;
        villageCard.AfterUpgradeStarAnimation(Transform, isDamaged, () => { isUpgrading = false; isDamaged = false; });
    }

    private void Place()
    {
        if (villageItem == null) return;
        var rt = Rect;
        rt.AnchoredPosition = villageItem.Position;
        Transform.LocalScale = villageItem.Scale;
        var size = villageItem.Size;
        if (size.X > 0 && mainImage != null) mainImage.SizeDelta = size;
    }

    /// <summary>Draws the building at a level; a bot village shows levels the save does not hold.</summary>
    public void Draw(int level)
    {
        if (mainImage != null && villageItem != null) BuildingArt.Draw(mainImage, villageItem.upgradeImages, level);
    }
}
