/// <summary>Spots on a square where a group of pegs stands.</summary>
public enum PegPosition
{
    CENTER = 0,
    DIAGONALLEFT = 1,
    DIAGONALRIGHT = 2,
    DIAGONALUP = 3,
    DIAGONALDOWN = 4,
    NONE = 5,
}
