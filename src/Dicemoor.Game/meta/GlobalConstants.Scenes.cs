using System.Reflection;
using V.Core;

public static partial class GlobalConstants
{
    /// <summary>The scene name attached to a scene value; null for a value without one.</summary>
    public static string? GetStringValue(ScenesManager.SceneName value)
    {
        var field = typeof(ScenesManager.SceneName).GetField(value.ToString());
        return field?.GetCustomAttribute<StringValueAttribute>()?.StringValue;
    }
}
