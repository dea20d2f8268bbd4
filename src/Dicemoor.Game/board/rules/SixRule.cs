/// <summary>
/// Counts sixes in a row of one player; the (max + 1)-th six in a row is forfeited.
/// The count belongs to one turn index and restarts whenever another player is counted or the turn passes.
/// </summary>
public sealed class SixRule
{
    public int Count { get; set; }
    /// <summary>Turn index whose sixes are counted; -1 before the first roll.</summary>
    public int CountedPlayer { get; private set; } = -1;

    /// <summary>The turn moved to a player; a different player starts from zero.</summary>
    public void TurnPassedTo(int player)
    {
        if (player != CountedPlayer) Count = 0;
        CountedPlayer = player;
    }

    /// <summary>Checks one roll; true when it is forfeited (and the count starts again).</summary>
    public bool Check(int player, int number, int maxSixAllowed)
    {
        TurnPassedTo(player);
        if (number != 6)
        {
            Count = 0;
            return false;
        }
        Count++;
        if (Count <= maxSixAllowed) return false;
        Count = 0;
        return true;
    }

    public void Reset() => Count = 0;
}
