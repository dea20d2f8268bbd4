using System.Globalization;
using System.Text;

/// <summary>What a simulation run adds up to.</summary>
public sealed partial class MatchSimulator
{
    /// <summary>Board seats a match can have (a 2-seat match sits on two of them).</summary>
    public const int BoardSeats = 4;

    /// <summary>
    /// The run's totals. <see cref="Places"/>[seat][place] counts the finished matches in which that seat
    /// ended in that place (0 = first).
    /// </summary>
    public sealed record Report(int Matches, int Finished, long Turns, double SimulatedSeconds, double WallSeconds,
        int FirstSeed, int[][] Places)
    {
        public double SimulatedPerWallSecond => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;

        /// <summary>Engine steps the run took (one a frame, or one for a skipped stretch): a count, so free of machine noise.</summary>
        public long Steps { get; init; }

        /// <summary>Share of the finished matches in which a seat ended in a place.</summary>
        public double Share(int seat, int place) => Finished == 0 ? 0 : Places[seat][place] / (double)Finished;

        /// <summary>One line a seat that played: its share of each place, first place first.</summary>
        public string FinishingShares()
        {
            var text = new StringBuilder();
            for (int seat = 0; seat < BoardSeats; seat++)
            {
                if (Places[seat].Sum() == 0) continue;
                text.Append(CultureInfo.InvariantCulture, $"seat {seat}:");
                int places = Places.Max(p => Array.FindLastIndex(p, n => n > 0)) + 1;
                for (int place = 0; place < places; place++)
                    text.Append(CultureInfo.InvariantCulture, $" {Ordinal(place + 1)} {Share(seat, place):P0}");
                text.AppendLine();
            }
            return text.ToString();
        }

        private static string Ordinal(int n) => n switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => n + "th" };
    }

    private readonly record struct Outcome(bool Finished, int Turns, double Seconds, int[] Order, int Steps);

    private sealed class Tally
    {
        private readonly int[][] places = Enumerable.Range(0, BoardSeats).Select(_ => new int[BoardSeats]).ToArray();
        private int finished;
        private long turns;
        private double seconds;
        private long steps;

        public void Add(Outcome one)
        {
            turns += one.Turns;
            steps += one.Steps;
            seconds += one.Seconds;
            if (!one.Finished) return;
            finished++;
            for (int place = 0; place < one.Order.Length && place < BoardSeats; place++)
                if (one.Order[place] is >= 0 and < BoardSeats) places[one.Order[place]][place]++;
        }

        public Report ToReport(int matches, int firstSeed, double wall) =>
            new(matches, finished, turns, seconds, wall, firstSeed, places) { Steps = steps };
    }
}
