/*
 * Runs the mini booster attached to one customer. When an order arrives, ShowMiniBooster checks
 * the turn, any active mechanic and the time windows, then picks a random item and shows its icon.
 * The consumer's DoBooster signal later leads to UseMiniBooster, which builds the mechanic and
 * activates it. SetBooster, ActivateBooster and DeactivateBooster are a second route that skips
 * the window checks. Outgoing callbacks carry the customer's id, so one listener can serve several
 * customers.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>A customer's mini booster: offered with a new order inside a free window, fired when that order completes.</summary>
public class ConsumerBoosterManager : Component
{
    public RuntimeMatchData? runtimeMatchData;
    public GameDifficultyManger? gameDifficultyManger;
    public BoosterContainer? miniBoosters;
    public Consumer? consumer;
    public ConsumerTimer? consumerTimer;
    public GameObject? boosterGraphicsParent;
    public SpriteRenderer? boosterGraphics;
    protected BoosterItemData? miniBoosterData;
    protected BoosterBase? miniBoosterMechanic;
    public Action<int>? OnBoosterActivated, OnBoosterDeactivated, OnMiniBoosterAvailable, OnMiniBoosterUnavailable;
    public Action<int, string>? OnBoosterChosen;
    public Action<int, int, List<object>?>? OnBoosterStepDone;

    public BoosterBase? BoosterMechanic => miniBoosterMechanic;
    public BoosterItemData? MiniBoosterData => miniBoosterData;
    private int Id => consumer?.Id ?? 0;
    /// <summary>
    /// The visible icon doubles as the record that an offer stands: UseMiniBooster does nothing
    /// while it is hidden.
    /// </summary>
    private bool IconShown => boosterGraphics != null && boosterGraphics.enabled;

    protected override void Awake() => HideBoosterIcon();

    protected override void OnEnable()
    {
        if (consumer == null) return;
        consumer.DoBooster += UseMiniBooster;
        consumer.OnOrderReceived += ShowMiniBooster;
    }

    protected override void OnDisable()
    {
        if (consumer == null) return;
        consumer.DoBooster -= UseMiniBooster;
        consumer.OnOrderReceived -= ShowMiniBooster;
    }

    /// <summary>
    /// On the local player's turn only local customers take part; on the other turn only the
    /// opponent's do, and only offline. Missing match data or a missing consumer means no.
    /// </summary>
    private bool TakesPart()
    {
        if (runtimeMatchData == null || consumer == null) return false;
        return runtimeMatchData.IsMyTurn ? consumer.IsLocalPlayerConsumer : !consumer.IsLocalPlayerConsumer && !runtimeMatchData.IsOnline;
    }

    public void HideBoosterIcon()
    {
        if (boosterGraphics != null) boosterGraphics.enabled = false;
        boosterGraphicsParent?.SetActive(false);
        OnMiniBoosterUnavailable?.Invoke(Id);
    }

    public void ShowBoosterIcon()
    {
        if (boosterGraphics != null) boosterGraphics.enabled = true;
        boosterGraphicsParent?.SetActive(true);
        OnMiniBoosterAvailable?.Invoke(Id);
        EventManager.Raise(new CustomerWithMiniBoosterAppear_Event(miniBoosterData?.name ?? "", boosterGraphics, consumer!));
    }

    private void ShowMiniBooster(Recipe[] recipes, int customerId)
    {
        if (!TakesPart()) return;
        // Withdraws the previous order's offer first, so each early return below leaves the
        // customer without an icon.
        HideBoosterIcon();
        // A mechanic still at work must not be replaced, because ChooseMiniBooster destroys the
        // old one. Returning before the window query also keeps the window unspent.
        if (miniBoosterMechanic != null && !miniBoosterMechanic.IsDestroyed && miniBoosterMechanic.IsActive) return;
        var settings = gameDifficultyManger?.MiniBoosterSettings;
        if (settings == null) return;
        double t = runtimeMatchData!.MatchTimer;
        // This query spends what it finds: a matching window is removed from that side's list.
        // With one window from 10 to 20, an order at 12 is allowed and another at 15 is refused,
        // so call it once per order and only after the other checks.
        bool allowed = runtimeMatchData.IsMyTurn ? settings.CanPlayerUseMiniBooster(t) : settings.CanOpponentUseMiniBooster(t);
        if (!allowed) return;
        ChooseMiniBooster();
        ShowBoosterIcon();
    }

    public virtual void ChooseMiniBooster()
    {
        if (miniBoosters == null || miniBoosters.boosters.Count == 0) return;
        // Removes the mechanic left from an earlier offer; the new one is not built until
        // UseMiniBooster runs.
        DestroyMechanic();
        miniBoosterData = miniBoosters.boosters.Random();
        if (boosterGraphics != null) boosterGraphics.sprite = miniBoosterData!.graphics;
        OnBoosterChosen?.Invoke(Id, miniBoosterData!.name);
    }

    private void DestroyMechanic()
    {
        if (miniBoosterMechanic != null && !miniBoosterMechanic.IsDestroyed) EngineObject.Destroy(miniBoosterMechanic.GameObject);
        miniBoosterMechanic = null;
    }

    private void UseMiniBooster(GameplayGrid? grid, PlayerObjectReferences? sceneObjects)
    {
        if (!IconShown || !TakesPart() || miniBoosterData?.mechanic == null) return;
        miniBoosterMechanic = MakeMechanic(grid, sceneObjects);
        if (miniBoosterMechanic == null) return;
        // Subscribed before ActivateBooster, which raises this callback during the call; a later
        // subscription would miss it.
        miniBoosterMechanic.OnBoosterActivated += () => OnBoosterActivated?.Invoke(Id);
        miniBoosterMechanic.OnBoosterStepDone += (step, values) => OnBoosterStepDone?.Invoke(Id, step, values);
        // Passes the consumer timer's percentage as the only value, or 0 without a timer. Init
        // left the charge at 0 and the mechanic consumable, so activation goes through only for
        // items whose maxChargeAmount is 0 or less.
        miniBoosterMechanic.ActivateBooster(new List<object> { consumerTimer?.GetTimerPercentage() ?? 0f });
    }

    /// <summary>
    /// Gives null when the template has no BoosterBase. The deactivation handler is attached here
    /// so that mechanics from both routes report their end.
    /// </summary>
    private BoosterBase? MakeMechanic(GameplayGrid? grid, PlayerObjectReferences? sceneObjects)
    {
        var mechanic = EngineObject.Instantiate(miniBoosterData!.mechanic!, Transform).GetComponent<BoosterBase>();
        if (mechanic == null) return null;
        mechanic.Init(grid, sceneObjects, miniBoosterData, false);
        mechanic.OnBoosterDeactivated += () => { OnMiniBoosterUnavailable?.Invoke(Id); OnBoosterDeactivated?.Invoke(Id); };
        return mechanic;
    }

    /// <summary>Sets up a named mini booster without the time rules, for a customer driven from elsewhere.</summary>
    public void SetBooster(string itemName, GameplayGrid? grid, PlayerObjectReferences? sceneObjects)
    {
        DestroyMechanic();
        // First throws when the catalogue has no item of this name; without a catalogue the data
        // becomes null and no mechanic is made.
        miniBoosterData = miniBoosters?.boosters.First(b => b.name == itemName);
        if (boosterGraphics != null) boosterGraphics.sprite = miniBoosterData?.graphics;
        if (miniBoosterData?.mechanic != null) miniBoosterMechanic = MakeMechanic(grid, sceneObjects);
    }

    /// <summary>
    /// Only marks the mechanic and the shared settings as active. The IsActive setter raises the
    /// instance callback, but the charge check, the global events and the ActivatedBooster hook are
    /// skipped.
    /// </summary>
    public void ActivateBooster()
    {
        if (miniBoosterMechanic != null) miniBoosterMechanic.IsActive = true;
        var settings = gameDifficultyManger?.MiniBoosterSettings;
        if (settings != null) settings.IsMiniBoosterActive = true;
    }

    public void DeactivateBooster()
    {
        // The shared flag is cleared before the mechanic's callbacks run, so their listeners
        // already read it as false.
        var settings = gameDifficultyManger?.MiniBoosterSettings;
        if (settings != null) settings.IsMiniBoosterActive = false;
        miniBoosterMechanic?.DeactivateBooster();
    }
}
