namespace Utils.Sequences;

/// <summary>Eager sequence operations: each walks the sequence when called and returns a new collection.</summary>
public static class SequenceExtensions
{
    public static List<T> Where<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        var result = new List<T>();
        foreach (var item in source) if (predicate(item)) result.Add(item);
        return result;
    }

    public static List<U> Select<T, U>(this IEnumerable<T> source, Func<T, U> predicate)
    {
        var result = new List<U>();
        foreach (var item in source) result.Add(predicate(item));
        return result;
    }

    public static bool Any<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source) if (predicate(item)) return true;
        return false;
    }

    public static bool Contains<T>(this IEnumerable<T> source, Func<T, bool> predicate) => Any(source, predicate);

    public static bool Contains<T>(this IEnumerable<T> source, T item)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var element in source) if (comparer.Equals(element, item)) return true;
        return false;
    }

    /// <summary>The first element that satisfies the predicate, or the default value.</summary>
    public static T? Find<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var item in source) if (predicate(item)) return item;
        return default;
    }

    public static decimal Sum<T>(this IEnumerable<T> source, Func<T, decimal> predicate)
    {
        decimal sum = 0;
        foreach (var item in source) sum += predicate(item);
        return sum;
    }

    /// <summary>The elements in order, from one walk of the sequence (a generator or a changing source is read once).</summary>
    public static T[] ToArray<T>(this IEnumerable<T> source)
    {
        if (source is ICollection<T> collection)
        {
            var copy = new T[collection.Count];
            collection.CopyTo(copy, 0);
            return copy;
        }
        var items = new List<T>();
        foreach (var item in source) items.Add(item);
        return items.ToArray();
    }

    public static List<T> ToList<T>(this IEnumerable<T> source)
    {
        var result = new List<T>();
        foreach (var item in source) result.Add(item);
        return result;
    }

    /// <summary>Each element to the predicate's result; equal elements fail with the duplicate-key error.</summary>
    public static Dictionary<T, U> ToDictionary<T, U>(this IEnumerable<T> source, Func<T, U> predicate) where T : notnull
    {
        var result = new Dictionary<T, U>();
        foreach (var item in source) result.Add(item, predicate(item));
        return result;
    }
}
