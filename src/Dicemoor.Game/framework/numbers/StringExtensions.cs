namespace V.Core;

public static class StringExtensions
{
    /// <summary>Removes the prefix from the start again and again while the text starts with it.</summary>
    public static string TrimStart(this string text, string? prefix)
    {
        if (string.IsNullOrEmpty(prefix)) return text;
        while (text.StartsWith(prefix, StringComparison.Ordinal)) text = text[prefix.Length..];
        return text;
    }

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);
}
