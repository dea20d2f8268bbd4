/// <summary>The difficulty selection table of one mode.</summary>
[Serializable]
public class AIVariationType
{
    /// <summary>Matches of the mode after which <see cref="Variation2"/> applies.</summary>
    public int playedMatchesCount;
    /// <summary>How many of the newest results count towards the win percentage.</summary>
    public int matchesToCheckWinPercentage;
    public List<Variation> Variation1 = new();
    public List<Variation> Variation2 = new();
}
