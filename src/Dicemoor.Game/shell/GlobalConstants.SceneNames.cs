using System.Reflection;
using V.Core;

public static partial class GlobalConstants
{
    /// <summary>The text attached to an enumeration member, or null when it has none.</summary>
    public static string? GetStringValue(Enum value)
    {
        var field = value.GetType().GetField(value.ToString());
        return field?.GetCustomAttribute<StringValueAttribute>()?.StringValue;
    }
}
