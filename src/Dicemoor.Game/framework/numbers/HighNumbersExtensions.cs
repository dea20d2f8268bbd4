namespace V.Core;

public static class HighNumbersExtensions
{
    /// <summary>The number as short text in the current style.</summary>
    public static string T(this double number, int maxNameLength = -1) =>
        HighNumbersTranslator.Instance.HandleText(number, maxNameLength);
}
