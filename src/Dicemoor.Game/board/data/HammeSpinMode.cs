/// <summary>Kind of a board pickup.</summary>
public enum HammeSpinMode
{
    SPIN = 0,
    HAMMER = 1,
    None = 2,
}
