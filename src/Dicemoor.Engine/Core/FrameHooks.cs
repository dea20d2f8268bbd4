/*
 * Reflects over a component class to tell whether it replaces the base's empty Update and
 * LateUpdate.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dicemoor.Engine;

/// <summary>Which per-frame calls a component class overrides, looked up once per class.</summary>
internal static class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> known = new();

    public static (bool Update, bool LateUpdate) Of(Type type) =>
        known.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the hooks are protected internal.
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethod(name, Flags, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method that hides the hook
        // with new fails the base-definition test.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
