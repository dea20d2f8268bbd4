/*
 * Routes the human side's taps, heard on EventManager while the component is enabled, to the order
 * distributer. Each tap handler first tests CanInteract and IsActive and logs a refusal; the
 * distributer then decides whether the item, plate or customer can be used. The match hooks taken
 * over from Player raise events for the rest of the game and keep their own scoring. SetObjects
 * has to run before taps arrive, because it supplies the distributer and grid that the handlers
 * use.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Side 0: turns the human's taps on cells, stations, plates and customers into moves.</summary>
public class LocalHuman : Player
{
    /// <summary>
    /// Runs only once the distributer has accepted the cell's ingredient, and before the grid
    /// selects the cell.
    /// </summary>
    public Action<ClickedCell_Event>? OnCellTapCallback;
    public Action<ClickedItemInIngredientPreparator_Event>? OnIngredientPreparatorTapCallback;
    public Action<ClickedItemInRecipePreparator_Event>? OnRecipePreparatorTapCallback;
    /// <summary>
    /// Gets the pair of lists from CanServeConsumer, worked out before the serving itself changes
    /// anything.
    /// </summary>
    public Action<OnConsumerTap_Event, (List<int>, List<int>)>? OnConsumerTapCallback;
    public Action<OnAssemblyTap_Event>? OnAssemblyTapCallback;

    protected override void OnEnable()
    {
        EventManager.AddListener<ClickedCell_Event>(OnClickedCell);
        EventManager.AddListener<ClickedItemInIngredientPreparator_Event>(OnIngredientPreparatorItem);
        EventManager.AddListener<ClickedItemInRecipePreparator_Event>(OnRecipePreparatorItem);
        EventManager.AddListener<OnConsumerTap_Event>(OnConsumerTap);
        EventManager.AddListener<OnAssemblyTap_Event>(OnAssemblyTap);
        EventManager.AddListener<TogglePause_Event>(OnTogglePause);
        EventManager.AddListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable pair by pair; a listener added there but left out here would go on
        // reacting to taps after the component is disabled.
        EventManager.RemoveListener<ClickedCell_Event>(OnClickedCell);
        EventManager.RemoveListener<ClickedItemInIngredientPreparator_Event>(OnIngredientPreparatorItem);
        EventManager.RemoveListener<ClickedItemInRecipePreparator_Event>(OnRecipePreparatorItem);
        EventManager.RemoveListener<OnConsumerTap_Event>(OnConsumerTap);
        EventManager.RemoveListener<OnAssemblyTap_Event>(OnAssemblyTap);
        EventManager.RemoveListener<TogglePause_Event>(OnTogglePause);
        EventManager.RemoveListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    private void OnClickedCell(ClickedCell_Event e) => ClickedCell(e);
    /// <summary>
    /// Pause has its own flag, so resuming does not undo an interaction ban: with canInteract
    /// false, a pause and resume still leave CanInteract false.
    /// </summary>
    private void OnTogglePause(TogglePause_Event e) => timeIsPaused = !e.ShouldResume;
    private void OnToggleInteraction(ToggleUserInteraction_Event e) => canInteract = e.ShouldEnableInteraction;

    public override void OnActivation()
    {
        Log.Info("[LocalHuman] Active");
        // Lifts an earlier interaction ban at the start of each turn, but not a pause, which
        // CanInteract tests separately.
        canInteract = true;
    }

    public override void StartMatch()
    {
        base.StartMatch();
        // Has to follow the base call, which gives each consumer the order announced here.
        foreach (var c in consumers) EventManager.Raise(new OrderGenerated_Event(true, c.Order));
    }

    public override void OrderComplete(Consumer customer)
    {
        EventManager.Raise(new OrderGenerated_Event(true, customer.Order));
        EventManager.Raise(new OrderComplete_Event(true, customer));
        // TotalScore must be read before the base call, which replaces customer.Order with a new
        // one.
        Score += customer.Order.TotalScore();
        base.OrderComplete(customer);
    }

    public override void OnOrderExpired(Consumer customer)
    {
        EventManager.Raise(new OrderGenerated_Event(true, customer.Order));
        EventManager.Raise(new OrderExpired_Event(true, customer));
        Score += customer.Order.TotalScore();
        // Comes last because it overwrites customer.Order, which the lines above still read.
        base.OnOrderExpired(customer);
    }

    /// <summary>
    /// Leaves out the base call, so a single recipe adds nothing to Score on this side; points come
    /// from the order's TotalScore.
    /// </summary>
    public override void OnRecipeComplete(int recipeIndex, int customerIndex, Recipe recipe) =>
        EventManager.Raise(new RecipeComplete_Event(true, recipe));

    /// <summary>Fails with one log line when interaction is off, off turn, the cell is busy or is side 1's.</summary>
    public virtual void ClickedCell(ClickedCell_Event e)
    {
        if (!CanInteract) { Log.Info("[LocalHuman] Cannot select cell. Interaction is disabled for now"); return; }
        if (!IsActive) { Log.Info("[LocalHuman] Cannot select cell. Not your turn"); return; }
        if (e.Cell.IsBusy) { Log.Info("[LocalHuman] Cannot select cell. Cell is busy."); return; }
        if (!e.Cell.IsPlayerCell) { Log.Info("[LocalHuman] Cannot select cell. Not player cell"); return; }
        if (distributer!.TakesIngredientFromGrid(e.Cell, null))
        {
            OnCellTapCallback?.Invoke(e);
            grid!.SelectCell(e.Cell);
            OnValidTap?.Invoke();
        }
        else
        {
            // OnInvalidTap means that no order can use the ingredient; the four refusals above
            // only log and do not raise it.
            OnInvalidTap?.Invoke();
            Log.Info("[LocalHuman] Ingredient " + e.Cell.Ingredient?.name + " cannot be used for any order.");
        }
    }

    private void OnConsumerTap(OnConsumerTap_Event e)
    {
        if (!CanInteract) { Log.Info("[LocalHuman] Cannot tap on consumer. Interaction is disabled for now"); return; }
        if (!IsActive) { Log.Info("[LocalHuman] Not you turn cannot serve consumer"); return; }
        var answer = distributer!.CanServeConsumer(e.Consumer);
        // An empty first list means there is nothing to serve, so the tap ends silently, without a
        // callback.
        if (answer.Item1.Count == 0) return;
        OnConsumerTapCallback?.Invoke(e, answer);
        distributer.OnConsumerTap(e.Consumer);
    }

    private void OnAssemblyTap(OnAssemblyTap_Event e)
    {
        if (!CanInteract) { Log.Info("[LocalHuman] Cannot tap on assembly. Interaction is disabled for now"); return; }
        if (!IsActive) { Log.Info("[LocalHuman] Not you turn cannot discard assembly"); return; }
        // Called for both kinds of tap and before the distributer acts, so listeners still see the
        // plate as it was tapped.
        OnAssemblyTapCallback?.Invoke(e);
        // A double tap on the plate arrives with ShouldDiscard true, a single tap with false. On a
        // single tap the plate is cleared only if the distributer took its recipe; otherwise it
        // keeps it.
        if (e.ShouldDiscard) distributer!.DiscardAssembly(e.Assembly);
        else if (distributer!.TakesRecipeFromAssemblies(e.Assembly)) e.Assembly.Reset();
    }

    private void OnIngredientPreparatorItem(ClickedItemInIngredientPreparator_Event e)
    {
        if (!CanInteract) { Log.Info("[LocalHuman] Cannot take item from preparator. Interaction is disabled for now"); return; }
        if (!IsActive) { Log.Info("[LocalHuman] Not you turn cannot pick item from preparator"); return; }
        if (e.Data != null && distributer!.TakesIngredientFromPreparator(e.IngredientPreparator, e.Index, e.IsPremiumIngredient))
        {
            // Runs before RemoveItem, so listeners can still find the item at its index.
            OnIngredientPreparatorTapCallback?.Invoke(e);
            e.IngredientPreparator.RemoveItem(e.Index);
        }
    }

    private void OnRecipePreparatorItem(ClickedItemInRecipePreparator_Event e)
    {
        if (!CanInteract) { Log.Info("[LocalHuman] Cannot take item from preparator. Interaction is disabled for now"); return; }
        if (!IsActive) { Log.Info("[LocalHuman] Not you turn cannot pick item from preparator"); return; }
        // A tap on an empty slot is still reported to the callback, though nothing is taken or
        // removed.
        if (e.Recipe is NullRecipe) { OnRecipePreparatorTapCallback?.Invoke(e); return; }
        if (distributer!.TakesRecipeFromPreparator(e.RecipePreparator, e.Index))
        {
            e.RecipePreparator.RemoveItem(e.Index);
            OnRecipePreparatorTapCallback?.Invoke(e);
        }
    }
}
