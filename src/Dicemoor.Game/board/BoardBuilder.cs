using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Physics;

/// <summary>Builds a board object with four seats of pegs standing on their base spots, ready to be started.</summary>
public static class BoardBuilder
{
    public static readonly string[] SeatNames = ["Blue", "Green", "Red", "Yellow"];

    /// <summary>Creates the board in the scene being built; the squares are made when the board starts.</summary>
    public static LudoBoard Build(InGameMatchData data, MatchModifiersData? modifiers = null, bool withLook = true)
    {
        var go = new GameObject("LudoBoard");
        var board = go.AddComponent<LudoBoard>();
        board.inGameMatchData = data;
        board.matchModifiersData = modifiers ?? BoardContent.Modifiers(go.Transform);
        var tiles = new GameObject("Tiles");
        tiles.Transform.SetParent(go.Transform, false);
        board.m_TilesParent = tiles.Transform;
        var geo = new BoardGeometry(data.BoardSize, board.offset, board.staringPoint);
        float o = geo.Offset, extent = geo.StaringPoint + o * (geo.BoardSize - 1) + o / 2, inner = 1.5f * o, size = extent - inner;
        for (int s = 0; s < 4; s++)
        {
            var entry = new PlayerPegs { name = SeatNames[s], Pegs = new Peg[4] };
            var dir = new Vector2(s is 0 or 1 ? -1 : 1, s is 0 or 3 ? -1 : 1);
            var spots = BoardRenderer.BasePegSpots(dir * (inner + size / 2f), size);
            for (int i = 0; i < 4; i++)
            {
                var pegGo = new GameObject($"{SeatNames[s]}Peg{i}");
                pegGo.Transform.SetParent(go.Transform, false);
                pegGo.Transform.Position = new Vector3(spots[i], 0);
                pegGo.Transform.LocalScale = new Vector3(0.4f);
                // The body carries the peg's clips; the rules ask for them whether or not anything draws.
                var body = new GameObject("Body");
                body.Transform.SetParent(pegGo.Transform, false);
                body.AddComponent<SkeletonAnimation>().Skeleton.SetClips(BoardClips.Peg());
                var peg = pegGo.AddComponent<Peg>();
                peg.playerIndex = s;
                peg.PegIndexR = i;
                var tap = pegGo.AddComponent<CircleCollider2D>();
                tap.Radius = 0.62f;
                tap.Enabled = false;
                if (withLook) pegGo.AddComponent<PegRenderer>();
                // The tutorial match moves the human's last peg, the only one not home.
                if (s == 0 && i == 3) { ForceClickArena.Mark(pegGo, 1); ForceClickArena.Mark(pegGo, 3); }
                entry.Pegs[i] = peg;
            }
            board.pieces.Add(entry);
        }
        if (withLook) go.AddComponent<BoardRenderer>().board = board;
        return board;
    }
}
