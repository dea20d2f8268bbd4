namespace V.Core;

/// <summary>Fractional-weight picker over integer values, kept in the order values were first added.</summary>
public class ProbabilityItem
{
    private readonly List<int> order = new();
    private readonly Dictionary<int, double> distribution = new();
    private readonly System.Random random;
    private double distSum;

    public ProbabilityItem() => random = SeedableRandom.Create();

    /// <summary>Sets the weight of a value, replacing an earlier weight in its place.</summary>
    public void AddNunber(int val, double dist)
    {
        if (distribution.TryGetValue(val, out var old)) distSum -= old;
        else order.Add(val);
        distribution[val] = dist;
        distSum += dist;
    }

    /// <summary>A value drawn by weight; 0 when the table is empty.</summary>
    public int GetProbabilityNumber()
    {
        double x = random.NextDouble();
        double threshold = x / (1 / distSum);
        double sum = 0;
        foreach (int val in order)
        {
            sum += distribution[val];
            if (threshold <= sum) return val;
        }
        return 0;
    }
}
