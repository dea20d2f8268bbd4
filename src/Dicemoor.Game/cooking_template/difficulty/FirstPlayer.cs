namespace V.Tessarin;

/// <summary>Which side starts a match.</summary>
public enum FirstPlayer
{
    You = 0,
    Opponent = 1,
    Random = 2,
}
