using System.Globalization;
using System.Text;

/// <summary>Fixed rule lists per seat and the win shares with their intervals, for measuring difficulties.</summary>
public sealed partial class MatchSimulator
{
    /// <summary>Rule list of each seat 0 to 3 (a difficulty name or "Random"); null or empty plays as usual.</summary>
    public IReadOnlyList<string?>? SeatLists { get; init; }

    /// <summary>Parses "A,B,C,D" (empty entries stay unset).</summary>
    public static string?[] ParseSeatLists(string text) =>
        text.Split(',').Select(s => s.Trim()).Select(s => s.Length == 0 ? null : s).ToArray();

    /// <summary>Share of finished matches a seat won, with its 95 % Wilson interval.</summary>
    public static (double Share, double Low, double High) WinShare(Report report, int seat)
    {
        int n = report.Finished, wins = report.Places[seat][0];
        if (n == 0) return (0, 0, 0);
        const double z = 1.96;
        double p = wins / (double)n, z2 = z * z;
        double centre = (p + z2 / (2 * n)) / (1 + z2 / n);
        double half = z * Math.Sqrt(p * (1 - p) / n + z2 / (4.0 * n * n)) / (1 + z2 / n);
        return (p, centre - half, centre + half);
    }

    /// <summary>One line per seat that played: its list and its win share with the interval.</summary>
    public string WinShares(Report report)
    {
        var text = new StringBuilder();
        for (int seat = 0; seat < BoardSeats; seat++)
        {
            if (report.Places[seat].Sum() == 0) continue;
            var (share, low, high) = WinShare(report, seat);
            string list = SeatLists != null && seat < SeatLists.Count ? SeatLists[seat] ?? "(drawn)" : "(drawn)";
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "seat {0} {1}: wins {2:F3} [{3:F3}, {4:F3}]", seat, list, share, low, high));
        }
        return text.ToString();
    }
}
