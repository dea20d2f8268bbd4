/*
 * Recomputes possible hits whenever a die is rolled or the tile order event comes in. Both
 * handlers end in Predict, which takes the board's current pegs and the others and tests distances
 * 1 to 6. Results replace those of the last run in two lists: TokenHitDatas for hits the seat to
 * move could make, BackTokenHitDatas for hits it could suffer. RegisterEvents must be paired with
 * Destroy, or the listeners stay attached.
 */
using V.Core;

/// <summary>
/// The board's hit predictor on the ring of 52 cells: which pegs of the seat to move could hit
/// another seat's peg within a die's reach (forward), and which other pegs stand within reach behind them.
/// </summary>
public sealed class PegHit
{
    public const int Cells = 52;

    public LudoBoard? ludoboard;
    public List<TokenHitData> TokenHitDatas = new();
    public List<TokenHitData> BackTokenHitDatas = new();
    public List<Peg> showcurpegs = new();
    public List<Peg> showotherpegs = new();

    public PegHit(LudoBoard? board) => ludoboard = board;

    public void RegisterEvents()
    {
        EventManager.AddListener<PlayerDiceRolled>(ImmediateAddFunction);
        EventManager.AddListener<TileOrderMake>(TurnChangeFunction);
        MyConsole.Log = " Register Events ";
    }

    /// <summary>Removes the listeners; the board calls it when it lets the predictor go.</summary>
    public void Destroy()
    {
        EventManager.RemoveListener<PlayerDiceRolled>(ImmediateAddFunction);
        EventManager.RemoveListener<TileOrderMake>(TurnChangeFunction);
        MyConsole.Log = "Un Register Events ";
    }

    public void TurnChangeFunction(TileOrderMake e) => Predict();

    public void ImmediateAddFunction(PlayerDiceRolled e)
    {
        MyConsole.Log = " Peg Hit Index and Outcome " + e.PlayerIndex + " " + e.DiceOutCome;
        Predict();
    }

    private void Predict()
    {
        if (ludoboard == null || ludoboard.pieces.Count == 0) return;
        IsTurnPlayersPegInRisk(ludoboard.CurrentPlayerPegs() ?? [], ludoboard.OtherPlayersPegs(), 6);
    }

    public bool IsTurnPlayersPegInRisk(List<Peg> current, List<Peg> others, int dieValue)
    {
        Reset();
        showcurpegs = current;
        showotherpegs = others;
        PredictCollisionBetweenQuadsWithSteps(current, others, dieValue, true);
        // True when the seat to move could hit someone; threats from behind are found only in
        // BackTokenHitDatas.
        return TokenHitDatas.Count > 0;
    }

    /// <summary>
    /// With stepByStep each distance from 1 to dieValue is tested, otherwise dieValue alone. It
    /// only adds to the lists, so call Reset first.
    /// </summary>
    public void PredictCollisionBetweenQuadsWithSteps(List<Peg> current, List<Peg> others, int dieValue, bool stepByStep)
    {
        foreach (var c in current)
            for (int s = stepByStep ? 1 : dieValue; s <= dieValue; s++)
                foreach (var o in others)
                {
                    // Skips pegs in base, and other pegs standing on their own start cell, both as
                    // targets and as threats.
                    if (c.CellIndex < 0 || o.CellIndex < 0 || o.CellIndex == o.PegStartIndex()) continue;
                    // CellIndex keeps counting after a peg leaves the ring, so without this limit
                    // a home-lane peg would match ring cells.
                    bool inRing = c.TraversedTiles() <= 50 && o.TraversedTiles() <= 50;
                    if (inRing && MovingNumber(c.CellIndex, s) == o.CellIndex && !o.IsSafe())
                        TokenHitDatas.Add(new TokenHitData(o, c, s));
                    if (inRing && BackMovingNumber(c.CellIndex, s) == o.CellIndex && !c.IsSafe())
                        BackTokenHitDatas.Add(new TokenHitData(c, o, s));
                }
    }

    public void Reset()
    {
        TokenHitDatas.Clear();
        BackTokenHitDatas.Clear();
    }

    public int MovingNumber(int cell, int steps)
    {
        int n = cell + steps;
        // Wraps once past cell 51: 50 + 4 = 54 becomes 2.
        return n > Cells - 1 ? n - Cells : n;
    }

    public int BackMovingNumber(int cell, int steps)
    {
        int n = cell - steps;
        // Wraps once below 0: 2 - 4 = -2 becomes 50.
        return n < 0 ? n + Cells : n;
    }

    public int MovingNumber(Peg peg, int dieValue) => MovingNumber(peg.CellIndex, dieValue);
}
