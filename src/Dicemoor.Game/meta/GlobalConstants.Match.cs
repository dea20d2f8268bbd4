public static partial class GlobalConstants
{
    /// <summary>Win flags kept in a match-result history.</summary>
    public const int MatchResultLimit = 25;
}
