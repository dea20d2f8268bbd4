/*
 * Connects seat 1 of an online match to a LoopbackSeat end. Each Update finds the seat once the
 * match is initialised, reports a lost local turn or the end of the match, and then pumps the end,
 * which calls Apply synchronously for each received message. Apply handles score, orders and turn
 * end itself and hands other codes to ApplyTap, which checks indices and asks the seat's
 * distributer before changing a station. Ended orders travel the other way, from the global order
 * events to the remote.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>
/// The near end of an online match: applies the remote side's taps, orders, score and turn ends, received as
/// <see cref="NetworkEventCode"/> messages, to the network seat's stations; tells the remote when its turn begins,
/// when one of its orders has ended and when the match is over.
/// </summary>
public class NetworkSeatLink : Component
{
    public MatchManager? match;
    public LoopbackSeat? end;
    private NetworkHuman? seat;
    private OrderDistributerBase? distributer;
    /// <summary>
    /// wasMyTurn is the flag as last seen by Update. It starts true, so a match opened by the
    /// remote side sends TurnChanged on the first initialised frame.
    /// </summary>
    private bool wasMyTurn = true, overSent;

    protected override void OnEnable()
    {
        EventManager.AddListener<OrderComplete_Event>(OnOrderComplete);
        EventManager.AddListener<OrderExpired_Event>(OnOrderExpired);
    }

    protected override void Start()
    {
        // The end must be assigned before Start; one assigned later would be pumped without Apply
        // hearing it.
        if (end != null) end.OnMessage += Apply;
    }

    protected override void OnDestroy()
    {
        if (end != null) end.OnMessage -= Apply;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<OrderComplete_Event>(OnOrderComplete);
        EventManager.RemoveListener<OrderExpired_Event>(OnOrderExpired);
    }

    protected override void Update()
    {
        if (match == null || end == null || !match.IsInitialized) return;
        // Resolved late because MatchManager.Init creates seat 1's player. With a player that is
        // not a NetworkHuman the seat stays null and Apply drops every message.
        seat ??= match.playerObjs[1].Player as NetworkHuman;
        distributer ??= seat?.Distributer;
        var r = match.runtimeMatchData;
        if (r.State == MatchmakingState.MatchOver)
        {
            if (!overSent) end.Send(NetworkEventCode.MatchOver);
            overSent = true;
        }
        else if (wasMyTurn && !r.IsMyTurn) end.Send(NetworkEventCode.TurnChanged);
        wasMyTurn = r.IsMyTurn;
        // Pumped last, so a message queued above leaves in the same frame. Anything sent while
        // Apply runs, such as an ended order's score, waits for the next pump.
        end.Pump();
    }

    private int SeatCustomerIndex(Consumer c) => seat == null ? -1 : Array.IndexOf(seat.Consumers, c);

    private void OnOrderComplete(OrderComplete_Event e) { if (!e.PlayerOrder) OrderEnded(e.Consumer); }

    private void OnOrderExpired(OrderExpired_Event e) { if (!e.PlayerOrder) OrderEnded(e.Consumer); }

    /// <summary>The remote side owns the seat's orders and score: it hears what the ended order earned.</summary>
    private void OrderEnded(Consumer customer)
    {
        int index = SeatCustomerIndex(customer);
        // Index -1 means the seat is not resolved yet or the customer is not one of its own, and
        // nothing is sent.
        if (index >= 0) end?.Send(NetworkEventCode.ConsumerRecipesChanged, index, customer.Order.TotalScore());
    }

    private void Apply(LoopbackSeat.Message m)
    {
        if (match == null || seat == null || distributer == null || match.grid == null) return;
        var v = m.Values;
        var side = match.playerObjs[1];
        switch (m.Code)
        {
            case NetworkEventCode.OnScoreChanged when v.Length == 1:
                seat.ApplyRemoteScore(v[0]);
                break;
            case NetworkEventCode.ConsumerRecipesChanged when v.Length == 1 && In(side.consumers, v[0]):
                var recipes = m.Texts.Select(n => Array.Find(match.runtimeMatchData.ArenaSetup?.RecipesData?.recipes ?? Array.Empty<RecipeData>(), d => d.Name == n))
                    .Where(d => d != null).Select(d => new Recipe(d!)).ToArray();
                // Unknown names were filtered out, so two names with one unknown give an order of
                // one recipe. With none left the old order stays, since an empty order would count
                // as complete and have no time to run.
                if (recipes.Length > 0) side.consumers[v[0]].Order = recipes;
                break;
            case NetworkEventCode.TurnChanged:
                // A TurnChanged that arrives during the local turn is ignored, so a duplicate
                // cannot advance the counters twice.
                if (!match.runtimeMatchData.IsMyTurn) RemoteTurnOver();
                break;
            default:
                // Messages that failed a length or index check above also land here; ApplyTap has
                // no case for their codes and ignores them.
                if (seat.IsActive && seat.CanInteract) ApplyTap(m.Code, v, side);
                break;
        }
    }

    private static bool In<T>(T[] items, int i) => i >= 0 && i < items.Length;

    /// <summary>The remote side's taps, checked as the local human's are: own cells only, and only on its turn.</summary>
    private void ApplyTap(byte code, int[] v, PlayerSceneObjects side)
    {
        var grid = match!.grid!;
        switch (code)
        {
            case NetworkEventCode.OnCellTap when v.Length == 2 && v[0] >= 0 && v[1] >= 0 && v[0] < grid.size && v[1] < grid.size:
                var cell = grid.Cells[v[0], v[1]];
                // The distributer is asked last, and the cell is selected only if it takes the
                // ingredient.
                if (cell != null && !cell.IsPlayerCell && !cell.IsBusy && distributer!.TakesIngredientFromGrid(cell, null)) grid.SelectCell(cell);
                break;
            case NetworkEventCode.OnIngredientPreparatorTap when v.Length == 2 && In(side.ingredientPreparators, v[0]) && In(side.ingredientPreparators[v[0]].preparationPoints, v[1]):
                var p = side.ingredientPreparators[v[0]];
                var point = p.preparationPoints[v[1]];
                // An over-prepared item is cleared without asking the distributer; a finished one
                // leaves its point only when the distributer takes it.
                if (point.IsOverPrepared || (point.IsDonePreparing && distributer!.TakesIngredientFromPreparator(p, v[1], point.HavePremiumIngredient))) p.RemoveItem(v[1]);
                break;
            case NetworkEventCode.OnRecipePreparatorTap when v.Length == 2 && In(side.recipePreparators, v[0]) && In(side.recipePreparators[v[0]].preparationPoints, v[1]):
                var rp = side.recipePreparators[v[0]];
                var rpoint = rp.preparationPoints[v[1]];
                if (rpoint.IsOverPrepared || (rpoint.IsDonePreparing && distributer!.TakesRecipeFromPreparator(rp, v[1]))) rp.RemoveItem(v[1]);
                break;
            case NetworkEventCode.OnAssemblyTap when v.Length == 2 && In(side.assemblyPoints, v[0]):
                var plate = side.assemblyPoints[v[0]];
                // The second number selects the action: 0 tries to hand the plate over and resets
                // it on success, any other value discards it.
                if (v[1] != 0) distributer!.DiscardAssembly(plate);
                else if (distributer!.TakesRecipeFromAssemblies(plate)) plate.Reset();
                break;
            case NetworkEventCode.OnConsumerTap when v.Length == 1 && In(side.consumers, v[0]):
                var customer = side.consumers[v[0]];
                if (distributer!.CanServeConsumer(customer).Item1.Count > 0) distributer.OnConsumerTap(customer);
                break;
        }
    }

    /// <summary>The remote's turn is over: the turn comes back here and the counters move as at any turn change.</summary>
    private void RemoteTurnOver()
    {
        var m = match!;
        var r = m.runtimeMatchData;
        m.SetCurrentPlayer(true);
        // SetCurrentPlayer leaves this flag alone. Until it is true, the timer's OnChangeTurn
        // would ignore the end of the local turn.
        r.IsMyTurn = true;
        // Set at once, so that a local turn ending before the next Update is still seen as a
        // change and reported.
        wasMyTurn = true;
        r.CurrentTurn++;
        bool even = r.CurrentTurn % 2 == 0;
        if (even) r.CurrentRound++;
        if (even && r.CurrentRound >= Math.Max(1, m.gameDifficultyManger!.NoRounds)) m.MatchOver();
    }
}
