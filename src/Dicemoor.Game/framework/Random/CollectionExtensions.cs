using System.Text;

using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>Shuffling, random choice and small helpers over lists, queues and tables.</summary>
public static class CollectionExtensions
{
    /// <summary>Fisher–Yates from the end, with a new clock-seeded generator per call.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var generator = SeedableRandom.Create();
        int n = list.Count;
        while (n > 1)
        {
            int k = generator.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>An element at an index drawn by the platform's random source; default for a missing or empty list.</summary>
    public static T? Random<T>(this IList<T>? list)
    {
        if (list == null || list.Count == 0) return default;
        return list[RandomSource.Range(0, list.Count)];
    }

    public static T? Random<T>(this IEnumerable<T>? sequence)
    {
        if (sequence == null) return default;
        int count = sequence.Count();
        if (count == 0) return default;
        return sequence.ElementAt(RandomSource.Range(0, count));
    }

    public static void Swap<T>(this IList<T> list, int x, int y)
    {
        if (x < 0 || x >= list.Count) throw new ArgumentOutOfRangeException(nameof(x), "Index out of range for this swap.");
        if (y < 0 || y >= list.Count) throw new ArgumentOutOfRangeException(nameof(y), "Index out of range for this swap.");
        (list[x], list[y]) = (list[y], list[x]);
    }

    /// <summary>Adds the element at the end unless an equal one is already there.</summary>
    public static void Update<T>(this List<T> list, T t)
    {
        if (!list.Contains(t)) list.Add(t);
    }

    public static void Update<T, U>(this IDictionary<T, U> table, T t, U u) => table[t] = u;

    public static bool EmptyOrNull<T>(this IList<T>? list) => list == null || list.Count == 0;

    public static bool EmptyOrNull<T>(this Queue<T>? queue) => queue == null || queue.Count == 0;

    /// <summary>"null", "empty", or each element as "[text] " joined (so the text ends with a blank).</summary>
    public static string Print<T>(this IEnumerable<T>? sequence)
    {
        if (sequence == null) return "null";
        var text = new StringBuilder();
        bool any = false;
        foreach (var item in sequence)
        {
            any = true;
            text.Append('[').Append(item?.ToString()).Append("] ");
        }
        return any ? text.ToString() : "empty";
    }
}
