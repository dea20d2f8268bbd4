/*
 * Builds the playing field: ring squares, four coloured lanes, home squares, and from these one
 * walking path per seat. SetUpBoard fixes the order, since the paths join squares and homes made
 * by the earlier steps, and the modifiers need a finished ring. Squares are kept in allBoardTiles,
 * with the ring in list 0 and the lane of seat s in list s + 1. The tutorial placement cuts its
 * walks from the finished paths, so it may run only after SetUpBoard.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>Building the squares, bases, homes and paths.</summary>
public partial class LudoBoard
{
    public void SetUpBoard()
    {
        // Clearing first matters because the build steps only append; leftovers would shift the
        // seats' start indexes and paths.
        DestroyBoard();
        CreateBoard();
        SetBoardHomeAndBase();
        SetPlayersPath();
        if (InGameMatchData.currentGameType == GameType.Classic) SetCommonPathMatchModifiers();
    }

    private void DestroyBoard()
    {
        // Empties the five inner lists but keeps them, as AddTileToList expects them to exist.
        foreach (var list in allBoardTiles) list.Clear();
        playersStartingIndex.Clear();
        playersTurningIndex.Clear();
        playerPaths.Clear();
        if (m_TilesParent == null) return;
        // Runs backwards because each removal shortens the child list; going forwards would skip
        // children.
        for (int i = m_TilesParent.Children.Count - 1; i >= 0; i--) DestroyImmediate(m_TilesParent.Children[i].GameObject);
    }

    /// <summary>
    /// Seat and colour are separate numbers: sprites go by colour, while paths and pegs go by seat.
    /// </summary>
    private int SeatColor(int seat) => inGameMatchData.PlayersColorId[seat];

    private void CreateBoard()
    {
        Geometry = new BoardGeometry(inGameMatchData.BoardSize, offset, staringPoint);
        m_TilesParent ??= Transform;
        tile ??= TileTemplate.Create();
        var asset = gameAsset ?? new GameAsset();
        var seatSprites = new BoardSprite[4];
        for (int s = 0; s < 4; s++) seatSprites[s] = asset.GetPlayerTileSprite(SeatColor(s));
        var start = matchModifiersData.GetMatchModifier("StartingPoint");
        for (int r = 0; r < Geometry.RingCount; r++)
        {
            var square = NewSquare(Geometry.RingPosition(r), "Ring" + r);
            square.RingIndex = r;
            int seat = StartSeat(r);
            if (seat >= 0)
            {
                square.Initialize(seatSprites[seat], start);
                start.CreateCopy(square.Transform);
                MatchModifierManager.Instance.AddMatchModifierOnTile(square, start);
                // Appended in ring order but later read by seat, so the start squares must come up
                // in seat order around the ring.
                playersStartingIndex.Add(r);
                // The seat leaves the ring two squares before its start: starting at 13 it turns
                // off at 11 and never walks on 12.
                playersTurningIndex.Add(r - 2);
            }
            else square.Initialize(asset.GetCommonTileSprite(), null);
            AddTileToList(0, square);
        }
        for (int s = 0; s < 4; s++)
            for (int k = 0; k < Geometry.LaneLength; k++)
            {
                var square = NewSquare(Geometry.LanePosition(s, k), $"Lane{s}_{k}");
                square.Initialize(seatSprites[s], null);
                AddTileToList(s + 1, square);
            }
    }

    private int StartSeat(int ringIndex)
    {
        for (int s = 0; s < 4; s++) if (Geometry.StartIndex(s) == ringIndex) return s;
        // -1 marks an ordinary ring square, which gets the common sprite and no modifier.
        return -1;
    }

    private Tile NewSquare(Vector2 at, string name)
    {
        var go = Instantiate(tile!, m_TilesParent);
        go.Name = name;
        go.Transform.Position = new Vector3(at, 0);
        return go.GetComponent<Tile>()!;
    }

    private void SetBoardHomeAndBase()
    {
        SpriteIndex.Clear();
        var asset = gameAsset ?? new GameAsset();
        Vector3[] borders = [new(-1.483f, -1.476f, 0), new(-1.483f, 1.48f, 0), new(1.478f, 1.48f, 0), new(1.478f, -1.482f, 0)];
        for (int s = 0; s < BordRef.Length; s++)
        {
            // Entries left empty are created here, because the later steps read BordRef without a
            // null check.
            var b = BordRef[s] ??= new BoardAsset();
            int color = SeatColor(s);
            b.homeSprite = asset.GetPlayerHomeSprite(color);
            b.baseColor = BoardLook.SeatColor(color);
            SpriteIndex.Add(color);
            // Pegs wait in their yards before the seat is taken: show them in the seat's colour.
            // Seats 1 and 3 never play in a 2-seat match, so their yards stay empty from the start.
            if (s < pieces.Count)
            {
                bool unused = InGameMatchData.MaxNumberOfPlayersPerMatch == 2 && s % 2 == 1;
                foreach (var peg in pieces[s].Pegs)
                {
                    peg.ShowSeatColour(color);
                    if (unused) peg.GameObject.SetActive(false);
                }
            }
            b.baseScale = new Vector3(1.3f, 1.3f, 0.39f);
            b.baseBorderPosition = borders[s];
            // An existing home square is kept, so a preset one stays where it was placed.
            if (b.homeTile == null)
            {
                var home = NewSquare(BoardGeometry.ArmDirection(s) * staringPoint * 0.55f, "Home" + s);
                home.Initialize(b.homeSprite, null);
                b.homeTile = home;
            }
        }
    }

    private void SetPlayersPath()
    {
        var ring = allBoardTiles[0];
        for (int s = 0; s < 4; s++)
        {
            var path = new List<Tile>(Geometry.PathLength);
            // Start to the end of the ring, then round from 0 to the turning square. On a ring of
            // 52 with start 13, that is 13 to 51 (39 squares) and 0 to 11 (12), so 51 ring squares
            // before the lane and the home.
            for (int r = playersStartingIndex[s]; r < ring.Count; r++) path.Add(ring[r]);
            for (int r = 0; r <= playersTurningIndex[s]; r++) path.Add(ring[r]);
            path.AddRange(allBoardTiles[s + 1]);
            path.Add(BordRef[s].homeTile!);
            // A ring square lies on several seats' paths, so it collects one entry per seat with
            // its position on that path.
            for (int i = 0; i < path.Count; i++) path[i].TileIDS.Add(new TileData(s, i));
            ShowLaneArrow(path[Geometry.TurningPathPosition], s);
            // Tiles0 to Tiles3 are the same list objects as the entries of playerPaths, so a
            // change to one shows in the other.
            switch (s)
            {
                case 0: Tiles0 = path; break;
                case 1: Tiles1 = path; break;
                case 2: Tiles2 = path; break;
                default: Tiles3 = path; break;
            }
            playerPaths.Add(path);
        }
    }

    private void ShowLaneArrow(Tile turning, int seat)
    {
        string name = (turning.m_TileSprite?.Name ?? "").ToLowerInvariant();
        string seatSprite = (gameAsset?.GetPlayerTileSprite(SeatColor(seat)).Name ?? "").ToLowerInvariant();
        // The seat's own sprite name decides the colour; the square's sprite is used only when
        // that name is empty.
        name = seatSprite.Length > 0 ? seatSprite : name;
        int which = name.Contains("yellow") ? 2 : name.Contains("red") ? 1 : name.Contains("blue") ? 3 : 0;
        // A square with too few arrows simply shows none.
        if (which >= turning.Arrows.Count) return;
        var arrow = turning.Arrows[which];
        arrow.SetActive(true);
        arrow.Transform.LocalRotationZ = seat switch { 0 => 180f, 1 => -270f, 2 => 0f, _ => -90f };
    }

    private void SetCommonPathMatchModifiers()
    {
        var ring = allBoardTiles[0];
        foreach (var placement in matchModifiersData.ModifierBoardPlacement)
        {
            if (placement.MatchModifier == null) continue;
            foreach (int n in placement.TileNumber)
            {
                // Tile numbers are ring indexes counted from 0; one outside the ring throws.
                ring[n].AddMatchModifier(placement.MatchModifier);
                placement.MatchModifier.CreateCopy(ring[n].Transform);
                MatchModifierManager.Instance.AddMatchModifierOnTile(ring[n], placement.MatchModifier);
            }
        }
    }

    /// <summary>The tutorial's placement: the human's pegs all home but the last; bot pegs 1 to 14 squares short.</summary>
    public void SetPegsUIForFTUE(int playerIndex, BoardSprite? pegSprite)
    {
        var pegs = pieces[playerIndex].Pegs;
        var path = playerPaths[playerIndex];
        for (int i = 0; i < pegs.Length; i++)
        {
            // The upper bound is exclusive. For seat 0 the draw is replaced on the next line.
            int d = RandomSource.Range(1, 15);
            if (playerIndex == 0) d = i == pegs.Length - 1 ? (FTUEManager.instance?.pegPosFromHome ?? 0) : 0;
            // d is the number of squares cut off the end: a path of 57 with d = 3 leaves the first
            // 54. With d = 0 the peg gets the full path and is marked as arrived.
            var steps = path.GetRange(0, path.Count - d);
            if (i < m_EnablePegs) pegs[i].InitPegForFTUE(steps, pegSprite, d == 0);
            else pegs[i].GameObject.SetActive(false);
        }
    }
}
