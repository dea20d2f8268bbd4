/*
 * Turns the village view into a bot's village and plays one cannon shot at it.
 * BuildLayoutForAttack draws the buildings and arms attackReady; LaunchAttackOnItem uses it up
 * and, after a delay, Shoot sends the ball, whose arrival calls Hit. IsShieldActive, set at the
 * start, decides both where the ball flies and how the hit ends. Hit shows the result, reports it
 * and raises the attack event; it changes neither the wallet nor the village save.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Tweening;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

public partial class VillageLayout
{
    public GameObject? Cannon, ShieldAnim;
    public CannonBallMovement? CannonBall;
    public VillageItem? AttackableObject;
    /// <summary>The bot whose village is shown (set by the map screen).</summary>
    public int attackedBotIndex = -1;
    /// <summary>The village content that shakes on a hit.</summary>
    public Transform? shakeRoot;
    // One shot per attack set-up: a raid, the own village or a second tap fires nothing.
    private bool attackReady;

    /// <summary>Shows a bot's village of a city layout; at least one building always stands.</summary>
    public void BuildLayoutForAttack(bool shieldActive, bool revenge, int village, List<int>? cityUpgradelevel)
    {
        IsShieldActive = isShieldActive = shieldActive;
        isRevenge = revenge;
        villageIndex = village;
        myVillageInfo = allVillageDataSO.City(village);
        Cannon?.SetActive(true);
        if (myVillageInfo == null) return;
        backdrop?.SetCity(myVillageInfo.backgroundImage);
        // Only slots that have both a view and a configuration row are filled.
        int zeros = 0, count = Math.Min(villageItems.Count, myVillageInfo.villageItemUpgrades.Length);
        for (int i = 0; i < count; i++)
        {
            // A bot without a stored level for this slot gets a random one.
            int level = cityUpgradelevel != null && i < cityUpgradelevel.Count ? cityUpgradelevel[i] : RandomSource.Range(0, 4);
            if (level == 0)
            {
                zeros++;
                // If every slot came out as 0, the last is drawn again from 1 upwards. With five
                // slots this happens at i = 4 when zeros reaches 5, and it applies to a supplied
                // list of zeros too, so there is something to aim at.
                if (zeros == count && i == count - 1) level = RandomSource.Range(1, 4);
            }
            var item = villageItems[i];
            // A fresh row carries the bot's level, which keeps it out of the player's
            // updagradeSaveData.
            item.Set(myVillageInfo.villageItemUpgrades[i], new BuildingItemUpgrades { buildingID = i, upgradesLevel = level });
            // Set has hidden the picture and the marker; a level 0 slot stays that way and cannot
            // be aimed at. The last standing building ends up in AttackableObject.
            if (level > 0)
            {
                item.SetForAttack(level);
                AttackableObject = item;
            }
        }
        attackReady = AttackableObject != null;
        ModifyLayering();
    }

    /// <summary>The target's tap: the cannon fires, 0.35 s later the ball flies.</summary>
    public void LaunchAttackOnItem(int itemIndex)
    {
        if (!attackReady) return;
        // Cleared before the delay, so a second tap during those 0.35 seconds finds no shot left.
        attackReady = false;
        if (revengeHudBtn != null) revengeHudBtn.Interactable = false;
        if (Cannon != null) Cannon.Transform.DOPunchScale(new Vector3(0.25f, -0.15f, 0), 0.35f, 4f);
        foreach (var item in villageItems) item.StopFromAttacked();
        Invoke(() => Shoot(itemIndex), 0.35f);
    }

    private void Shoot(int itemIndex)
    {
        // The index is checked here, which is why Hit can use it directly.
        if (CannonBall == null || itemIndex < 0 || itemIndex >= villageItems.Count) return;
        Transform target = villageItems[itemIndex].Transform;
        // The shield grows from a fifth of its size and becomes the ball's target. With no
        // ShieldAnim object the ball flies to the building, yet Hit still treats the attack as
        // blocked.
        if (IsShieldActive && ShieldAnim != null)
        {
            ShieldAnim.SetActive(true);
            ShieldAnim.Transform.LocalScale = new Vector3(0.2f);
            ShieldAnim.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
            target = ShieldAnim.Transform;
        }
        CannonBall.GameObject.SetActive(true);
        // The ball is moved to the cannon's point in its own parent's space, so each flight starts
        // there and not where the last one ended.
        if (Cannon != null && CannonBall.Transform.Parent?.GameObject.GetComponent<Dicemoor.Engine.UI.RectTransform>() is { } layer)
            CanvasFly.PlaceAt(layer, CannonBall.GetComponent<Dicemoor.Engine.UI.RectTransform>()!, CanvasFly.PointOf(Cannon.Transform));
        CannonBall.target = target;
        EventManager.Raise(new PlaySoundEvent("CannonLaunch"));
        CannonBall.Init(() => Hit(itemIndex));
    }

    private void Hit(int itemIndex)
    {
        var item = villageItems[itemIndex];
        if (IsShieldActive)
        {
            EventManager.Raise(new PlaySoundEvent("AttackShielded"));
            if (ShieldAnim != null) ShieldAnim.Transform.DOScale(1.4f, 0.4f).OnComplete(() => ShieldAnim.SetActive(false));
        }
        else
        {
            // Switches on the damage visuals only; the row's buildingStatus is untouched.
            item.ToggleUnderAttack(true);
            EventManager.Raise(new PlaySoundEvent("DamageStructure"));
        }
        (shakeRoot ?? Transform).DOShakePosition(0.5f, 50f, 50f);
        int reward = IsShieldActive ? rewardForAttackFail : rewardForAttackSuccess;
        // For example, a reward of 1000 with bet multiplier 2 and city multiplier 3 totals 6000.
        // Here the total only feeds the analytics row.
        int total = reward * BuildYourVillage.betMultiplier * BuildYourVillage.cityMultiplier;
        // Analytics fields go by position, so an index must not be shifted; those not set stay
        // null.
        var slots = new string[21];
        slots[0] = "ATTACK_USE";
        slots[2] = villageIndex + "|" + myVillageInfo?.displayName;
        slots[3] = GameConstants.SpinCount + "|" + BuildYourVillage.betMultiplier;
        slots[4] = IsShieldActive ? "" : item.villageItem?.itemName ?? "";
        slots[5] = IsShieldActive ? "Unsuccessful" : "Successful";
        slots[6] = reward + "|" + BuildYourVillage.cityMultiplier;
        slots[7] = isRevenge ? "True" : "False";
        // The balance after the reward is worked out by adding the total to the current balance,
        // because this method pays nothing itself.
        slots[15] = "Source|" + total + "|" + (total + Wallet.Instance.GetEventCurrency()) + "||0|0||0|0||0|0";
        AnalyticsEvent.SendEvent(slots, false);
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, IsShieldActive, false, attackedBotIndex, true));
    }

    /// <summary>The attack lesson points at the last attackable building.</summary>
    public void AttackFTUE()
    {
        var ftue = FTUEManager.instance;
        var target = AttackableObject?.targetForAttack?.GetComponent<Dicemoor.Engine.UI.RectTransform>();
        // Without a tutorial manager, or with no standing building that has a marker, the lesson
        // is skipped.
        if (ftue == null || target == null) return;
        ftue.SpawnForceClick(target, true, -1, null, PointerDirection.Bottom);
    }
}
