using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>
/// The far end of the example's online match, standing in for the other player's device: during its turn it plays
/// side 1 by the bot's counting rules and sends every tap as a <see cref="NetworkEventCode"/> message; it owns its
/// side's orders and score, and ends its turn after the turn time. What it sees of the match (side 1's stations)
/// stands for its own copy of the match; it changes nothing there itself.
/// </summary>
public class RemoteKitchen : Component
{
    public MatchManager? match;
    public LoopbackSeat? end;
    /// <summary>Seconds between two rounds of taps.</summary>
    public float tapInterval = 0.4f;
    private bool myTurn, over;
    private float turnElapsed, waited;
    private int score;

    public bool IsPlaying => myTurn;
    public int Score => score;

    protected override void Start()
    {
        if (end != null) end.OnMessage += OnMessage;
    }

    protected override void OnDestroy()
    {
        if (end != null) end.OnMessage -= OnMessage;
    }

    private void OnMessage(LoopbackSeat.Message m)
    {
        switch (m.Code)
        {
            case NetworkEventCode.TurnChanged when !over:
                myTurn = true;
                turnElapsed = waited = 0;
                break;
            case NetworkEventCode.MatchOver:
                over = true;
                myTurn = false;
                break;
            case NetworkEventCode.ConsumerRecipesChanged when m.Values.Length == 2:
                // One of its orders ended: it books what was served and hands its customer the next order.
                score += Math.Max(0, m.Values[1]);
                end!.Send(NetworkEventCode.OnScoreChanged, score);
                var next = match?.runtimeMatchData.ArenaSetup?.OrderManager.GenerateOrder();
                if (next != null) end.Send(NetworkEventCode.ConsumerRecipesChanged, next.Select(r => r.RecipeData?.Name ?? "").ToArray(), m.Values[0]);
                break;
        }
    }

    protected override void Update()
    {
        end?.Pump();
        if (!myTurn || match == null || !match.IsInitialized) return;
        float dt = Time.DeltaTime;
        turnElapsed += dt;
        waited += dt;
        if (turnElapsed >= (match.gameDifficultyManger?.TurnTime ?? 0))
        {
            myTurn = false;
            end!.Send(NetworkEventCode.TurnChanged);
            return;
        }
        if (waited < tapInterval) return;
        waited = 0;
        PlayOneRound(match.playerObjs[1], match.grid!);
    }

    /// <summary>Serve, collect what is cooked or burnt, send finished plates to their station, then take one wanted cell.</summary>
    private void PlayOneRound(PlayerSceneObjects side, GameplayGrid grid)
    {
        for (int i = 0; i < side.consumers.Length; i++) end!.Send(NetworkEventCode.OnConsumerTap, i);
        for (int k = 0; k < side.ingredientPreparators.Length; k++)
        {
            var points = side.ingredientPreparators[k].preparationPoints;
            for (int i = 0; i < points.Length; i++)
                if (points[i].IsDonePreparing || points[i].IsOverPrepared) end!.Send(NetworkEventCode.OnIngredientPreparatorTap, k, i);
        }
        for (int k = 0; k < side.recipePreparators.Length; k++)
        {
            var points = side.recipePreparators[k].preparationPoints;
            for (int i = 0; i < points.Length; i++)
                if (points[i].IsDonePreparing || points[i].IsOverPrepared) end!.Send(NetworkEventCode.OnRecipePreparatorTap, k, i);
        }
        for (int i = 0; i < side.assemblyPoints.Length; i++)
        {
            var recipe = side.assemblyPoints[i].Recipe;
            if (recipe is not NullRecipe && !recipe.IsPrepared && recipe.RecipeData?.RequirePreparation == true && side.assemblyPoints[i].IsRecipeCompleted)
                end!.Send(NetworkEventCode.OnAssemblyTap, i, 0);
        }
        var helper = new BotAIHelper(side.consumers, side.ingredientPreparators, side.recipePreparators, side.assemblyPoints, match!.runtimeMatchData);
        foreach (var cell in grid.Cells.ToArray())
        {
            var ing = cell.Ingredient;
            if (cell.IsPlayerCell || cell.IsBusy || ing == null) continue;
            if (helper.CountIngredientInOrders(ing) <= helper.CountIngredientInAssemblies(ing) + helper.CountIngredientInPreparators(ing)) continue;
            end!.Send(NetworkEventCode.OnCellTap, cell.Pos.x, cell.Pos.y);
            break;
        }
    }
}
