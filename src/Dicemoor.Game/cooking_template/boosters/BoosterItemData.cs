using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>One booster kind: price, charge, recharge wait and the mechanic template copied into a match.</summary>
[Serializable]
public class BoosterItemData : InventoryItem<BoosterSaveData>
{
    public const string TimerSuffix = "_boosterItem";

    public BoosterCategory category;
    public float price;
    public bool isRefillable, unlockedByDefault;
    /// <summary>Minutes; -1 when not set; 0 or less means no wait.</summary>
    public int rechargeTime = -1;
    public float maxChargeAmount, chargeAmountPerServe;
    public Sprite? graphics, lockedGraphics;
    public ImagesContainer? images;
    public Prefab? mechanic;

    public BoosterCategory Category => category;
    public float Price => price;
    public bool IsRefillable => isRefillable;
    public bool UnlockedByDefault => unlockedByDefault;
    public int RechargeTime => rechargeTime;
    public float MaxChargeAmount => maxChargeAmount;
    public float ChargeAmountPerServe => chargeAmountPerServe;
    public Sprite? Graphics => graphics;
    public Sprite? LockedGraphics => lockedGraphics;
    public ImagesContainer? Images => images;
    public Prefab? Mechanic => mechanic;

    private string TimerId => name + TimerSuffix;

    /// <summary>Only a registered timer makes the item wait: an item never used has nothing to recharge.</summary>
    public bool IsWaitingForRecharge => rechargeTime > 0 && Timers.IsInitialized && Timers.Exists(TimerId) && !Timers.IsFinished(TimerId);

    /// <summary>Whole seconds until the recharge timer ends.</summary>
    public int RemainingWaitTime => Timers.GetRemaining(TimerId);

    public void ResetTimer()
    {
        if (rechargeTime <= 0 || !isRefillable) return;
        if (Timers.Exists(TimerId)) Timers.Reset(TimerId);
        else Timers.Register(TimerId, rechargeTime * 60, "");
    }
}
