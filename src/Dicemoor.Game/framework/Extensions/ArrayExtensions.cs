using System.Diagnostics.CodeAnalysis;

namespace V.Core;

public static class ArrayExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? array) => array == null || array.Length == 0;

    /// <summary>Index of the first element equal to <paramref name="find"/> by its own equality; -1 when none.</summary>
    public static int IndexOf<T>(this T[]? array, T find)
    {
        if (array == null || array.Length == 0) return -1;
        for (int i = 0; i < array.Length; i++)
            if (Equals(array[i], find)) return i;
        return -1;
    }
}
