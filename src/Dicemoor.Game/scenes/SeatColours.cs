using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// The seat colours of the match being started: the human's choice at seat 0 and, for the other seats, a draw
/// of the colours left, distinct. The set-up screen draws them; they travel from the lobby's match settings
/// to the match scene's own settings here.
/// </summary>
public static class SeatColours
{
    private sealed class Chosen { public int[]? Colours; }

    private static readonly HostLocal<Chosen> chosen = new(() => new Chosen());

    /// <summary>At PLAY: keeps the set-up screen's draw (or draws one when it has none) for the match.</summary>
    public static void HandOver(InGameMatchData setup)
    {
        int c = setup.PlayerSelectedColorID;
        if (c is < 0 or > 3) return;
        if (!Valid(setup.PlayersColorId, c)) Draw(setup.PlayersColorId, c, RandomSource.Range);
        chosen.Value.Colours = (int[])setup.PlayersColorId.Clone();
    }

    /// <summary>
    /// The match's colours: those handed over for the human's colour, else a fresh draw (from
    /// <paramref name="range"/> when given, so a seeded run keeps its other draws).
    /// </summary>
    public static void Apply(InGameMatchData data, Func<int, int, int>? range = null)
    {
        int c = data.PlayerSelectedColorID;
        if (c is < 0 or > 3) return;
        var handed = chosen.Value.Colours;
        if (handed != null && Valid(handed, c)) Array.Copy(handed, data.PlayersColorId, 4);
        else Draw(data.PlayersColorId, c, range ?? RandomSource.Range);
    }

    /// <summary>Seat 0 holds the choice and the four seats four different colours.</summary>
    public static bool Valid(int[] colours, int choice)
    {
        if (colours.Length < 4 || colours[0] != choice) return false;
        int seen = 0;
        for (int s = 0; s < 4; s++)
        {
            if (colours[s] is < 0 or > 3 || (seen & (1 << colours[s])) != 0) return false;
            seen |= 1 << colours[s];
        }
        return true;
    }

    // The colours left in ascending order; each other seat, in seat order, takes a random one of them.
    private static void Draw(int[] into, int choice, Func<int, int, int> range)
    {
        Span<int> pool = stackalloc int[3];
        int left = 0;
        for (int c = 0; c < 4; c++) if (c != choice) pool[left++] = c;
        into[0] = choice;
        for (int seat = 1; seat < 4; seat++)
        {
            int at = range(0, left);
            into[seat] = pool[at];
            for (int k = at; k < left - 1; k++) pool[k] = pool[k + 1];
            left--;
        }
    }
}
