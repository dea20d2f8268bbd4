/*
 * Runs at most one tracked perk, a booster instantiated from an inventory item found by name. A
 * button event leads to DoPerk, which hooks the booster's callbacks, initialises it and activates
 * it; the callbacks then pass its progress on through this class's events and keep IsPerkActive in
 * the match record. DeactivateBooster_Event, raised at each turn change, switches the perk off.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Starts charge-free boosters (perks) by name and switches the held perk off at turn change.</summary>
public class PerksManager : Component
{
    public GameplayGrid? grid;
    public BoosterInventory? boosterInventory;
    public RuntimeMatchData? runtimeMatchData;
    public PlayerObjectReferences? playerSceneObjects, opponentSceneObjects;
    protected BoosterBase? currentPerk;
    public Action<string, bool>? OnPerkActivated, OnPerkDone, OnPerkDeactivated;
    public Action<string, int, List<object>?, bool>? OnPerkStep;

    public BoosterBase? CurrentPerk => currentPerk;

    protected override void OnEnable()
    {
        EventManager.AddListener<PerkButton_Event>(OnPerkButton);
        EventManager.AddListener<DeactivateBooster_Event>(OnDeactivate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<PerkButton_Event>(OnPerkButton);
        EventManager.RemoveListener<DeactivateBooster_Event>(OnDeactivate);
    }

    private void OnPerkButton(PerkButton_Event e)
    {
        // A perk that is held but not active does not block a new one.
        if (currentPerk == null || !currentPerk.IsActive) DoPerk(e.perkName, e.isPlayerPerk);
    }

    private BoosterItemData? FindItem(string perkName)
    {
        var item = boosterInventory?.items.FirstOrDefault(i => i.name == perkName);
        if (item == null) Log.Info("[PerksManager] perk not found");
        return item;
    }

    public virtual void DoPerk(string perkName, bool isPlayerPerk)
    {
        // Only the local player's perk is tied to the turn; without a match record it is refused.
        if (isPlayerPerk && !(runtimeMatchData?.IsMyTurn ?? false)) return;
        var item = FindItem(perkName);
        if (item?.mechanic == null) return;
        var perk = EngineObject.Instantiate(item.mechanic, Transform).GetComponent<BoosterBase>();
        if (perk == null) return;
        // Stored and hooked up before activation, so callbacks raised while ActivateBooster runs
        // already find the perk and are reported.
        currentPerk = perk;
        perk.OnBoosterActivated += () => PerkActivated(perkName, isPlayerPerk);
        perk.OnBoosterStepDone += (step, values) => PerkStepDone(step, values, perkName, isPlayerPerk);
        // Assigned, not added: this replaces any handler already on OnBoosterDone, while the other
        // three join theirs.
        perk.OnBoosterDone = () => PerkDone(perkName, isPlayerPerk);
        perk.OnBoosterDeactivated += () => PerkDeactivated(perkName, isPlayerPerk);
        perk.Init(grid, isPlayerPerk ? playerSceneObjects : opponentSceneObjects, item, true);
        perk.ActivateBooster();
    }

    public virtual void PerkActivated(string perkName, bool isPlayerPerk)
    {
        OnPerkActivated?.Invoke(perkName, isPlayerPerk);
        if (runtimeMatchData != null) runtimeMatchData.IsPerkActive = true;
    }

    /// <summary>Sets up a named perk as active without running its start, for a side driven from elsewhere.</summary>
    public virtual void ActivatePerk(string perkName, bool isPlayerPerk)
    {
        // None of DoPerk's callbacks are hooked here, so the perk reports nothing through this
        // class's events; its steps are fed in through DoPerkStep.
        var item = FindItem(perkName);
        if (item?.mechanic == null) return;
        currentPerk = EngineObject.Instantiate(item.mechanic, Transform).GetComponent<BoosterBase>();
        if (currentPerk == null) return;
        currentPerk.Init(grid, isPlayerPerk ? playerSceneObjects : opponentSceneObjects, item, true);
        currentPerk.IsActive = true;
        if (runtimeMatchData != null) runtimeMatchData.IsPerkActive = true;
    }

    public void DoPerkStep(int step, List<object>? values) => currentPerk?.DoStep(step, values);

    public void PerkStepDone(int step, List<object>? values, string perkName, bool isPlayerPerk) =>
        OnPerkStep?.Invoke(perkName, step, values, isPlayerPerk);

    public void PerkDone(string perkName, bool isPlayerPerk)
    {
        EventManager.Raise(new PerkUsed_Event(isPlayerPerk, perkName));
        OnPerkDone?.Invoke(perkName, isPlayerPerk);
        // Only the reference is dropped; IsPerkActive stays set until PerkDeactivated runs.
        currentPerk = null;
    }

    public virtual void PerkDeactivated(string perkName, bool isPlayerPerk)
    {
        // currentPerk may already be null here, as PerkDone clears it, and then only the event and
        // the flag remain to be handled.
        if (currentPerk != null && !currentPerk.IsDestroyed) EngineObject.Destroy(currentPerk.GameObject);
        currentPerk = null;
        OnPerkDeactivated?.Invoke(perkName, isPlayerPerk);
        if (runtimeMatchData != null) runtimeMatchData.IsPerkActive = false;
    }

    private void OnDeactivate(DeactivateBooster_Event e)
    {
        // Offline, or without a record, the perk is switched off at every such event. Online this
        // happens only while IsMyTurn is true, so the event raised when the remote turn ends
        // leaves the perk alone.
        if (!(runtimeMatchData?.IsOnline ?? false) || (runtimeMatchData?.IsMyTurn ?? false)) currentPerk?.DeactivateBooster();
    }
}
