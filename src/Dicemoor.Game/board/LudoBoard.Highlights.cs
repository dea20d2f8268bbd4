/*
 * Switches peg highlights, places and pays out hammers and spins, and hands out peg lists and a
 * snapshot of peg positions. A pickup event credits the human where due and then spawns a
 * replacement while the limit allows, so collecting drives further spawning. The peg lists are new
 * lists, so callers may change them without touching the seats' own pegs. A second, simpler walk
 * and landing serves scenarios and leaves the turn flow alone.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Highlights, board pickups, peg lists and the position snapshot.</summary>
public partial class LudoBoard
{
    public void HighlightAfterAnimation()
    {
        if (MyConsole.Printing) MyConsole.Log = " Available Pegs Count " + availablePegsToMove.Count;
        // Loops over a copy, so a handler that rebuilds the list of movable pegs can't break the
        // enumeration.
        foreach (var peg in availablePegsToMove.ToArray())
        {
            peg.PegHeighlightStatus(true, isAI);
            EventManager.Raise(new PegColliderEnable(peg.GetPlayerIndex()));
        }
        var ftue = FTUEManager.instance;
        // Only tutorial steps 1 and 3 wait for the pegs to light up; at other steps the highlight
        // shows no new hint.
        if (FTUEManager.FirstMatchRunning && ftue != null && ftue.ftueProgress is 1 or 3) ftue.ShowNextMatchFTUEStep();
    }

    private void ResetHighlight(ResetHiLight e)
    {
        foreach (var p in pieces[e.PlayerIndex].Pegs) if (p.IsActiveAndEnabled) p.PegHeighlightStatus(false, false);
    }

    /// <summary>
    /// Only remembers the seat; the pegs themselves are lit by HighlightAfterAnimation.
    /// </summary>
    private void MakeHeighlight(MakeHiLight e)
    {
        Log.Error("== Bot availablePegsToMove : " + availablePegsToMove.Count);
        HighlightIndex = e.PlayerIndex;
    }

    /// <summary>
    /// The count rises only when a square was found, so a full ring does not use up the allowance.
    /// </summary>
    public void SpawnCollectableHammers()
    {
        var square = DrawPickupSquare();
        if (square == null) return;
        square.SpawnCollectableHammer();
        currentSpawnedHammerCount++;
    }

    public void SpawnCollectableSpins()
    {
        var square = DrawPickupSquare();
        if (square == null) return;
        square.SpawnCollectableSpin();
        currentSpawnedSpinCount++;
    }

    /// <summary>A random ring square (never the last) that takes a pickup; null when none does.</summary>
    private Tile? DrawPickupSquare()
    {
        var ring = CommonPathTiles;
        // The scan must come first: the random loop below ends only on a fitting square and would
        // spin forever if there were none. Both leave out the last ring square.
        bool any = false;
        for (int i = 0; i < ring.Count - 1; i++) if (ring[i].CanSpawnCollectableHammer()) { any = true; break; }
        if (!any) return null;
        while (true)
        {
            var square = ring[RandomSource.Range(0, ring.Count - 1)];
            if (square.CanSpawnCollectableHammer()) return square;
        }
    }

    /// <summary>
    /// The payout sits in a callback so that the currency is added when the flight animation
    /// reports arrival; without a match screen it runs at once.
    /// </summary>
    private void OnHammerCollected(CollectableHammerData data)
    {
        void Arrived(int seat)
        {
            if (seat == 0)
            {
                Orlan.WalletSystem.Wallet.Instance.AddEventCurrency(1);
                CoinsAdded++;
            }
            // Bots' pickups are replaced too, as this check stands outside the human-only branch.
            // The count is a running total of spawns, not of hammers now on the board.
            if (inGameMatchData.MaxHammers(global::GameMode.GamePlay) >= currentSpawnedHammerCount)
            {
                Log.Error("Spawned Count : " + currentSpawnedHammerCount);
                SpawnCollectableHammers();
            }
        }
        var ui = uimatch ?? GamePlaySingleton.Instance.UIMatch;
        if (ui != null) ui.PlayHammerCollectedAnimation(data.pickUpPoint.X, data.pickUpPoint.Y, data.pickUpPoint.Z, data.playerIndex, Arrived);
        else Arrived(data.playerIndex);
    }

    /// <summary>
    /// Unlike hammers, spins are credited straight away, and the raised event tells listeners about
    /// the one gained.
    /// </summary>
    private void OnSpinCollected(CollectableSpinsData data)
    {
        if (data.playerIndex == 0)
        {
            GameConstants.MySpins += 1;
            SpinsAdded++;
            EventManager.Raise(new SpinInOutTrigger(1));
        }
        if (inGameMatchData.MaxSpins(global::GameMode.GamePlay) >= currentSpawnedSpinCount)
        {
            Log.Error("Spawned Count : " + currentSpawnedSpinCount);
            SpawnCollectableSpins();
        }
    }

    /// <summary>
    /// Returns null when no seat can be determined, which callers have to handle.
    /// </summary>
    public List<Peg>? CurrentPlayerPegs()
    {
        int seat = GetPegIndex();
        if (seat < 0) return null;
        var list = new List<Peg>(pieces[seat].Pegs);
        Log.Info("activepegs : " + list.Count);
        return list;
    }

    /// <summary>
    /// With a seat of -1 nothing is excluded and the pegs of all seats are returned.
    /// </summary>
    public List<Peg> OtherPlayersPegs()
    {
        int seat = GetPegIndex();
        var list = new List<Peg>();
        for (int s = 0; s < pieces.Count; s++) if (s != seat) list.AddRange(pieces[s].Pegs);
        return list;
    }

    public List<Peg> OtherPlayersActivePegs() => OtherPlayersPegs().FindAll(p => p.IsActiveAndEnabled);

    public List<Peg> GetPlayerUIPegs(int playerindex) => new(pieces[playerindex].Pegs);

    private void PegPosnCalculate(PegPositionCalculate e)
    {
        // The snapshot is replaced as a whole, so a list handed out earlier keeps its old entries.
        pegtilesdata = new List<PegTileData>();
        foreach (var peg in CurrentPlayerPegs() ?? [])
        {
            var square = peg.GetCurrentTile();
            var data = new PegTileData(peg)
            {
                PlayerIndex = peg.GetPlayerIndex(),
                PegTile = square,
                IsHome = square == null,
                IsDestiny = peg.TraversedTiles() == 56,
            };
            // A peg in its base has no square, so its TileIndex keeps the default and IsHome marks
            // it instead.
            if (square != null) data.TileIndex = PathPosition(peg);
            pegtilesdata.Add(data);
        }
    }

    public void TestHammerAnim()
    {
        var square = LastPeg?.GetCurrentTile();
        if (LastPeg != null && square != null) EventManager.Raise(new PegMovePoint(square.Transform, LastPeg, "EventCurrency"));
    }

    public void SetPlayerPegToFinishTile()
    {
        // Each peg gets its own copy of the path, so a walk that changes its list can't damage the
        // stored one.
        foreach (var peg in pieces[0].Pegs) MovePeg(peg, new List<Tile>(playerPaths[0]));
    }

    /// <summary>
    /// Moves with a step time of zero and does not set the busy flag, so clicks are not blocked
    /// meanwhile.
    /// </summary>
    public void MovePegForScenario(Peg peg, List<Tile> tilesToMove)
    {
        if (tilesToMove.Count == 0) return;
        peg.GetCurrentTile()?.RemovePegFromThisTile(peg);
        peg.Move(tilesToMove, 0f, PegMoveDoneForScenario);
    }

    /// <summary>
    /// A landing without turn end, analytics or finishing order. A captured peg is only taken off
    /// the square here; it is not sent back to its base as PegMoved does.
    /// </summary>
    public void PegMoveDoneForScenario(Peg peg)
    {
        var square = peg.GetCurrentTile()!;
        var captured = square.AddPegToTile(peg);
        bool human = currentPlayerIndex == 0;
        if (captured != null)
        {
            square.RemovePegFromThisTile(captured);
            if (human) HumanLanded(peg, square, global::GameMode.Kill);
        }
        else if (peg.TraversedTiles() == GetAllPathTiles(peg).Count)
        {
            if (human) HumanLanded(peg, square, global::GameMode.Home);
            peg.IsReachedHome = true;
        }
    }
}
