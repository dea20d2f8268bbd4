using V.Core;

/// <summary>The ranking was set; the winner's pegs play their win animation.</summary>
public sealed class PlayerRank : GameEvent
{
    public int WinnerIndex;
    public List<string> PlayerNames;

    public PlayerRank(int winnerIndex, List<string> playerNames)
    {
        WinnerIndex = winnerIndex;
        PlayerNames = playerNames;
    }
}
