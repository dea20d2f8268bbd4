public static partial class GameConstants
{
    /// <summary>The city order; the numbers are the city indices used across the meta-game.</summary>
    public enum MapLocation
    {
        London = 0,
        Paris = 1,
        America = 2,
        Spain = 3,
        India = 4,
        China = 5,
        Australia = 6,
    }
}
