using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Bots;

/// <summary>
/// A small board built by hand: a ring of 24 squares, each seat's path 20 ring squares from its start
/// (seat s starts at ring square 6s) followed by a home lane of <see cref="LaneLength"/> squares.
/// The board component is disabled, so its scene set-up never runs.
/// </summary>
public sealed class RuleBoard
{
    public const int RingLength = 24;
    public const int RingStretch = 20;

    public LudoBoard Board { get; }
    public List<Tile> Ring => Board.CommonPathTiles;
    public int LaneLength { get; }

    public RuleBoard(int laneLength = 6)
    {
        LaneLength = laneLength;
        Board = new GameObject("board").AddComponent<LudoBoard>();
        for (int i = 0; i < RingLength; i++) Ring.Add(NewTile("ring" + i, i));
        for (int seat = 0; seat < 4; seat++)
        {
            var path = new List<Tile>();
            for (int i = 0; i < RingStretch; i++) path.Add(Ring[(seat * 6 + i) % RingLength]);
            for (int i = 0; i < laneLength; i++) path.Add(NewTile($"lane{seat}_{i}", -1));
            Board.playerPaths.Add(path);
            Board.pieces.Add(new PlayerPegs());
        }
        Board.inGameMatchData.PocketOpenerNumbers = [6];
        Board.Enabled = false; // keeps the scene set-up from running when a test steps frames
    }

    private static Tile NewTile(string name, int ringIndex)
    {
        var tile = new GameObject(name).AddComponent<Tile>();
        tile.RingIndex = ringIndex;
        return tile;
    }

    public List<Tile> Path(int seat) => Board.playerPaths[seat];

    /// <summary>A peg of the seat at that path position (-1: in its pocket).</summary>
    public Peg Peg(int seat, int pathIndex, string? name = null)
    {
        var peg = new GameObject(name ?? $"peg{seat}_{pathIndex}").AddComponent<Peg>();
        peg.playerIndex = seat;
        var pegs = Board.pieces[seat].Pegs.ToList();
        pegs.Add(peg);
        Board.pieces[seat].Pegs = pegs.ToArray();
        if (pathIndex >= 0)
        {
            for (int i = 0; i <= pathIndex; i++) peg.traverseTiles.Add(Path(seat)[i]);
            peg.pegPotTile = Path(seat)[pathIndex];
            peg.pegPotTile.AddPegToTile(peg);
        }
        return peg;
    }

    /// <summary>
    /// An opponent peg standing on a ring square of seat 0's path, having walked that far; unless told, of the
    /// first seat (1 to 3) whose own path holds the square, as on a real board.
    /// </summary>
    public Peg Opponent(int seat0PathIndex, int traversed, int seat = -1) => OpponentOn(Path(0)[seat0PathIndex], traversed, seat);

    public Peg OpponentOn(Tile tile, int traversed, int seat = -1)
    {
        if (seat < 0) seat = Enumerable.Range(1, 3).First(s => Path(s).Contains(tile));
        var peg = new GameObject("opp").AddComponent<Peg>();
        peg.playerIndex = seat;
        for (int i = 0; i < traversed; i++) peg.traverseTiles.Add(tile);
        peg.pegPotTile = tile;
        tile.AddPegToTile(peg);
        return peg;
    }

    public void MakeSafe(Tile tile) => tile.AddMatchModifier(new GameObject("star").AddComponent<MatchModifier>().With(m => m.IsSafe = true));

    /// <summary>Sets the roll and the movable list (seat 0 unless told).</summary>
    public void Roll(int number, params Peg[] movable)
    {
        Board.currentDiceOutCome = new PlayerDiceOutCome(movable.Length > 0 ? movable[0].playerIndex : 0, number);
        Board.availablePegsToMove = movable.ToList();
    }
}

internal static class With_
{
    public static T With<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
