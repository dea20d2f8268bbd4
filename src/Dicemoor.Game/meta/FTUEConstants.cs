/// <summary>Fixed values of the spin and map lessons.</summary>
public static class FTUEConstants
{
    public const int MAPFTUECOMPLETELEVEL = 4;
    public const int SPINWHEELHANDCOUNTER = 7;

    /// <summary>The spin lessons that must all be done, in order.</summary>
    public static readonly IReadOnlyDictionary<SPINFTUESTATE, int> FunctionalFTUES = new Dictionary<SPINFTUESTATE, int>
    {
        [SPINFTUESTATE.START] = 0,
        [SPINFTUESTATE.ATTACK] = 0,
        [SPINFTUESTATE.SHIELD] = 0,
        [SPINFTUESTATE.RAID] = 0,
    };

    /// <summary>Keys of <see cref="FunctionalFTUES"/> in their order (a dictionary keeps no order of its own).</summary>
    public static readonly SPINFTUESTATE[] FunctionalOrder = [SPINFTUESTATE.START, SPINFTUESTATE.ATTACK, SPINFTUESTATE.SHIELD, SPINFTUESTATE.RAID];
}
