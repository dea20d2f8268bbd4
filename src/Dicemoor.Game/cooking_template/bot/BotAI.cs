/*
 * Plays the opponent's turns as a coroutine. OnEnable draws a profile from the factory that Awake
 * fetched, and Init builds the helper when OnObjectsSet fires. A change of the active state then
 * starts DoActions or stops it, along with every action it is waiting on. Pause and interaction
 * events only set flags, which the loop reads through CanInteract before each step. Match
 * callbacks raise this side's events and keep its score.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.Tessarin;

/// <summary>Side 1 offline: while active it runs one loop that tries eight throttled actions in a fixed order.</summary>
public partial class BotAI : Player
{
    protected BotAIProfile? currentProfile;
    public RuntimeMatchData? runtimeMatchData;
    public List<BotAIPerkHandlerBase> perks = new();
    protected GridCell[]? cells;
    protected BotAIHelper? botAIHelper;
    protected BotProfileFactory? profileFactory;
    /// <summary>
    /// Times on the Now clock, the form Gates takes as its stamp. Gates draws the delay again on
    /// each call: with a stamp of 10 and a range of 1 to 3, a try at 12 passes if the draw is 1.5
    /// and fails if it is 2.5. A stamp still at 0 counts its delay from startup.
    /// </summary>
    protected float lastCellTapTime, lastBoosterTapTime, lastPerkTime, lastIngredientPreparatorTime, lastRecipePreparatorTime,
        lastDiscardTime, lastConsumerTime;

    public BotAIProfile? CurrentProfile => currentProfile;
    public BotAIHelper? Helper => botAIHelper;

    private static float Now => (float)global::Dicemoor.Engine.Time.RealtimeSinceStartup;

    /// <summary>
    /// Has to run before OnEnable, which asks the factory for the profile. Without a factory the
    /// profile stays null and DoActions ends at once.
    /// </summary>
    protected override void Awake() => profileFactory = GetComponent<BotProfileFactory>();

    protected override void OnEnable()
    {
        currentProfile = profileFactory?.GenerateProfile();
        EventManager.AddListener<TogglePause_Event>(OnTogglePause);
        EventManager.AddListener<ToggleUserInteraction_Event>(OnToggleInteraction);
        OnObjectsSet += Init;
        OnActiveStateChanged += OnActiveStateChange;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable line by line; a subscription left behind would be doubled by the next
        // enable, and Init or DoActions would then run twice.
        EventManager.RemoveListener<TogglePause_Event>(OnTogglePause);
        EventManager.RemoveListener<ToggleUserInteraction_Event>(OnToggleInteraction);
        OnObjectsSet -= Init;
        OnActiveStateChanged -= OnActiveStateChange;
    }

    private void OnTogglePause(TogglePause_Event e) => timeIsPaused = !e.ShouldResume;
    private void OnToggleInteraction(ToggleUserInteraction_Event e) => canInteract = e.ShouldEnableInteraction;

    /// <summary>
    /// The helper keeps the arrays and match data as they are at this moment, so replacing one of
    /// these fields later needs another Init.
    /// </summary>
    public void Init() => botAIHelper = new BotAIHelper(consumers, ingredientPreparators, recipePreparators, assemblyPoints, runtimeMatchData);

    private void OnActiveStateChange()
    {
        // Stopping cuts an action off even in the middle of a wait, and the next activation starts
        // again from the first action.
        if (IsActive) StartCoroutine(DoActions());
        else StopAllCoroutines();
    }

    public override void OnActivation()
    {
        Log.Info("[BotAI] Active");
        // A turn starts with interaction on, whatever an earlier ToggleUserInteraction_Event left
        // behind.
        canInteract = true;
    }

    public override void OnDeactivation()
    {
        base.OnDeactivation();
        Log.Info("[BotAI] InActive");
    }

    public override void StartMatch()
    {
        base.StartMatch();
        foreach (var c in consumers) EventManager.Raise(new OrderGenerated_Event(false, c.Order));
    }

    /// <summary>
    /// The events and the score read customer.Order before the base method gets the customer, so
    /// nothing the base does to the order can change what is announced or scored.
    /// </summary>
    public override void OrderComplete(Consumer customer)
    {
        EventManager.Raise(new OrderGenerated_Event(false, customer.Order));
        EventManager.Raise(new OrderComplete_Event(false, customer));
        Score += customer.Order.TotalScore();
        base.OrderComplete(customer);
    }

    public override void OnOrderExpired(Consumer customer)
    {
        EventManager.Raise(new OrderGenerated_Event(false, customer.Order));
        EventManager.Raise(new OrderExpired_Event(false, customer));
        Score += customer.Order.TotalScore();
        base.OnOrderExpired(customer);
    }

    public override void OnRecipeComplete(int recipeIndex, int customerIndex, Recipe recipe) =>
        EventManager.Raise(new RecipeComplete_Event(false, recipe));

    /// <summary>The action loop: one pass of the eight actions per frame while the bot is active.</summary>
    protected IEnumerator DoActions()
    {
        if (currentProfile == null)
        {
            // An empty profile list gives none: the bot then sits its turns out instead of failing each frame.
            Log.Warning("[BotAI] No bot profile: the bot makes no moves.");
            yield break;
        }
        // The bot shuffles its own array, so the grid keeps its order. The copy is made once and
        // reused on later activations; only the shuffle is repeated.
        if (cells == null || cells.Length == 0) cells = (GridCell[])grid!.Cells.ToArray().Clone();
        cells.Shuffle();
        yield return WaitForEndOfFrame.Instance;
        while (IsActive)
        {
            // CanInteract is asked again before each action because the one before it may have
            // waited for many frames, during which a pause or an event can have changed the
            // answer.
            if (CanInteract) yield return TakeElementFromGrid();
            if (CanInteract) yield return TakeElementFromIngredientPreparator();
            if (CanInteract) yield return PutElementToPreparator();
            if (CanInteract) yield return TakeElementFromRecipePreparator();
            if (CanInteract && (currentProfile?.useBoosters ?? false)) yield return UseBooster();
            if (CanInteract) yield return UsePerk();
            if (CanInteract) yield return Serve();
            if (CanInteract) yield return Discard();
            // Guarantees at least one frame per pass. Without it, a pass with CanInteract false
            // throughout would loop forever inside a single frame.
            yield return null;
        }
    }

    /// <summary>The gates of an action: interaction, then the delay since its stamp, then the chance.</summary>
    protected bool Gates(MinMax delay, float stamp, float chance) =>
        CanInteract && currentProfile != null && Now - stamp >= delay.Draw() && RandomSource.Value <= chance;

    /// <summary>
    /// Draws a new length on each call; without a profile the wait is zero seconds.
    /// </summary>
    protected WaitForSeconds ActionDelay() => new(currentProfile?.actionsDelay.Draw() ?? 0f);

    protected void ShowHand(Vector3 position, Vector3 offset) => EventManager.Raise(new ShowOpponentHand_Event(position, offset));
}
