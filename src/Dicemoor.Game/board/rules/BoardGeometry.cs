using System.Numerics;

/// <summary>
/// Sizes and square positions of a board with arm length B (4 or 6). The ring runs clockwise from the
/// lower arm; seat 0 sits lower left, 1 upper left, 2 upper right, 3 lower right. World units, y up.
/// </summary>
public sealed class BoardGeometry
{
    public const int Seats = 4;

    public BoardGeometry(int boardSize, float offset = 0.324f, float staringPoint = 0.65f)
    {
        if (boardSize < 2) throw new ArgumentOutOfRangeException(nameof(boardSize));
        BoardSize = boardSize;
        Offset = offset;
        StaringPoint = staringPoint;
    }

    public int BoardSize { get; }
    public float Offset { get; }
    public float StaringPoint { get; }

    public int ArmSquares => 2 * BoardSize + 1;
    /// <summary>Half the side of the squares' area, from the centre to the outer edge of the last square.</summary>
    public float Extent => StaringPoint + Offset * (BoardSize - 1) + Offset / 2f;
    /// <summary>Arm length of the Classic board, the one the match camera is sized for.</summary>
    public const int ClassicBoardSize = 6;
    public int RingCount => 4 * ArmSquares;
    public int LaneLength => BoardSize - 1;
    public int PathLength => RingCount - 1 + BoardSize;
    public int HomePosition => PathLength - 1;
    /// <summary>Path position of the turning square, the last ring square of a path.</summary>
    public int TurningPathPosition => PathLength - BoardSize - 1;
    /// <summary>Path position of the first home-lane square.</summary>
    public int LaneStartPosition => PathLength - BoardSize;

    public int StartIndex(int seat) => BoardSize + 2 + seat * ArmSquares;
    public int TurningIndex(int seat) => StartIndex(seat) - 2;

    /// <summary>Ring index at a path position of the seat, or -1 when the position is in the lane or home.</summary>
    public int RingIndexAt(int seat, int pathPosition)
    {
        if (pathPosition < 0 || pathPosition > TurningPathPosition) return -1;
        return (StartIndex(seat) + pathPosition) % RingCount;
    }

    /// <summary>World position of a ring square; the board centre is the origin.</summary>
    public Vector2 RingPosition(int ringIndex)
    {
        int b = BoardSize, arm = ArmSquares;
        int side = ringIndex / arm, j = ringIndex % arm;
        float o = Offset, p = StaringPoint;
        // Each arm: B squares going out, the outer end, B squares coming in.
        float along = j < b ? p + o * j : j == b ? p + o * (b - 1) : p + o * (arm - 1 - j);
        float across = j < b ? o : j == b ? 0 : -o;
        return side switch
        {
            0 => new Vector2(across, -along),
            1 => new Vector2(-along, -across),
            2 => new Vector2(-across, along),
            _ => new Vector2(along, across),
        };
    }

    /// <summary>World position of the seat's lane square k (0 = nearest the arm's end).</summary>
    public Vector2 LanePosition(int seat, int laneIndex)
    {
        float along = StaringPoint + Offset * (BoardSize - 2 - laneIndex);
        return seat switch
        {
            0 => new Vector2(0, -along),
            1 => new Vector2(-along, 0),
            2 => new Vector2(0, along),
            _ => new Vector2(along, 0),
        };
    }

    /// <summary>Unit vector from the centre out along the seat's lane arm.</summary>
    public static Vector2 ArmDirection(int seat) => seat switch
    {
        0 => new Vector2(0, -1),
        1 => new Vector2(-1, 0),
        2 => new Vector2(0, 1),
        _ => new Vector2(1, 0),
    };
}
