/*
 * Polls in Update instead of running a coroutine. For each required ingredient it first looks for
 * a cooked one in the preparators, then for one on the grid, and the distributer has the last word
 * on both. A successful take ends in TapCustomers, which stamps lastActionTime and so closes the
 * Due gate for the rest of the frame.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>A simpler bot: every <see cref="timeBetweenActions"/> seconds it picks a wanted ingredient from a preparator or the grid and taps its customers.</summary>
public class SimpleAI : Player
{
    public float timeBetweenActions = 2f;
    public float lastActionTime;
    public List<IngredientData> required = new();

    private static float Now => (float)global::Dicemoor.Engine.Time.RealtimeSinceStartup;
    private bool Due => Now - lastActionTime >= timeBetweenActions;

    protected override void OnEnable()
    {
        EventManager.AddListener<TogglePause_Event>(OnTogglePause);
        EventManager.AddListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<TogglePause_Event>(OnTogglePause);
        EventManager.RemoveListener<ToggleUserInteraction_Event>(OnToggleInteraction);
    }

    /// <summary>
    /// Pause and interaction share one flag here, so whichever event came last decides.
    /// </summary>
    private void OnTogglePause(TogglePause_Event e) => canInteract = e.ShouldResume;
    private void OnToggleInteraction(ToggleUserInteraction_Event e) => canInteract = e.ShouldEnableInteraction;

    public override void OnActivation() => Log.Info("[SimpleAI] Active");

    protected override void Update()
    {
        if (!IsActive || !CanInteract || !Due || distributer == null) return;
        foreach (var ingredient in required)
        {
            // Due is asked again before each try because a success resets the stamp. With a 2
            // second interval, taking the first ingredient makes the rest of the list wait 2
            // seconds.
            if (Due) FromPreparator(ingredient);
            if (Due) FromGrid(ingredient);
        }
    }

    private void FromPreparator(IngredientData ingredient)
    {
        foreach (var p in ingredientPreparators)
        {
            var (index, premium) = p.GetCookedIngredientIndex(ingredient);
            if (index < 0) continue;
            // A refusal ends the preparator search without stamping, so FromGrid can still try the
            // same ingredient in this frame.
            if (!distributer!.TakesIngredientFromPreparator(p, index, premium)) return;
            // Removed only after the distributer has accepted it; the other way round, a refusal
            // would lose the ingredient.
            p.RemoveItem(index);
            TapCustomers();
            return;
        }
    }

    private void FromGrid(IngredientData ingredient)
    {
        if (grid == null) return;
        for (int i = 0; i < grid.Cells.Count; i++)
        {
            var cell = grid.Cells[i];
            // The distributer is asked last, so it sees only matching, idle cells that are not
            // player cells. A refusal here moves on to the next cell.
            if (cell.Ingredient != ingredient || cell.IsBusy || cell.isPlayerCell || !distributer!.TakesIngredientFromGrid(cell, null)) continue;
            grid.SelectCell(cell);
            TapCustomers();
            return;
        }
    }

    private void TapCustomers()
    {
        lastActionTime = Now;
        foreach (var c in consumers) distributer!.OnConsumerTap(c);
    }
}
