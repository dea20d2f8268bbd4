/*
 * Gathers the stations and player of one side and ties them to two outside signals. A difficulty
 * change, and Awake, trims the customer array; a change of the player's active state runs Move,
 * which asks the movement object for a show or hide tween. Init supplies that movement and places
 * the side for the first time, so Move does nothing before it.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using V.Core;

namespace V.Tessarin;

/// <summary>One side on the scene: its stations and player; trims customers to the difficulty and slides in on turn.</summary>
public class PlayerSceneObjects : Component
{
    public Consumer[] consumers = Array.Empty<Consumer>();
    public Assembly[] assemblyPoints = Array.Empty<Assembly>();
    public IngredientPreparator[] ingredientPreparators = Array.Empty<IngredientPreparator>();
    public RecipePreparator[] recipePreparators = Array.Empty<RecipePreparator>();
    public Player? Player;
    public GameplayGrid? Grid;
    public WorldSpaceLayout? consumersLayout;
    public DifficultyManagerBase? difficultyManager;
    protected PlayerMovement? movement;
    protected Tween? animationTween;

    public Consumer[] Consumers => consumers;
    public Assembly[] AssemblyPoints => assemblyPoints;
    public IngredientPreparator[] IngredientPreparators => ingredientPreparators;
    public RecipePreparator[] RecipePreparators => recipePreparators;

    protected override void Awake() => OnDifficultySettingsChanged();

    protected override void OnEnable()
    {
        if (difficultyManager != null) difficultyManager.OnSettingsChanged += OnDifficultySettingsChanged;
    }

    protected override void OnDisable()
    {
        if (Player != null) Player.OnActiveStateChanged -= Move;
        if (difficultyManager != null) difficultyManager.OnSettingsChanged -= OnDifficultySettingsChanged;
    }

    /// <summary>Drops customers from the end of the list, destroying them, down to the difficulty's maximum.</summary>
    public void OnDifficultySettingsChanged()
    {
        if (difficultyManager == null) return;
        // A negative maximum counts as zero. With five customers and a maximum of 3, indexes 4 and
        // 3 are destroyed and 0 to 2 stay; a later, higher maximum brings none back.
        int max = Math.Max(0, difficultyManager.CurrentMaxNoCustomers);
        if (max >= consumers.Length) return;
        var kept = consumers.ToList();
        while (kept.Count > max)
        {
            EngineObject.DestroyImmediate(kept[^1].GameObject);
            kept.RemoveAt(kept.Count - 1);
        }
        consumers = kept.ToArray();
        consumersLayout?.ArrangeItems();
    }

    /// <summary>
    /// Player has to be assigned before this call: a null one gets no subscription, and Move then
    /// takes the hide branch.
    /// </summary>
    public void Init(PlayerMovement? movement)
    {
        this.movement = movement;
        if (Player != null) Player.OnActiveStateChanged += Move;
        SetPlayerObjects();
        Move();
        consumersLayout?.ArrangeItems();
    }

    public virtual void SetPlayerObjects() { }

    public void Move()
    {
        if (movement == null) return;
        // The running tween is stopped first, so that two tweens don't pull the same transform
        // towards different positions.
        animationTween?.Kill();
        animationTween = Player != null && Player.IsActive ? movement.Show(Transform) : movement.Hide(Transform);
    }
}
