/*
 * Holds one side's scene objects and drives its orders from the events of its consumers.
 * SetObjects comes first: it stores the references and subscribes the virtual handlers, so a
 * subclass's overrides are what the consumers call. StartMatch then zeroes the score and deals an
 * order to each consumer, and every completed or expired order is replaced by a new one from the
 * factory. Changes to score and turn go through properties that notify listeners.
 */
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>The player base of both sides of a template match: its objects, turn and interaction flags, and score.</summary>
public class Player : Component
{
    protected GameplayGrid? grid;
    protected Consumer[] consumers = Array.Empty<Consumer>();
    protected Assembly[] assemblyPoints = Array.Empty<Assembly>();
    protected IngredientPreparator[] ingredientPreparators = Array.Empty<IngredientPreparator>();
    protected RecipePreparator[] recipePreparators = Array.Empty<RecipePreparator>();
    protected IOrderFactory? orderManager;
    public PlayerObjectReferences sceneObjectReferences = new();
    protected OrderDistributerBase? distributer;
    protected bool isActive;
    protected bool canInteract, timeIsPaused;
    protected int score;
    public Action<Player, int>? OnScoreChanged;
    public Action? OnActiveStateChanged, OnObjectsSet, OnInvalidTap, OnValidTap;

    public Consumer[] Consumers => consumers;
    public Assembly[] Assemblies => assemblyPoints;
    public IngredientPreparator[] IngredientPreparators => ingredientPreparators;
    public RecipePreparator[] RecipePreparators => recipePreparators;
    public GameplayGrid? Grid => grid;
    public OrderDistributerBase? Distributer => distributer;

    public int Score
    {
        get => score;
        set
        {
            int old = score;
            score = value;
            // Passes the change, not the total: going from 30 to 50 reports 20, and the reset in
            // StartMatch from 50 reports -50.
            OnScoreChanged?.Invoke(this, value - old);
        }
    }

    public bool IsActive
    {
        get => isActive;
        set
        {
            // The hooks run before the field changes, so IsActive still reads false inside
            // OnActivation. Setting the same value again skips the hooks but still invokes
            // OnActiveStateChanged.
            if (!isActive && value) OnActivation();
            else if (isActive && !value) OnDeactivation();
            isActive = value;
            OnActiveStateChanged?.Invoke();
        }
    }

    /// <summary>
    /// Reads and writes are not symmetrical: after setting true, it still reads false while time is
    /// paused.
    /// </summary>
    public bool CanInteract { get => canInteract && !timeIsPaused; set => canInteract = value; }

    public void SetObjects(GameplayGrid grid, Consumer[] customers, Assembly[] plates, IngredientPreparator[] ingredientPreparators,
        RecipePreparator[] recipePreparators, IOrderFactory orderFactory, OrderDistributerBase distributer)
    {
        canInteract = true;
        this.grid = grid;
        consumers = customers;
        assemblyPoints = plates;
        this.ingredientPreparators = ingredientPreparators;
        this.recipePreparators = recipePreparators;
        orderManager = orderFactory;
        this.distributer = distributer;
        // Call once per set of consumers: only OnDestroy removes these handlers, so a second call
        // would make each of them run twice.
        foreach (var c in consumers)
        {
            c.OnOrderComplete += OrderComplete;
            c.OnOrderExpired += OnOrderExpired;
            c.OnRecipeComplete += OnRecipeComplete;
        }
        sceneObjectReferences.Set(this, customers, plates, ingredientPreparators, recipePreparators, distributer);
        OnObjectsSet?.Invoke();
    }

    public virtual void StartMatch()
    {
        Score = 0;
        foreach (var c in consumers) c.Order = orderManager!.GenerateOrder();
    }

    protected override void OnDestroy()
    {
        foreach (var c in consumers)
        {
            c.OnOrderComplete -= OrderComplete;
            c.OnOrderExpired -= OnOrderExpired;
            c.OnRecipeComplete -= OnRecipeComplete;
        }
    }

    public virtual void OrderComplete(Consumer customer)
    {
        // The booster runs while the consumer still holds the finished order; the next line
        // replaces it.
        customer.DoBooster?.Invoke(grid, sceneObjectReferences);
        customer.Order = orderManager!.GenerateOrder();
    }

    public virtual void OnOrderExpired(Consumer customer) => customer.Order = orderManager!.GenerateOrder();

    public virtual void OnRecipeComplete(int recipeIndex, int customerIndex, Recipe recipe) => Score += recipe.Score;

    public virtual void AddBonusScore(int score)
    {
        // Zero and negative bonuses are ignored and raise no OnScoreChanged.
        if (score > 0) Score += score;
    }

    public virtual void OnActivation() { }

    public virtual void OnDeactivation() { }
}
