namespace Dicemoor.Engine;

public sealed partial class ObjectRegistry
{
    // Every component class this host has ever held. A look-up of a kind none of them is (a debug-only object
    // asked for on every dice roll) then answers without walking every component. Classes are never forgotten,
    // so "none ever" is a safe "none now".
    private readonly HashSet<Type> kindsSeen = new();
    private readonly Dictionary<Type, (int Version, bool Any)> kindAnswers = new();
    private int kindsVersion;

    private void KindAdded(Type type)
    {
        if (kindsSeen.Add(type)) kindsVersion++;
    }

    /// <summary>False only when no component this host ever held is a T.</summary>
    private bool MayHold(Type wanted)
    {
        if (kindAnswers.TryGetValue(wanted, out var known) && known.Version == kindsVersion) return known.Any;
        bool any = false;
        foreach (var type in kindsSeen)
            if (wanted.IsAssignableFrom(type)) { any = true; break; }
        kindAnswers[wanted] = (kindsVersion, any);
        return any;
    }
}
