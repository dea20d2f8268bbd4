using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>
/// The second seat of an online match. It mirrors the seat's order events locally; the remote side's moves
/// would reach it through <see cref="LoopbackSeat"/> (a local stand-in for the network layer).
/// </summary>
public class NetworkHuman : Player
{
    public RuntimeMatchData? runtimeMatchData;
    public BoosterInventory? boosterInventory;

    public override void OnActivation() => Log.Info("[NetworkHuman] Active");

    public override void OnDeactivation() => Log.Info("[NetworkHuman] Inactive");

    public override void StartMatch()
    {
        base.StartMatch();
        foreach (var c in consumers) EventManager.Raise(new OrderGenerated_Event(false, c.Order));
    }

    /// <summary>The customer keeps its order and no score is added: the remote side owns both.</summary>
    public override void OrderComplete(Consumer customer)
    {
        EventManager.Raise(new OrderComplete_Event(false, customer));
        EventManager.Raise(new OrderGenerated_Event(false, customer.Order));
    }

    public override void OnOrderExpired(Consumer customer)
    {
        EventManager.Raise(new OrderExpired_Event(false, customer));
        EventManager.Raise(new OrderGenerated_Event(false, customer.Order));
    }

    public override void OnRecipeComplete(int recipeIndex, int customerIndex, Recipe recipe) =>
        EventManager.Raise(new RecipeComplete_Event(false, recipe));

    public override void AddBonusScore(int score) { }

    /// <summary>Applies a remote score message (the loopback's way in); side 1's score reaches the record as any score does.</summary>
    public void ApplyRemoteScore(int value) => Score = value;
}
