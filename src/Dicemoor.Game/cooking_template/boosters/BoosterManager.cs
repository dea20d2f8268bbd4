/*
 * Owns the two match boosters and routes global events to them. Init builds a mechanic for each
 * selected item, publishes both in the runtime match data and then raises OnInit. After that,
 * request, charge and switch-off events arrive through EventManager while the component is
 * enabled. Two flags, kept up to date by events that the mechanics themselves raise, decide
 * whether a new activation may start.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.Tessarin;

/// <summary>Builds both sides' booster mechanics, answers activation requests and switches boosters off at turn change.</summary>
public class BoosterManager : Component
{
    public const string StartedMatchKey = "StartedMatchAndDidntFinish";

    public BoosterInventory? boosterInventory;
    public RuntimeMatchData? runtimeMatchData;
    public PlayerObjectReferences? playerSceneObjects, opponentSceneObjects;
    protected BoosterBase? playerCurrentBooster, opponentCurrentBooster;
    public Action? OnInit;
    /// <summary>
    /// Follows the global activated and deactivated events, which mini boosters raise too as they
    /// share BoosterBase, so an active mini booster also blocks requests here.
    /// </summary>
    protected bool isUsingBooster;
    /// <summary>
    /// Mirrors the last interaction toggle and is checked for the player's requests only; the
    /// opponent's branch ignores it.
    /// </summary>
    protected bool canActivateBooster = true;

    public BoosterBase? PlayerCurrentBooster => playerCurrentBooster;
    public BoosterBase? OpponentCurrentBooster => opponentCurrentBooster;
    public bool IsUsingBooster => isUsingBooster;

    protected override void OnEnable()
    {
        EventManager.AddListener<BoosterActivated_Event>(OnActivated);
        EventManager.AddListener<BoosterDeactivated_Event>(OnDeactivated);
        EventManager.AddListener<ActivateBooster_Event>(OnActivateRequest);
        EventManager.AddListener<DeactivateBooster_Event>(OnSwitchOff);
        EventManager.AddListener<ChargeBooster_Event>(OnCharge);
        EventManager.AddListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<BoosterActivated_Event>(OnActivated);
        EventManager.RemoveListener<BoosterDeactivated_Event>(OnDeactivated);
        EventManager.RemoveListener<ActivateBooster_Event>(OnActivateRequest);
        EventManager.RemoveListener<DeactivateBooster_Event>(OnSwitchOff);
        EventManager.RemoveListener<ChargeBooster_Event>(OnCharge);
        EventManager.RemoveListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    private void OnActivated(BoosterActivated_Event e) => isUsingBooster = true;
    private void OnDeactivated(BoosterDeactivated_Event e) => isUsingBooster = false;
    private void OnToggleInteraction(ToggleUserInteraction_Event e) => canActivateBooster = e.ShouldEnableInteraction;

    public void Init(GameplayGrid grid)
    {
        // An untouched selection resolves to the first inventory item, so a player who chose
        // nothing still gets that booster.
        var playerItem = boosterInventory?.PlayerSelectedBooster;
        var opponentItem = boosterInventory?.OpponentSelectedBooster;
        playerCurrentBooster = Build(playerItem, grid, playerSceneObjects);
        opponentCurrentBooster = Build(opponentItem, grid, opponentSceneObjects);
        if (runtimeMatchData != null)
        {
            runtimeMatchData.PlayerBooster = playerCurrentBooster;
            runtimeMatchData.OpponentBooster = opponentCurrentBooster;
        }
        // Raised after both mechanics are built and published, so listeners can read them from
        // this component or from the match data.
        OnInit?.Invoke();
        // Stores the position of the player's item in the inventory, or -1 when there is no
        // inventory or no selection; the default selection gives 0.
        int index = boosterInventory == null || playerItem == null ? -1 : boosterInventory.items.IndexOf(playerItem);
        PlayerPrefs.SetInt(StartedMatchKey, index);
    }

    /// <summary>
    /// Copies the item's mechanic under this component's transform and initialises it as
    /// consumable, so it has to be charged before it can fire. Gives null when the item, its
    /// template or the BoosterBase component is missing, and callers treat null as a side without a
    /// booster.
    /// </summary>
    private BoosterBase? Build(BoosterItemData? item, GameplayGrid grid, PlayerObjectReferences? sceneObjects)
    {
        if (item?.mechanic == null) return null;
        var mechanic = EngineObject.Instantiate(item.mechanic, Transform).GetComponent<BoosterBase>();
        mechanic?.Init(grid, sceneObjects, item, false);
        return mechanic;
    }

    /// <summary>
    /// The player's booster needs the player's turn and enabled interaction, the opponent's needs
    /// the other turn. Passing here is not yet an activation, as ActivateBooster still refuses an
    /// uncharged mechanic.
    /// </summary>
    private void OnActivateRequest(ActivateBooster_Event e)
    {
        if (isUsingBooster || runtimeMatchData == null) return;
        if (e.PlayerBooster)
        {
            if (playerCurrentBooster != null && runtimeMatchData.IsMyTurn && canActivateBooster) playerCurrentBooster.ActivateBooster();
        }
        else if (opponentCurrentBooster != null && !runtimeMatchData.IsMyTurn) opponentCurrentBooster.ActivateBooster();
    }

    private void OnSwitchOff(DeactivateBooster_Event e)
    {
        if (playerCurrentBooster != null && playerCurrentBooster.IsActive) playerCurrentBooster.DeactivateBooster();
        // In an online match the opponent's booster is left running by this event; offline it is
        // switched off like the player's.
        if (opponentCurrentBooster != null && opponentCurrentBooster.IsActive && !(runtimeMatchData?.IsOnline ?? false))
            opponentCurrentBooster.DeactivateBooster();
    }

    private void OnCharge(ChargeBooster_Event e)
    {
        // Either side's active booster blocks charging for both. The test is made before the
        // delay; a booster that becomes active during the wait is caught by Charge, but only for
        // its own side.
        if ((playerCurrentBooster?.IsActive ?? false) || (opponentCurrentBooster?.IsActive ?? false)) return;
        StartCoroutine(e.IsPlayerBooster ? ChargePlayerBooster(e.Delay) : ChargeOpponentBooster(e.Delay));
    }

    /// <summary>Waits the delay in seconds, then charges the human side's mechanic once.</summary>
    public IEnumerator ChargePlayerBooster(float delay)
    {
        yield return new WaitForSeconds(delay);
        playerCurrentBooster?.Charge();
    }

    public IEnumerator ChargeOpponentBooster(float delay)
    {
        yield return new WaitForSeconds(delay);
        opponentCurrentBooster?.Charge();
    }

    public void OnPlayerScoreChanged()
    {
        // A change to a score of zero, such as a reset, gives no charge.
        if (runtimeMatchData != null && runtimeMatchData.PlayerScore > 0) playerCurrentBooster?.Charge();
    }

    public void OnOpponentScoreChanged()
    {
        if (runtimeMatchData != null && runtimeMatchData.OpponentScore > 0) opponentCurrentBooster?.Charge();
    }
}
