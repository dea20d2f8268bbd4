/*
 * Holds the data of a difficulty choice: half-open count ranges, and variations whose two switches
 * decide which range GameDifficultyManger tests when it searches its list in order.
 */
namespace V.Tessarin;

public partial class GameDifficultyManger
{
    /// <summary>A count range: from included, to excluded.</summary>
    [Serializable]
    public struct Range
    {
        public float from, to;

        public Range(float from, float to) { this.from = from; this.to = to; }

        /// <summary>
        /// With from 0 and to 5, counts 0 to 4 pass and 5 does not; equal ends hold nothing.
        /// </summary>
        public readonly bool Contains(int count) => from <= count && count < to;
    }

    /// <summary>One match shape and the counts that select it.</summary>
    [Serializable]
    public class DifficultyVariationItem
    {
        public bool UseTrophyCount, UseMatchCount;
        public Range TrophyRange, MatchRange;
        public int GridSize, TurnTime, NoRounds, MaxNoCustomers;
        public string LevelSettingsTag = "";
        public FirstPlayer FirstPlayer;
        public bool CanBePlayedInMultiplayer;
        public V.Tessarin.GridPattern.Type GridPattern;
        public MiniBoosterSettings? miniBoosterSettings;
    }
}
