namespace V.Core;

/// <summary>
/// Integer-weight random picker. Entries stand in ascending order of weight, equal weights in the order
/// they were added; a draw r in [1, total] returns the entry whose cumulative range holds r.
/// </summary>
public class ProbabilityMap<E> where E : notnull
{
    private readonly Dictionary<E, int> keys = new();
    private List<KeyValuePair<E, int>> map = new();
    // Kept at 64 bits: weights near the 32-bit limit must not wrap the total into a negative draw range.
    private long totalProbability;

    public ProbabilityMap() { }

    public ProbabilityMap(KeyValuePair<E, int> elements) => AddAll(elements);

    /// <summary>Adds one element; a duplicate fails with the table's duplicate-key error and changes nothing.</summary>
    public bool Add(KeyValuePair<E, int> elements)
    {
        Insert(elements.Key, elements.Value);
        UpdateProbabilities();
        return true;
    }

    public bool Add(E element, int weight) => Add(new KeyValuePair<E, int>(element, weight));

    public bool Add(E[] key, int[] probvalues)
    {
        if (key.Length != probvalues.Length) throw new ArgumentException("Keys and Values Must be same length ");
        for (int i = 0; i < key.Length; i++) Insert(key[i], probvalues[i]);
        UpdateProbabilities();
        return true;
    }

    public void AddAll(KeyValuePair<E, int> data) => Add(data);

    /// <summary>Draws one element; the default value for an empty map or when every weight is 0.</summary>
    public E? Get()
    {
        if (map.Count == 0) return default;
        if (totalProbability < 0) throw new ArgumentOutOfRangeException(nameof(totalProbability), "The weights add up to less than zero.");
        long r = totalProbability < int.MaxValue
            ? ThreadLocalRandom.Next(1, (int)totalProbability + 1)
            : ThreadLocalRandom.Instance.NextInt64(1, totalProbability + 1);
        long bound = 0;
        foreach (var entry in map)
        {
            if (r >= bound + 1 && r <= bound + entry.Value) return entry.Key;
            bound += entry.Value;
        }
        return default;
    }

    public void Remove(E element)
    {
        if (keys.Remove(element)) map.RemoveAll(p => EqualityComparer<E>.Default.Equals(p.Key, element));
        UpdateProbabilities();
    }

    public void Clear()
    {
        keys.Clear();
        map.Clear();
        UpdateProbabilities();
    }

    public long GetTotalProbability() => totalProbability;

    /// <summary>The entries in draw order.</summary>
    internal IReadOnlyList<KeyValuePair<E, int>> Entries => map;

    private void Insert(E element, int weight)
    {
        keys.Add(element, weight);
        map.Add(new KeyValuePair<E, int>(element, weight));
    }

    private void UpdateProbabilities()
    {
        totalProbability = 0;
        foreach (var entry in map) totalProbability += entry.Value;
        MyConsole.LogColor = " >>>>> " + totalProbability;
        map = map.OrderBy(p => p.Value).ToList(); // stable: equal weights keep their order
    }
}
