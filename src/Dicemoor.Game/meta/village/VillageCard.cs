/*
 * Shows one building slot as a card and keeps its own copy of the slot's level and status. Set
 * fills that copy from configuration and save, then picks the completed look or the build/repair
 * look. A purchase changes the save first; the card's level follows only when
 * AfterUpgradeStarAnimation ends, after which Finish redraws the card, raises the done event and
 * runs the caller's callback. Prices and looks are derived from the copy, so they lag the save
 * while the animation runs.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The build card of one slot: next-level picture, title, price, stars and the Build or Fix look.</summary>
public class VillageCard : Component
{
    public static readonly Color availableBG = Color.Hex("#3fb95a"), disabledBG = Color.Hex("#8a8f9c");
    public static readonly Color filledStarImage = Color.Hex("#ffd23f"), emptyStarImage = Color.Hex("#5a4a3a");

    public Label? TitleText, priceText, btnText;
    public GameObject? fixImage, cardCompleteTick, priceGroup;
    public RectTransform? itemImage;
    public Image[] Stars = Array.Empty<Image>();
    public Button? BtnBuild;
    public Image? slotBgImage, btnImage;
    /// <summary>Where flying stars are drawn (over everything).</summary>
    public RectTransform? flyLayer;

    public BuildingLook upgradeImages = new();
    public int[] UpgradeValues = Array.Empty<int>();
    /// <summary>
    /// maxUpgradeLvl is the number of prices in the configuration. currUpgradeLvl is the card's
    /// copy, which trails the saved level until the star has landed.
    /// </summary>
    public int maxUpgradeLvl, currUpgradeLvl;
    public BuildingStatus buildingStatus;

    public string title => TitleText?.Text ?? "";
    public int upgradeLvl => currUpgradeLvl;

    /// <summary>The price of the next level, or of a repair at the top level.</summary>
    public int nextUpgradeValue
    {
        get
        {
            if (UpgradeValues.Length == 0) return 0;
            // The price at index i buys level i + 1. With four prices, level 0 pays entry 0 and
            // level 3 pays entry 3; level 4 steps back to entry 3, the price of a repair.
            int i = currUpgradeLvl >= maxUpgradeLvl ? currUpgradeLvl - 1 : currUpgradeLvl;
            return UpgradeValues[Math.Clamp(i, 0, UpgradeValues.Length - 1)];
        }
    }

    /// <summary>
    /// Also true before a configuration is set, as both levels are then 0.
    /// </summary>
    public bool IsMaxed => currUpgradeLvl >= maxUpgradeLvl;

    /// <summary>Shows the slot from its configuration and saved state; either may be absent (a refresh).</summary>
    public void Set(VillageItemUpgrades? config, BuildingItemUpgrades? saved)
    {
        // Undoes what an earlier Set may have left, as the branches below switch only the parts
        // they need.
        priceGroup?.SetActive(true);
        fixImage?.SetActive(false);
        if (btnText != null) btnText.Text = "Build";
        // A null argument keeps the values of the last call; Finish relies on this to redraw from
        // the card's own copy.
        if (config != null)
        {
            upgradeImages = config.upgradeImages;
            if (TitleText != null) TitleText.Text = config.itemName;
            UpgradeValues = config.UpgradeCost;
            maxUpgradeLvl = config.UpgradeCost.Length;
        }
        if (saved != null)
        {
            currUpgradeLvl = saved.upgradesLevel;
            buildingStatus = saved.buildingStatus;
        }
        for (int i = 0; i < Stars.Length; i++) Stars[i].Color = i < currUpgradeLvl ? filledStarImage : emptyStarImage;
        bool damaged = buildingStatus == BuildingStatus.Damanged;
        int L = currUpgradeLvl;
        // A damaged building at the top level takes the other branch, because it still needs a
        // price and a usable button for its repair.
        if (IsMaxed && !damaged)
        {
            Picture(L);
            priceGroup?.SetActive(false);
            cardCompleteTick?.SetActive(true);
            if (slotBgImage != null) slotBgImage.Color = Color.Hex("#d9d2c3");
            if (BtnBuild != null) BtnBuild.Interactable = false;
            if (btnImage != null) btnImage.Color = disabledBG;
        }
        else
        {
            // The card advertises what the purchase gives: level 2 shows picture 3. A damaged
            // top-level building has no next picture and shows its own.
            Picture(IsMaxed ? L : L + 1);
            AvailableLook();
            if (priceText != null) priceText.Text = GameConstants.FormatNumber(nextUpgradeValue);
            if (damaged)
            {
                fixImage?.SetActive(true);
                if (btnText != null) btnText.Text = "Fix";
            }
        }
        // Has to come after the branches, since AvailableLook paints the button in the available
        // colour.
        if (nextUpgradeValue >= Wallet.Instance.GetEventCurrency()) ToggleAvaibility(false);
    }

    /// <summary>Affordable look when true; the button stays usable so a short tap meets the not-enough popup.</summary>
    public void ToggleAvaibility(bool status)
    {
        // A completed, undamaged card has nothing to sell, so its button stays locked whatever the
        // balance.
        if (IsMaxed && buildingStatus != BuildingStatus.Damanged)
        {
            if (BtnBuild != null) BtnBuild.Interactable = false;
            return;
        }
        if (btnImage != null) btnImage.Color = status ? availableBG : disabledBG;
    }

    /// <summary>After the building's upgrade: a star flies onto the card (none after a repair), then the card refreshes.</summary>
    public void AfterUpgradeStarAnimation(Transform upgradedItem, bool wasDamaged, Action? callback)
    {
        // A repair earns no star, and with the star row already full there is no place to fly to;
        // both finish at once, and only a real upgrade raises the level.
        if (wasDamaged || currUpgradeLvl >= Stars.Length)
        {
            if (!wasDamaged) currUpgradeLvl++;
            Finish(callback);
            return;
        }
        // Star indexes start at 0, so the current level is the index of the first empty star: at
        // level 2 the third star is the target.
        var target = Stars[currUpgradeLvl];
        var layer = flyLayer ?? GetComponent<RectTransform>()!;
        var star = Ui.Image(layer, "FlyingStar", filledStarImage, new Vector2(70, 70));
        star.Shape = ImageShape.Circle;
        star.OutlineColor = Color.Hex("#b8860b");
        star.OutlineWidth = 5f;
        star.RaycastTarget = false;
        CanvasFly.Fly(layer, star.RectTransform, upgradedItem, target.Transform, 0.5f).OnComplete(() =>
        {
            EngineObject.Destroy(star.GameObject);
            // Raised only on landing, so the target star stays empty during the flight and Finish
            // then fills it.
            currUpgradeLvl++;
            Finish(callback);
        });
    }

    private void Finish(Action? callback)
    {
        // The redraw comes first, so event listeners and the callback find the card at its new
        // level. VillageItem's callback clears isUpgrading, which lets the slot be bought again.
        Set(null, null);
        V.Core.EventManager.Raise(new VillageItemUpgradEvent(true));
        callback?.Invoke();
    }

    /// <summary>
    /// Reverses each change of the completed look except the price group, which Set has already
    /// shown.
    /// </summary>
    private void AvailableLook()
    {
        if (slotBgImage != null) slotBgImage.Color = ShellLook.Panel;
        cardCompleteTick?.SetActive(false);
        if (BtnBuild != null) BtnBuild.Interactable = true;
        if (btnImage != null) btnImage.Color = availableBG;
    }

    private void Picture(int level)
    {
        // The inner Max keeps the upper bound at 1 or more when no prices are set; Math.Clamp
        // throws if its minimum exceeds its maximum.
        if (itemImage != null) BuildingArt.Draw(itemImage, upgradeImages, Math.Clamp(level, 1, Math.Max(1, maxUpgradeLvl)));
    }
}
