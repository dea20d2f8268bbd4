/// <summary>Shared stored-setting keys, starting balances and board constants.</summary>
public static partial class GlobalConstants
{
    /// <summary>Board situations of the case-table dice rig.</summary>
    public enum DiceRiggingCase
    {
        Pegs4_FirstRoll = 0,
        Pegs4_RollAfter6 = 1,
        Pegs3_PegOnHomeLane = 2,
        Pegs3_NoPegOnHomeLane = 3,
        Pegs2_PegOnHomeLane = 4,
        Pegs2_NoPegOnHomeLane = 5,
        Pegs1_PegOnHomeLane = 6,
        Pegs1_NoPegOnHomeLane = 7,
        Pegs0_PegOnHomeLane = 8,
        Pegs0_NoPegOnHomeLane = 9,
    }
}
