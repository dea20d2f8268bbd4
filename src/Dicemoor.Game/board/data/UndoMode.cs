/// <summary>Re-roll categories.</summary>
public enum UndoMode
{
    /// <summary>
    /// The zero value, so an unset UndoMode field reads as Random.
    /// </summary>
    Random = 0,
    Even = 1,
    Odd = 2,
    Low = 3,
    High = 4,
}
