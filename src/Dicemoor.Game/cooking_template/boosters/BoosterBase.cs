/*
 * Carries the state that concrete boosters build on: a charge that grows per serve and a flag for
 * being active. Init must come first, since it supplies the item data that sets the charge limit
 * and step. Charge then fills the meter, ActivateBooster checks it and calls the ActivatedBooster
 * hook, and DeactivateBooster clears the flag. Instance callbacks tell direct listeners, while
 * EventManager events tell the rest of the game.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>The mechanic base of boosters, mini boosters and perks: charge, active flag and life cycle.</summary>
public abstract class BoosterBase : Component
{
    protected BoosterItemData? boosterData;
    protected GameplayGrid? grid;
    protected PlayerObjectReferences? playerSceneObjects;
    protected float currentCharge;
    protected bool isNonConsumable;
    protected bool isActive;
    public Action? OnCurrentChargeChanged, OnBoosterActivated, OnBoosterDone, OnBoosterConsume, OnBoosterDeactivated;
    public Action<int, List<object>?>? OnBoosterStepDone;

    public BoosterItemData? BoosterData => boosterData;

    public bool IsActive
    {
        get => isActive;
        // Raises the instance callback only when the value really changes, and sends no
        // EventManager event and calls no hook, unlike ActivateBooster and DeactivateBooster.
        set
        {
            if (!isActive && value) OnBoosterActivated?.Invoke();
            else if (isActive && !value) OnBoosterDeactivated?.Invoke();
            isActive = value;
        }
    }

    /// <summary>
    /// Without item data the limit is 0, so the booster counts as charged.
    /// </summary>
    public bool IsCharged => currentCharge >= (boosterData?.maxChargeAmount ?? 0f);

    public float CurrentCharge
    {
        get => currentCharge;
        protected set { currentCharge = value; OnCurrentChargeChanged?.Invoke(); }
    }

    public void Init(GameplayGrid? grid, PlayerObjectReferences? sceneObjects, BoosterItemData? boosterData, bool isNonConsumable)
    {
        this.grid = grid;
        playerSceneObjects = sceneObjects;
        this.boosterData = boosterData;
        this.isNonConsumable = isNonConsumable;
        CurrentCharge = 0;
    }

    /// <summary>One charge step (not capped, so the last step may overshoot the maximum).</summary>
    public void Charge()
    {
        float max = boosterData?.maxChargeAmount ?? 0f;
        // With a maximum of 10 and a step of 4 the charge goes 4, 8, 12; the next call stops here,
        // so BoosterFull_Event is raised once per filling.
        if (isActive || currentCharge >= max) return;
        CurrentCharge = currentCharge + (boosterData?.chargeAmountPerServe ?? 0f);
        EventManager.Raise(new BoosterCharged_Event(currentCharge, max));
        if (currentCharge >= max) EventManager.Raise(new BoosterFull_Event());
    }

    public void Consume()
    {
        CurrentCharge = 0;
        OnBoosterConsume?.Invoke();
    }

    public void ActivateBooster(List<object>? values = null)
    {
        if (isActive || (!IsCharged && !isNonConsumable)) return;
        OnBoosterActivated?.Invoke();
        // Set before the events and the hook, so that code they call already sees the booster as
        // active and a nested activation is refused.
        isActive = true;
        EventManager.Raise(new ToggleUserInteraction_Event(false));
        EventManager.Raise(new BoosterActivated_Event());
        ActivatedBooster(values);
    }

    /// <summary>
    /// Gives interaction back but leaves the active flag and the charge as they are;
    /// DeactivateBooster clears the one and Consume the other.
    /// </summary>
    public virtual void Done()
    {
        EventManager.Raise(new ToggleUserInteraction_Event(true));
        EventManager.Raise(new BoosterUsed_Event());
        OnBoosterDone?.Invoke();
    }

    public virtual void ActivatedBooster(List<object>? values) { }

    public virtual void DoStep(int step, List<object>? values) { }

    public virtual void DeactivateBooster()
    {
        if (isActive) OnBoosterDeactivated?.Invoke();
        isActive = false;
        // Runs even when the booster was not active, so a call always turns interaction on again.
        EventManager.Raise(new ToggleUserInteraction_Event(true));
        EventManager.Raise(new BoosterDeactivated_Event());
    }
}
