/// <summary>
/// The favourable/unfavourable pick of a normal roll over plain lists. Each unfavourable pick from a
/// non-empty list raises the chance of a favourable pick (the pity bonus); a favourable pick clears it.
/// Draws use integer ranges with the upper bound excluded.
/// </summary>
public sealed class FavourableRig
{
    /// <summary>Percentage points added to the row's favourable chance.</summary>
    public int Bonus { get; set; }

    /// <summary>Numbers 1 to 6, ascending, that are not favourable.</summary>
    public static List<int> Unfavourable(IReadOnlyCollection<int> favourable)
    {
        var list = new List<int>(6);
        for (int n = 1; n <= 6; n++) if (!favourable.Contains(n)) list.Add(n);
        return list;
    }

    /// <summary>Appends each number not yet in the list, keeping first-found order.</summary>
    public static void AddDistinct(List<int> into, IEnumerable<int> numbers)
    {
        foreach (int n in numbers) if (!into.Contains(n)) into.Add(n);
    }

    /// <summary>
    /// Draws one outcome. <paramref name="range"/> is (min, maxExclusive). A draw d of 0..99 picks
    /// favourable when d ≤ chance + bonus; an empty list falls back to a uniform number.
    /// </summary>
    public RigPick Pick(DiceRigProbabilityData row, IReadOnlyList<int> favourable, Func<int, int, int> range)
    {
        int chance = row.favourableRollProb + Bonus;
        int d = range(0, 100);
        var unfavourable = Unfavourable((IReadOnlyCollection<int>)favourable);
        if (d <= chance)
        {
            if (favourable.Count == 0) return new RigPick(range(1, 7), true, false);
            int n = favourable[range(0, favourable.Count)];
            Bonus = 0;
            return new RigPick(n, true, true);
        }
        if (unfavourable.Count == 0) return new RigPick(range(1, 7), false, false);
        int u = unfavourable[range(0, unfavourable.Count)];
        Bonus += row.increaseFavourableProbBy;
        return new RigPick(u, false, true);
    }

    /// <summary>
    /// The case-table draw: d of 1..100 returns the first number whose running weight reaches d, or 7
    /// (the exact number home) when the six weights sum below d.
    /// </summary>
    public static int CaseTableDraw(IReadOnlyList<int> weights, Func<int, int, int> range)
    {
        int d = range(1, 101);
        int sum = 0;
        for (int k = 0; k < 6 && k < weights.Count; k++)
        {
            sum += weights[k];
            if (d <= sum) return k + 1;
        }
        return 7;
    }
}
