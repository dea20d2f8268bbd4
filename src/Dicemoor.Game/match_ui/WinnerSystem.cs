using V.Core;

/// <summary>Holds the ranking of the running match.</summary>
public sealed class WinnerSystem : GameSingleton<WinnerSystem>
{
    public WinnerRankSystem? WinRanks;
}
