/// <summary>Spin tutorial lessons; their names are stored as text.</summary>
public enum SPINFTUESTATE
{
    START = 0,
    ATTACK = 1,
    SHIELD = 2,
    RAID = 3,
    NONE = 4,
}
